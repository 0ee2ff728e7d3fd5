namespace Kobbrix.Engine;

/// <summary>The world's clocks: game time follows the time scale, real time does not.</summary>
public sealed class GameTime
{
    /// <summary>Multiplier of game time; 0 freezes game time.</summary>
    public float timeScale = 1f;
    /// <summary>Frame rate the host aims for.</summary>
    public int targetFrameRate = 60;
    /// <summary>Longest frame step game time takes, so a stall does not tunnel objects.</summary>
    public float maximumDeltaTime = 1f / 3f;

    /// <summary>Game seconds of this frame (real delta times the time scale).</summary>
    public float deltaTime { get; private set; }
    /// <summary>Real seconds of this frame.</summary>
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the world started.</summary>
    public float time { get; private set; }
    /// <summary>Real seconds since the world started.</summary>
    public float unscaledTime { get; private set; }
    /// <summary>Real seconds since the world started (alias kept for callers that speak of it so).</summary>
    public float realtimeSinceStartup => unscaledTime;
    /// <summary>Frames run so far.</summary>
    public int frameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        unscaledDeltaTime = MathF.Min(realDelta, maximumDeltaTime);
        deltaTime = unscaledDeltaTime * MathF.Max(0f, timeScale);
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
        frameCount++;
    }
}
