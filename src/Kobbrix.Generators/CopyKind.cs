namespace Kobbrix.Generators;

/// <summary>How a class takes part in object copying.</summary>
public enum CopyKind
{
    /// <summary>Not copied field by field.</summary>
    None,
    /// <summary>The engine's component base: its fields are copied, never remapped.</summary>
    ComponentRoot,
    /// <summary>A component class below the base.</summary>
    Component,
    /// <summary>A plain data class that copying duplicates instead of sharing.</summary>
    CopiedByValue,
}
