namespace Kobbrix.Engine;

/// <summary>The desktop store: a purchase is whatever the player confirms in the window.</summary>
public sealed class ConfirmingAppStore : IAppStore
{
    private readonly IUrlOpener urls;
    private readonly MainThreadQueue mainThread;
    private bool busy;

    /// <summary>Opens pages with urls and delivers results through mainThread.</summary>
    public ConfirmingAppStore(IUrlOpener urls, MainThreadQueue mainThread)
    {
        this.urls = urls;
        this.mainThread = mainThread;
    }

    /// <summary>
    /// Asks the player about a product and calls back with yes or no; set by the host once its window is up.
    /// Without it every purchase fails.
    /// </summary>
    public Action<string, Action<bool>>? Confirm { get; set; }

    /// <inheritdoc/>
    public bool OpenStorePage(string pageUrl) => urls.Open(pageUrl);

    /// <inheritdoc/>
    public void Purchase(string productId, Action<PurchaseResult> onResult)
    {
        var confirm = Confirm;
        if (confirm == null) { Reply(onResult, new PurchaseResult(productId, false, "The store is not available.")); return; }
        if (busy) { Reply(onResult, new PurchaseResult(productId, false, "Another purchase is in progress.")); return; }
        busy = true;
        bool answered = false;
        try
        {
            confirm(productId, ok =>
            {
                if (answered) return;
                answered = true;
                busy = false;
                Reply(onResult, new PurchaseResult(productId, ok, ok ? "" : "The purchase was cancelled."));
            });
        }
        catch
        {
            // A broken prompt must not leave the shop blocked for good.
            if (!answered)
            {
                answered = true;
                busy = false;
                Reply(onResult, new PurchaseResult(productId, false, "The store is not available."));
            }
            throw;
        }
    }

    private void Reply(Action<PurchaseResult> onResult, PurchaseResult result) => mainThread.Post(() => onResult(result));
}
