using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Kobbrix.Generators;

/// <summary>The generated steps of one class (its file name and text), or why they could not be written.</summary>
public sealed class CopiedType
{
    /// <summary>Makes the result for one class.</summary>
    public CopiedType(string hintName, string source, IReadOnlyList<Diagnostic> problems)
    {
        HintName = hintName;
        Source = source;
        Problems = problems;
    }

    /// <summary>The generated file's name.</summary>
    public string HintName { get; }
    /// <summary>The generated code.</summary>
    public string Source { get; }
    /// <summary>Errors that keep the class from being copied; the build stops on them.</summary>
    public IReadOnlyList<Diagnostic> Problems { get; }
}
