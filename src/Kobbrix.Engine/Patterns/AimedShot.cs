namespace Kobbrix.Engine;

/// <summary>An aimed burst: volleys toward the target, each a short stream of bullets at rising speeds.</summary>
public sealed partial class AimedShot : ShotPattern
{
    /// <summary>Speed added for each later bullet of a volley, so the stream stretches out.</summary>
    public float speedStep = 1.5f;
    /// <summary>Whether each volley aims anew; otherwise the whole firing keeps the first aim.</summary>
    public bool reaimEachVolley = true;

    private float heading;

    protected override void OnBegin() => heading = float.NaN;

    protected override void FireVolley(int index)
    {
        if (reaimEachVolley || float.IsNaN(heading)) heading = HeadingToTarget();
        for (int i = 0; i < bulletNum; i++) Emit(heading, bulletSpeed + i * speedStep);
    }
}
