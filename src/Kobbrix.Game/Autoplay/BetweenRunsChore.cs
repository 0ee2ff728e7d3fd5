namespace Kobbrix.Game;

/// <summary>
/// One thing a thrifty player does between runs: claim a reward, buy an upgrade, unlock a tank. Every
/// subclass in the game's assembly takes part on its own (the bot finds them by type), so a new chore is a
/// new file. Chores are asked in increasing <see cref="Order"/> once the main screen has settled; the first
/// that wants to run gets the finger until it says it is done. A scene load ends the running chore.
/// </summary>
public abstract class BetweenRunsChore
{
    /// <summary>Lower runs first: rewards are collected before money is spent, prestige comes before buying.</summary>
    public abstract int Order { get; }

    /// <summary>Whether the chore has something to do now; asked at most once per scene load, on the main screen.</summary>
    public abstract bool Wants(BetweenRunsContext context);

    /// <summary>One look at the screen: tap something, press back or wait. Return true when the chore is finished.</summary>
    public abstract bool Step(BetweenRunsContext context);

    /// <summary>Whether the chore is asked on the result screen after a loss, before the next run, instead of on the main screen.</summary>
    public virtual bool OnResultScreen => false;

    /// <summary>Called when the chore starts, before its first step.</summary>
    public virtual void Begin(BetweenRunsContext context)
    {
    }
}
