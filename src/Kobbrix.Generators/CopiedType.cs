using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Kobbrix.Generators;

/// <summary>
/// The generated steps of one class (its file name and text), or why they could not be written. Two results
/// with the same file, text and problems are equal, so an edit that leaves every class's steps as they were
/// writes no file again.
/// </summary>
public sealed class CopiedType : IEquatable<CopiedType>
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

    /// <summary>True when both carry the same file name, code and problems.</summary>
    public bool Equals(CopiedType? other) =>
        other != null && HintName == other.HintName && Source == other.Source && Problems.SequenceEqual(other.Problems);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => Equals(obj as CopiedType);

    /// <inheritdoc/>
    public override int GetHashCode() => HintName.GetHashCode() ^ Source.Length;
}
