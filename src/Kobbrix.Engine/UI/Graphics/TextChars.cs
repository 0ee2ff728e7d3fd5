using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Kobbrix.Engine;

/// <summary>
/// The characters a text holds inline, for counters and numbers that change every frame: a value, so a copied
/// text takes its own and nothing is allocated for it.
/// </summary>
internal struct TextChars : IEquatable<TextChars>
{
    /// <summary>The most characters held inline; longer contents are kept as a string.</summary>
    public const int Capacity = 16;

    private Inline chars;

    /// <summary>All the characters, to write into or read the first few of.</summary>
    [UnscopedRef]
    public Span<char> All => chars;

    /// <summary>Same characters in every place.</summary>
    public readonly bool Equals(TextChars other) => ((ReadOnlySpan<char>)chars).SequenceEqual(other.chars);

    /// <summary>Same characters as another held set.</summary>
    public override readonly bool Equals(object? obj) => obj is TextChars other && Equals(other);

    /// <summary>A hash of the characters.</summary>
    public override readonly int GetHashCode() => string.GetHashCode(chars);

    [InlineArray(Capacity)]
    private struct Inline
    {
        private char first;
    }
}
