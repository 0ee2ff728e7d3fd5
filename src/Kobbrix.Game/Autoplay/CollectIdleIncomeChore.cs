namespace Kobbrix.Game;

/// <summary>Collects the idle income when its page is up, doubling it with a video as a thrifty player would.</summary>
public sealed class CollectIdleIncomeChore : BetweenRunsChore
{
    private bool pressed;

    /// <inheritdoc />
    public override int Order => 0;

    /// <inheritdoc />
    public override bool Wants(BetweenRunsContext context) => BetweenRunsContext.Shown(context.Find<IdleIncomeManager>());

    /// <inheritdoc />
    public override void Begin(BetweenRunsContext context) => pressed = false;

    /// <inheritdoc />
    public override bool Step(BetweenRunsContext context)
    {
        var page = context.Find<IdleIncomeManager>();
        if (!BetweenRunsContext.Shown(page)) return true;
        if (pressed || page!.collected) return false;
        // One button per look: a finger aims at one thing until it holds still under it.
        var button = BetweenRunsContext.Shown(page.doubleEarningObj) ? page.doubleEarningObj : page.okButtonObj;
        pressed = context.TryTap(button);
        return false;
    }
}
