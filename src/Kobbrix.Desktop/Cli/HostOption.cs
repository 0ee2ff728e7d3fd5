using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kobbrix.Desktop.Cli;

/// <summary>One entry of the command line: the option the parser knows and how its value lands in <see cref="HostOptions"/>.</summary>
internal abstract class HostOption
{
    /// <summary>The option as the parser, the help text and the completions see it.</summary>
    public abstract Option Symbol { get; }

    /// <summary>Copies the value into the host's options when the option was given.</summary>
    public abstract void Bind(CommandResult result, HostOptions into);
}
