using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kobbrix.Desktop.Cli;

/// <summary>An option with a value read by a <see cref="ValueReader{T}"/>, or a flag when there is no reader.</summary>
internal sealed class HostOption<T> : HostOption
{
    private readonly Option<T> option;
    private readonly Action<HostOptions, T> set;

    public HostOption(string name, string? valueName, string description, ValueReader<T>? read, Action<HostOptions, T> set,
        Func<IEnumerable<string>>? completions = null)
    {
        this.set = set;
        option = new Option<T>(name) { Description = description, HelpName = valueName };
        if (read == null) option.Arity = ArgumentArity.Zero;
        else
        {
            // Zero values reach the reader's own message instead of the library's generic one.
            option.Arity = ArgumentArity.ZeroOrOne;
            option.CustomParser = Read;
        }
        if (completions != null)
        {
            // The names the command line takes, not the enum members it would list by itself; listed only when
            // completions are asked for, as reading an enum's names costs a launch some milliseconds.
            option.CompletionSources.Clear();
            option.CompletionSources.Add(_ => completions());
        }

        T Read(ArgumentResult result)
        {
            // "--seed --headless" is a forgotten value, not a seed called "--headless".
            var text = result.Tokens.Count == 0 ? null : result.Tokens[0].Value;
            if (text == null || text.StartsWith("--", StringComparison.Ordinal))
            {
                result.AddError(text == null ? $"{name} needs a value" : $"{name} needs a value, got the option '{text}'");
                return default!;
            }
            var error = read!(name, text, out var value);
            if (error != null) result.AddError(error);
            return value;
        }
    }

    public override Option Symbol => option;

    public override void Bind(CommandResult result, HostOptions into)
    {
        if (result.GetResult(option) is { Implicit: false }) set(into, result.GetValue(option)!);
    }
}
