using System.Linq;
using Microsoft.CodeAnalysis;

namespace Kobbrix.Generators;

/// <summary>The engine's types that decide whether a class is copied field by field, as one compilation sees them.</summary>
public sealed class CopiedKinds
{
    private CopiedKinds(INamedTypeSymbol component, INamedTypeSymbol copiedByValue, INamedTypeSymbol copier)
    {
        Component = component;
        CopiedByValue = copiedByValue;
        Copier = copier;
    }

    /// <summary>The component base class.</summary>
    public INamedTypeSymbol Component { get; }
    /// <summary>The marker of plain data classes copied by value.</summary>
    public INamedTypeSymbol CopiedByValue { get; }
    /// <summary>The object copier the remap step calls.</summary>
    public INamedTypeSymbol Copier { get; }

    /// <summary>The engine's types, or null in a compilation that does not see the engine.</summary>
    public static CopiedKinds? Of(Compilation compilation)
    {
        var component = compilation.GetTypeByMetadataName("Kobbrix.Engine.Component");
        var byValue = compilation.GetTypeByMetadataName("Kobbrix.Engine.ICopiedByValue");
        var copier = compilation.GetTypeByMetadataName("Kobbrix.Engine.ObjectCopier");
        return component == null || byValue == null || copier == null ? null : new CopiedKinds(component, byValue, copier);
    }

    /// <summary>How the class takes part in copying.</summary>
    public CopyKind KindOf(INamedTypeSymbol type)
    {
        if (type.TypeKind != TypeKind.Class) return CopyKind.None;
        if (SymbolEqualityComparer.Default.Equals(type, Component)) return CopyKind.ComponentRoot;
        for (var b = type.BaseType; b != null; b = b.BaseType)
            if (SymbolEqualityComparer.Default.Equals(b, Component)) return CopyKind.Component;
        return type.AllInterfaces.Any(i => SymbolEqualityComparer.Default.Equals(i, CopiedByValue)) ? CopyKind.CopiedByValue : CopyKind.None;
    }
}
