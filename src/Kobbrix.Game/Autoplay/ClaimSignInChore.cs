/*
 * Claims the sign-in gift by looking at the panel and the claim state afresh on each Step, with no
 * stage kept between looks. A closed panel with a gift due is opened from the main menu, an open
 * one is claimed, and once nothing is due it is closed. The look that finds it closed with nothing
 * due ends the chore.
 */
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Claims the day's sign-in gift: opens the panel from the main menu when it is not up, claims, and closes it.</summary>
public sealed class ClaimSignInChore : BetweenRunsChore
{
    private const string MenuButtonName = "Daily Gift";

    /// <inheritdoc />
    public override int Order => 1;

    /// <inheritdoc />
    public override bool Wants(BetweenRunsContext context) => SignInManager.IsClaimAvailable(context.world);

    /// <inheritdoc />
    public override bool Step(BetweenRunsContext context)
    {
        var sign = context.Find<SignInManager>();
        if (sign == null) return true;
        bool open = BetweenRunsContext.Shown(sign);
        bool due = SignInManager.IsClaimAvailable(context.world);
        if (!open)
        {
            if (!due) return true;
            context.TryTap(MenuButton(context));
            return false;
        }
        // While the gift is due but the button cannot be pressed yet, this look taps nothing and
        // the next one checks again.
        if (due && sign.reviceButton != null && sign.reviceButton.interactable)
        {
            context.TryTap(sign.reviceButton.gameObject);
            return false;
        }
        if (!due) context.TryTap(CloseButton(sign));
        return false;
    }

    private static GameObject? MenuButton(BetweenRunsContext context)
    {
        var menu = context.Find<MainMenuController>();
        return menu == null ? null : Named(menu.gameObject, MenuButtonName);
    }

    private static GameObject? CloseButton(SignInManager sign) => Named(sign.gameObject, "Close");

    /// <summary>
    /// The name must match exactly, case included; the first match wins, and no match gives null.
    /// </summary>
    private static GameObject? Named(GameObject root, string name)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons, true);
        foreach (var b in buttons)
            if (b.gameObject.name == name) return b.gameObject;
        return null;
    }
}
