/*
 * Unlocks one tank through the vehicle page. Wants picks the tank and stores its id, Begin resets
 * the visit, and Step then goes through Opening, Working and Leaving, one look at a time. A scene
 * reload ends the chore in whichever stage it happens, and the Leaving stage brings one about with
 * the PLAY tab.
 */
namespace Kobbrix.Game;

/// <summary>Unlocks the next tank once the level reaches it and the bolts cover it: vehicle page, arrows to it, unlock, back to play.</summary>
public sealed class UnlockVehicleChore : BetweenRunsChore
{
    private readonly PageVisit visit = new();
    private ID target;
    private float unlockedAt = -1f;

    /// <inheritdoc />
    public override int Order => 60;

    /// <inheritdoc />
    public override bool Wants(BetweenRunsContext context)
    {
        if (BetweenRunsContext.OpenPanel() != null) return false;
        var manager = GameManager.instance?.vehicleManagerInstance;
        if (manager == null) return false;
        var next = ThriftyChoices.NextUnlock(manager, GameManager.CurrentLevel);
        // UnlockPrice gives int.MaxValue for an id missing from the vehicle list, which keeps such
        // a tank from passing unless the balance is that high.
        if (next == null || GameManager.Bolt < ThriftyChoices.UnlockPrice(manager, next.vehicleID)) return false;
        target = next.vehicleID;
        return true;
    }

    /// <inheritdoc />
    public override void Begin(BetweenRunsContext context)
    {
        visit.Begin(context);
        unlockedAt = -1f;
    }

    /// <inheritdoc />
    public override bool Step(BetweenRunsContext context)
    {
        if (visit.Reloaded(context)) return true;
        var page = context.Find<VehiclePageController>();
        switch (visit.stage)
        {
            case PageVisit.Stage.Opening:
                if (BetweenRunsContext.Shown(page) && page!.currentVehicle != null) visit.Next(PageVisit.Stage.Working);
                else
                {
                    context.TryTapMainButton(0);
                    return visit.GiveUp();
                }
                return false;
            case PageVisit.Stage.Working:
                return Work(context, page!);
            default:
                return visit.Leave(context);
        }
    }

    private bool Work(BetweenRunsContext context, VehiclePageController page)
    {
        var current = page.currentVehicle!;
        if (current.vehicleInfoInstance!.isUnlocked && current.vehicleID == target)
        {
            // Let the unlock show play out before leaving.
            if (unlockedAt < 0f) unlockedAt = context.Now;
            // An unlock first seen at 10.0 s leaves on the first look at 12.5 s or later; these
            // waiting looks do not count as tries.
            if (context.Now - unlockedAt >= 2.5f) visit.Next(PageVisit.Stage.Leaving);
            return false;
        }
        if (current.vehicleID != target)
        {
            // Ids give the direction: with tank 2 on show and tank 4 as target it taps next, and
            // with tank 5 on show, previous.
            context.TryTap(current.vehicleID < target ? page.nextButton?.gameObject : page.previousButton?.gameObject);
            return visit.GiveUp() && Quit();
        }
        context.TryTap(page.unlockButton?.gameObject);
        return visit.GiveUp() && Quit();
    }

    /// <summary>
    /// Returns false so that the chore goes on into Leaving; true would end it with the vehicle
    /// page still up.
    /// </summary>
    private bool Quit()
    {
        visit.Next(PageVisit.Stage.Leaving);
        return false;
    }
}
