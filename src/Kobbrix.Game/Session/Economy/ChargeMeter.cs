namespace Kobbrix.Game;

/// <summary>
/// Charge points toward the secondary shot. What does not fit the bar is discarded; every change is announced
/// through <see cref="Changed"/> with the new fraction and the seconds the bar takes to get there.
/// </summary>
public sealed class ChargeMeter
{
    /// <summary>Seconds the bar takes to fill to a new amount.</summary>
    public const float FillSeconds = 0.2f;

    /// <summary>The bar moved: the fraction it shows and the seconds it takes to get there.</summary>
    public event Action<float, float>? Changed;

    /// <summary>Charge points collected.</summary>
    public int Points { get; private set; }

    /// <summary>Adds charge up to the size of the bar.</summary>
    public void Add(int extraCharge, int maxCharge)
    {
        Points = Math.Min(Points + extraCharge, maxCharge);
        Changed?.Invoke(Fraction(maxCharge), FillSeconds);
    }

    /// <summary>The charge as a fraction of a bar of this size, 0..1.</summary>
    public float Fraction(int maxCharge) => maxCharge <= 0 ? 0f : (float)Points / maxCharge;

    /// <summary>Empties the bar at once.</summary>
    public void Reset()
    {
        Points = 0;
        Changed?.Invoke(0f, 0f);
    }
}
