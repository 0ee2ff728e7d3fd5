namespace Kobbrix.Engine;

/// <summary>The keyboard keys the game reads.</summary>
public enum Key
{
    /// <summary>Left arrow.</summary>
    Left,
    /// <summary>Right arrow.</summary>
    Right,
    /// <summary>Up arrow.</summary>
    Up,
    /// <summary>Down arrow.</summary>
    Down,
    /// <summary>The A letter key.</summary>
    A,
    /// <summary>The D letter key.</summary>
    D,
    /// <summary>The W letter key.</summary>
    W,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>Enter or Return (either one).</summary>
    Enter,
    /// <summary>The P letter key.</summary>
    P,
    /// <summary>Escape.</summary>
    Escape,
    /// <summary>Backspace.</summary>
    Backspace,
}
