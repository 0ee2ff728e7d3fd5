namespace Kobbrix.Engine;

/// <summary>How a control shows its state.</summary>
public enum SelectionTransition
{
    /// <summary>It does not change its look.</summary>
    None,
    /// <summary>It tints its target graphic from its colour block.</summary>
    ColorTint,
}
