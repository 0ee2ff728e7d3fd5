using Kobbrix.Desktop.Hosting;

namespace Kobbrix.Desktop.Services;

/// <summary>
/// The desktop store's question: a panel in the window that names the product, says nothing is charged and
/// offers Buy and Cancel (the back key cancels). Without a window it answers at once as told.
/// </summary>
public sealed class PurchasePrompt : IWindowOverlay
{
    private readonly PanelClicks clicks = new();
    private OverlayPanel? panel;
    private Action<bool>? pending;

    /// <summary>Makes a prompt that answers as told.</summary>
    public PurchasePrompt(PurchaseAnswer answer) => Answer = answer;

    /// <summary>How purchases are answered.</summary>
    public PurchaseAnswer Answer { get; }

    /// <inheritdoc/>
    public bool IsOpen => pending != null;

    /// <inheritdoc/>
    public OverlayPanel? Panel => pending != null ? panel : null;

    /// <summary>Asks about a product; reply runs once with the player's choice (the store's confirmation hook).</summary>
    public void Ask(string productId, Action<bool> reply)
    {
        if (Answer != PurchaseAnswer.Ask || pending != null)
        {
            // A second question while one is open cannot be shown: it is a no.
            reply(Answer == PurchaseAnswer.Confirm && pending == null);
            return;
        }
        pending = reply;
        clicks.Reset();
        panel = new OverlayPanel("Stand-in store", "Purchase",
            $"Buy {productId}?\nNothing is charged: the desktop game has no store.", modal: true,
            new OverlayButton("Buy"), new OverlayButton("Cancel"));
    }

    /// <inheritdoc/>
    public void Update(in OverlayInput input)
    {
        if (pending == null || panel == null) return;
        panel.Layout(input.Width, input.Height);
        if (input.BackPressed) { Reply(false); return; }
        int clicked = panel.Keys(input);
        if (clicked < 0) clicked = clicks.Update(panel, input);
        if (clicked >= 0) Reply(clicked == 0);
    }

    private void Reply(bool bought)
    {
        var reply = pending!;
        pending = null;
        reply(bought);
    }
}
