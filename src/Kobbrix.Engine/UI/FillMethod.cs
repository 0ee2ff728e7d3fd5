namespace Kobbrix.Engine;

/// <summary>How a filled image reveals itself.</summary>
public enum FillMethod
{
    /// <summary>Across; origin 0 is the left edge, 1 the right.</summary>
    Horizontal,
    /// <summary>Up or down; origin 0 is the bottom edge, 1 the top.</summary>
    Vertical,
    /// <summary>A sweep around the centre; origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
