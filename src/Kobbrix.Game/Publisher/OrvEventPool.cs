namespace Kobbrix.Game;

/// <summary>One keyed timer of the publisher tools: seconds since its last run, its period, whether it runs once, and what it runs.</summary>
public record struct OrvEventPool(float time, float intervalTime, bool isOnce, Action action);
