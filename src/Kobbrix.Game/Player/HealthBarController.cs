using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A bar whose image fill shows a fraction (tanks, enemies and bosses).</summary>
public class HealthBarController : Component
{
    /// <summary>The last value set.</summary>
    public float progress = 1f;

    /// <summary>Fills the bar at once.</summary>
    public void ResetHealthBar()
    {
        progress = 1f;
    }

    /// <summary>Moves the fill to the amount over 0.1 s.</summary>
    public void SetHealthBarTo(float amount)
    {
        progress = amount;
    }
}
