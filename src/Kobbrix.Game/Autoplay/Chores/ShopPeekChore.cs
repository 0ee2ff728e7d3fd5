using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Once a session, after its first run, the bot looks the shop over the way a curious player does (through the
/// vehicle page's shop tab), buys nothing, and closes it.
/// </summary>
public sealed class ShopPeekChore : BetweenRunsChore
{
    private const float LookSeconds = 2f;
    private static readonly ConditionalWeakTable<World, object> Peeked = new();

    private readonly PageVisit visit = new();
    private float shownAt = -1f;

    /// <inheritdoc />
    public override int Order => 90;

    /// <inheritdoc />
    public override bool Wants(BetweenRunsContext context) =>
        BetweenRunsContext.OpenPanel() == null && SessionReport.For(context.world).runs > 0 && !Peeked.TryGetValue(context.world, out _);

    /// <inheritdoc />
    public override void Begin(BetweenRunsContext context)
    {
        visit.Begin(context);
        shownAt = -1f;
        Peeked.AddOrUpdate(context.world, new object());
    }

    /// <inheritdoc />
    public override bool Step(BetweenRunsContext context)
    {
        if (visit.Reloaded(context)) return true;
        var shop = context.Find<ShopPageManager>();
        if (BetweenRunsContext.Shown(shop))
        {
            if (shownAt < 0f) shownAt = context.Now;
            if (context.Now - shownAt < LookSeconds) return false;
            context.TryTap(BetweenRunsContext.Child(shop, "Close"));
            return visit.GiveUp();
        }
        if (BetweenRunsContext.Shown(context.Find<VehiclePageController>())) context.TryTapTab((int)Page.ShopPage);
        else context.TryTapMainButton(0);
        return visit.GiveUp();
    }
}
