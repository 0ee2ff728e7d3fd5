namespace Kobbrix.Game;

/// <summary>Single-precision rounding helpers for tank stats and prices.</summary>
public static class VehicleMath
{
    /// <summary>Integer part of a non-negative value, saturating at the int range instead of wrapping.</summary>
    public static int FloorToInt(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= 2147483520f) return int.MaxValue;
        if (value <= -2147483648f) return int.MinValue;
        return (int)value;
    }

    /// <summary>Maximum HP: integer part of strength x (hpLevel + 1) x baseHP, in single precision.</summary>
    public static int MaxHP(float strengthMultiplier, int hpLevel, int baseHP) =>
        // The level goes to float before the + 1, so the top level cannot wrap to a negative HP.
        FloorToInt(strengthMultiplier * (((float)hpLevel + 1f) * baseHP));
}
