namespace Kobbrix.Game;

/// <summary>
/// Watches the day's free reward video on the bolt offer panel (the coin panel once the bolts are all taken):
/// one video a menu visit, as the game allows, then closes the panel.
/// </summary>
public sealed class OfferVideoChore : BetweenRunsChore
{
    private readonly PageVisit visit = new();
    private OfferPage? panel;
    private int takenBefore;

    /// <inheritdoc />
    public override int Order => 40;

    /// <inheritdoc />
    public override bool Wants(BetweenRunsContext context)
    {
        if (BetweenRunsContext.OpenPanel() != null) return false;
        if (PrefKeys.Video.Read(GameStores.Prefs(context.world)) == 1) return false;
        var bolts = context.Find<GetBoltsManager>();
        var coins = context.Find<GetCoinsManager>();
        panel = bolts != null && Left(context, bolts) ? bolts : coins != null && Left(context, coins) ? coins : null;
        return panel != null;
    }

    // The panel resets its count when it is first shown on a new day, so a stale count still counts as open.
    private static bool Left(BetweenRunsContext context, OfferPage page) => page.Taken < OfferPage.OffersPerDay || OfferDay.IsNewDay(context.world);

    /// <inheritdoc />
    public override void Begin(BetweenRunsContext context)
    {
        visit.Begin(context);
        takenBefore = -1;
    }

    /// <inheritdoc />
    public override bool Step(BetweenRunsContext context)
    {
        var p = panel!;
        bool shown = BetweenRunsContext.Shown(p);
        switch (visit.stage)
        {
            case PageVisit.Stage.Opening:
                if (shown)
                {
                    takenBefore = p.Taken;
                    visit.Next(PageVisit.Stage.Working);
                    return false;
                }
                context.TryTapMainButton(p is GetBoltsManager ? 4 : 3);
                return visit.GiveUp();
            case PageVisit.Stage.Working:
                var rows = p.Rows();
                if (p.Taken > takenBefore || takenBefore >= rows.Count) visit.Next(PageVisit.Stage.Leaving);
                else if (!context.TryTap(OfferPage.RowButton(rows[takenBefore])?.gameObject) && visit.GiveUp()) visit.Next(PageVisit.Stage.Leaving);
                return false;
            default:
                if (!shown) return true;
                context.TryTap(BetweenRunsContext.Child(p, "Header", "Close"));
                return visit.GiveUp();
        }
    }
}
