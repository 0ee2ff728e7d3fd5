namespace Kobbrix.Game;

/// <summary>
/// The steps of a visit to a menu page that a chore walks through: open it from the main screen, do the
/// business there a press at a time, then go back to the game through the PLAY tab (a reload).
/// </summary>
internal sealed class PageVisit
{
    private const int TriesPerStep = 12;

    public enum Stage
    {
        Opening,
        Working,
        Leaving,
    }

    public Stage stage;
    private int tries;
    private int loadAtStart;

    public void Begin(BetweenRunsContext context)
    {
        stage = Stage.Opening;
        tries = 0;
        loadAtStart = context.SceneLoads;
    }

    /// <summary>The page reloaded the scene: the visit is over.</summary>
    public bool Reloaded(BetweenRunsContext context) => context.SceneLoads != loadAtStart;

    /// <summary>Counts a look that did not get anywhere; true once the step has been tried long enough to give up.</summary>
    public bool GiveUp()
    {
        tries++;
        return tries > TriesPerStep;
    }

    public void Next(Stage next)
    {
        stage = next;
        tries = 0;
    }

    /// <summary>One look of the way out: the PLAY tab, which reloads the scene.</summary>
    public bool Leave(BetweenRunsContext context)
    {
        if (Reloaded(context)) return true;
        context.TryTapTab(4);
        return GiveUp();
    }
}
