namespace Kobbrix.Game;

/// <summary>The run's score and its count of enemies destroyed, only ever added to; the result screen shows the count.</summary>
public sealed class RunScore
{
    /// <summary>Points so far.</summary>
    public int Points { get; private set; }

    /// <summary>Enemies destroyed in the run so far, bosses included.</summary>
    public int Kills { get; private set; }

    /// <summary>Adds to the score.</summary>
    public void Add(int extraScore) => Points += extraScore;

    /// <summary>Counts an enemy destroyed.</summary>
    public void CountKill() => Kills++;
}
