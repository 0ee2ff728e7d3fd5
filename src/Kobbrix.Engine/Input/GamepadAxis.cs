namespace Kobbrix.Engine;

/// <summary>Gamepad axes: sticks from -1 to 1 (x to the right, y up), triggers from 0 to 1.</summary>
public enum GamepadAxis
{
    /// <summary>Left stick across.</summary>
    LeftX,
    /// <summary>Left stick up and down, positive up.</summary>
    LeftY,
    /// <summary>Right trigger.</summary>
    RightTrigger,
}
