/*
 * Taps through the vehicle page to the prestige confirmation, at most one tap a look, chosen from
 * what is on screen and not from the visit's stage. Wants must pass and Begin reset the visit
 * before Step runs; a scene reload or too many counted looks ends it.
 */
namespace Kobbrix.Game;

/// <summary>Takes a prestige once the level is well above the requirement: vehicle page, prestige button, confirm.</summary>
public sealed class PrestigeChore : BetweenRunsChore
{
    private readonly PageVisit visit = new();

    /// <inheritdoc />
    public override int Order => 50;

    /// <inheritdoc />
    public override bool Wants(BetweenRunsContext context)
    {
        if (BetweenRunsContext.OpenPanel() != null) return false;
        var page = context.Find<PrestigeScreenController>();
        // With a requirement of 50 and the margin of 6, level 55 is refused and level 56 passes.
        return page != null && GameManager.CurrentLevel >= page.levelRequirement + ThriftyChoices.PrestigeMargin;
    }

    /// <inheritdoc />
    public override void Begin(BetweenRunsContext context) => visit.Begin(context);

    /// <inheritdoc />
    public override bool Step(BetweenRunsContext context)
    {
        if (visit.Reloaded(context)) return true;
        var prestige = context.Find<PrestigeScreenController>();
        if (BetweenRunsContext.Shown(prestige))
        {
            // Looks during a running prestige are not counted as tries, so its length cannot trip
            // the give-up limit.
            if (prestige!.isPrestiging) return false;
            context.TryTap(BetweenRunsContext.Child(prestige, "Confirm"));
            return visit.GiveUp();
        }
        var vehicles = context.Find<VehiclePageController>();
        if (BetweenRunsContext.Shown(vehicles) && vehicles!.currentVehicle != null)
            context.TryTap(vehicles.prestigeButton?.gameObject);
        else context.TryTapMainButton(0);
        return visit.GiveUp();
    }
}
