namespace Kobbrix.Game;

/// <summary>The run's score: only ever added to, read by nobody in play.</summary>
public sealed class RunScore
{
    /// <summary>Points so far.</summary>
    public int Points { get; private set; }

    /// <summary>Adds to the score.</summary>
    public void Add(int extraScore) => Points += extraScore;
}
