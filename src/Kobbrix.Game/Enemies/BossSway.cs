using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Slides a boss from side to side once it has arrived, so the tank has to follow it.</summary>
public class BossSway : Component
{
    /// <summary>Seconds after arrival before swaying starts.</summary>
    public float startDelay = 1.2f;
    /// <summary>Greatest distance from the centre line.</summary>
    public float amplitude = 4f;
    /// <summary>Seconds for one full swing there and back.</summary>
    public float period = 6f;

    private float elapsed;
    private float centreX;

    protected override void OnEnable() => elapsed = 0f;

    protected override void Update()
    {
        float before = elapsed;
        elapsed += world.Time.deltaTime;
        if (elapsed < startDelay) return;
        var p = transform.position;
        if (before < startDelay) centreX = p.X;
        float phase = (elapsed - startDelay) / period * MathF.Tau;
        transform.position = new Vector3(centreX + MathF.Sin(phase) * amplitude, p.Y, p.Z);
    }
}
