using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Opens an earned chest on the main screen: presses to open it and reveal each reward, then OK.</summary>
public sealed class OpenChestChore : BetweenRunsChore
{
    private const float PatienceSeconds = 4f;
    private float since;

    /// <inheritdoc />
    public override int Order => 2;

    /// <inheritdoc />
    public override bool Wants(BetweenRunsContext context) =>
        BetweenRunsContext.Shown(context.Find<ChestUnlockPageManager>()) || PrefKeys.ChestsToOpen.Read(GameStores.Prefs(context.world)) > 0;

    /// <inheritdoc />
    public override void Begin(BetweenRunsContext context) => since = context.Now;

    /// <inheritdoc />
    public override bool Step(BetweenRunsContext context)
    {
        var page = context.Find<ChestUnlockPageManager>();
        if (page == null) return true;
        if (!BetweenRunsContext.Shown(page))
        {
            // The next earned chest comes up a moment after the last one closed.
            return PrefKeys.ChestsToOpen.Read(GameStores.Prefs(context.world)) <= 0 || context.Now - since > PatienceSeconds;
        }
        since = context.Now;
        if (context.TryTap(page.OKButton)) return false;
        if (page.finishAnimating) context.TryTap(page.gameObject);
        return false;
    }
}
