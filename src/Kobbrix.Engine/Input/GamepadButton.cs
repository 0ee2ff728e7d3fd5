namespace Kobbrix.Engine;

/// <summary>Gamepad buttons by their place on the pad, whatever their labels.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button.</summary>
    South,
    /// <summary>The right face button.</summary>
    East,
    /// <summary>The left face button.</summary>
    West,
    /// <summary>The upper face button.</summary>
    North,
    /// <summary>The start (menu) button.</summary>
    Start,
    /// <summary>D-pad up.</summary>
    DPadUp,
    /// <summary>D-pad down.</summary>
    DPadDown,
    /// <summary>D-pad left.</summary>
    DPadLeft,
    /// <summary>D-pad right.</summary>
    DPadRight,
}
