using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>The world's one seeded source of randomness, so the same seed and input replay the same run.</summary>
public sealed class GameRandom
{
    private Random rng;

    /// <summary>Makes a source with the given seed.</summary>
    public GameRandom(int seed)
    {
        Seed = seed;
        rng = new Random(seed);
    }

    /// <summary>The seed this source was started with.</summary>
    public int Seed { get; private set; }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        rng = new Random(seed);
    }

    /// <summary>A float in [0, 1).</summary>
    public float value => (float)rng.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * (float)rng.NextDouble();

    /// <summary>An integer in [min, max); min when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A point inside the unit circle.</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.Tau), r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    /// <summary>A direction of length 1.</summary>
    public Vector3 onUnitSphere
    {
        get
        {
            var v = MathX.Normalized(insideUnitSphere);
            return v == Vector3.Zero ? Vector3.UnitY : v;
        }
    }

    /// <summary>Shuffles a list in place.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
