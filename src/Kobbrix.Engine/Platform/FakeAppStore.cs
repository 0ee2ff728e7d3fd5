namespace Kobbrix.Engine;

/// <summary>A store for tests: purchases succeed, fail or wait, as the test says; results come at once.</summary>
public sealed class FakeAppStore : IAppStore
{
    private readonly List<(string productId, Action<PurchaseResult> onResult)> held = new();

    /// <summary>Whether the next purchases succeed.</summary>
    public bool SucceedPurchases { get; set; } = true;

    /// <summary>The reason given when a purchase fails.</summary>
    public string FailureReason { get; set; } = "The purchase was cancelled.";

    /// <summary>When set, purchases wait for <see cref="CompleteHeld"/> instead of answering at once.</summary>
    public bool HoldPurchases { get; set; }

    /// <summary>Products asked for, in order.</summary>
    public List<string> Purchases { get; } = new();

    /// <summary>Store pages opened, in order.</summary>
    public List<string> OpenedPages { get; } = new();

    /// <inheritdoc/>
    public bool OpenStorePage(string pageUrl)
    {
        OpenedPages.Add(pageUrl);
        return true;
    }

    /// <inheritdoc/>
    public void Purchase(string productId, Action<PurchaseResult> onResult)
    {
        Purchases.Add(productId);
        if (HoldPurchases) held.Add((productId, onResult));
        else onResult(Result(productId, SucceedPurchases));
    }

    /// <summary>Answers every waiting purchase with success or failure.</summary>
    public void CompleteHeld(bool success)
    {
        var waiting = held.ToArray();
        held.Clear();
        foreach (var (productId, onResult) in waiting) onResult(Result(productId, success));
    }

    private PurchaseResult Result(string productId, bool success) => new(productId, success, success ? "" : FailureReason);
}
