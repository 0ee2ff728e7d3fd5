/*
 * Buys upgrades on one page a visit. Wants asks for the cheapest affordable upgrade and fixes
 * which page the visit uses; Step opens that page, and Work then asks again on each look, so every
 * tap follows the current balances. The visit turns to Leaving when the cheapest choice is gone or
 * sits on the other page, when six purchases are counted, or when taps keep failing.
 */
namespace Kobbrix.Game;

/// <summary>
/// Buys the cheapest useful upgrade the wallet covers, and then more while the cheapest stays on the same page:
/// the main tank's stats on the vehicle page or a power-up on the power-up page; then back to play.
/// </summary>
public sealed class UpgradeChore : BetweenRunsChore
{
    private const int MostPerVisit = 6;

    private readonly PageVisit visit = new();
    private bool onVehiclePage;
    private int bought;
    /// <summary>
    /// -1 means no look has been taken yet, so the first look in Work cannot count a purchase.
    /// </summary>
    private int walletBefore = -1;

    /// <inheritdoc />
    public override int Order => 70;

    private static (ThriftyChoices.Kind kind, PowerUpType type, int price)? Choice()
    {
        var gm = GameManager.instance;
        if (gm?.vehicleManagerInstance == null || gm.powerUpManagerInstance == null) return null;
        return ThriftyChoices.Cheapest(gm.vehicleManagerInstance, gm.powerUpManagerInstance, GameManager.Coin, GameManager.Bolt);
    }

    /// <inheritdoc />
    public override bool Wants(BetweenRunsContext context)
    {
        if (BetweenRunsContext.OpenPanel() != null) return false;
        var choice = Choice();
        if (choice == null) return false;
        onVehiclePage = choice.Value.kind != ThriftyChoices.Kind.PowerUp;
        return true;
    }

    /// <inheritdoc />
    public override void Begin(BetweenRunsContext context)
    {
        visit.Begin(context);
        bought = 0;
        walletBefore = -1;
    }

    /// <inheritdoc />
    public override bool Step(BetweenRunsContext context)
    {
        if (visit.Reloaded(context)) return true;
        switch (visit.stage)
        {
            case PageVisit.Stage.Opening:
                if (PageShown(context)) visit.Next(PageVisit.Stage.Working);
                else
                {
                    context.TryTapMainButton(onVehiclePage ? 0 : 1);
                    return visit.GiveUp();
                }
                return false;
            case PageVisit.Stage.Working:
                Work(context);
                return false;
            default:
                return visit.Leave(context);
        }
    }

    private bool PageShown(BetweenRunsContext context)
    {
        if (!onVehiclePage) return BetweenRunsContext.Shown(context.Find<PowerUpPageController>());
        var page = context.Find<VehiclePageController>();
        // A locked tank on show does not count as the page being ready, so Opening keeps trying
        // until its limit.
        return BetweenRunsContext.Shown(page) && page!.currentVehicle != null && page.currentVehicle.vehicleInfoInstance!.isUnlocked;
    }

    private void Work(BetweenRunsContext context)
    {
        int wallet = GameManager.Coin + GameManager.Bolt;
        // A purchase is recognised by its cost, not by the tap: if coins plus bolts go from 500 to
        // 380 between two looks, one is counted.
        if (walletBefore >= 0 && wallet < walletBefore) bought++;
        walletBefore = wallet;
        var choice = Choice();
        // Attack, Hp and Charge share the vehicle page, so moving from Attack to Charge stays,
        // while a power-up becoming cheapest ends the visit.
        bool samePage = choice != null && (choice.Value.kind != ThriftyChoices.Kind.PowerUp) == onVehiclePage;
        if (!samePage || bought >= MostPerVisit)
        {
            visit.Next(PageVisit.Stage.Leaving);
            return;
        }
        var target = Button(context, choice!.Value.kind, choice.Value.type);
        // Only taps that do not land use up tries, and they add up over the whole Working stage,
        // since only a stage change resets the count; the 13th leaves.
        if (!context.TryTap(target) && visit.GiveUp()) visit.Next(PageVisit.Stage.Leaving);
    }

    /// <summary>
    /// For tank stats the enum value is the button index (Attack 0, Hp 1, Charge 2), so the order
    /// of Kind must match upgradeButtons. A power-up uses its position in powerUpInfoList, which
    /// must match buttonList.
    /// </summary>
    private static Engine.GameObject? Button(BetweenRunsContext context, ThriftyChoices.Kind kind, PowerUpType type)
    {
        if (kind != ThriftyChoices.Kind.PowerUp)
            return context.Find<VehiclePageController>()?.upgradeButtons[(int)kind]?.gameObject;
        var page = context.Find<PowerUpPageController>();
        var list = GameManager.instance!.powerUpManagerInstance!.powerUpInfoList;
        for (int i = 0; i < list.Count && page != null; i++)
            if (list[i].powerUpType == type && i < page.buttonList.Length) return page.buttonList[i];
        return null;
    }
}
