using Microsoft.CodeAnalysis;

namespace Kobbrix.Generators;

/// <summary>The build errors of the copier generator.</summary>
public static class CopierProblems
{
    /// <summary>A copied class (or a class it is nested in) is not partial.</summary>
    public static readonly DiagnosticDescriptor NotPartial = new(
        "KBX0001", "Copied class not partial",
        "'{0}' is copied with the objects it belongs to; declare it partial so its copy steps can be generated",
        "Kobbrix.Copying", DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>A property keeps its value in a field that the copy cannot set.</summary>
    public static readonly DiagnosticDescriptor UnsettableProperty = new(
        "KBX0002", "Copied property cannot be set",
        "'{0}.{1}' keeps a value that a copy must take; make it an automatic property with a setter (a private one will do)",
        "Kobbrix.Copying", DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>A copied-by-value class derives from another copied class.</summary>
    public static readonly DiagnosticDescriptor DerivedByValue = new(
        "KBX0003", "Copied-by-value class with a copied base",
        "'{0}' is copied by value but derives from a class copied by value; copied-by-value classes derive from no copied class",
        "Kobbrix.Copying", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
