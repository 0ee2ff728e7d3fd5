/*
 * Drives a purchase from the store through the prompt to its result callback. Rig wires the prompt
 * in as the store's Confirm, so Purchase either opens the panel or takes the fixed answer at once.
 * In both cases the result waits in the main thread queue until Drain runs, so the tests drain
 * before they read it.
 */
using Kobbrix.Desktop.Services;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Tests;

/// <summary>A purchase on the desktop is whatever the player answers in the window, or the run's fixed answer without one.</summary>
public class PurchasePromptTests
{
    private const string Product = "com.vantorel.kobbrix.coins.tier1";

    private static (ConfirmingAppStore store, PurchasePrompt prompt, MainThreadQueue queue) Rig(PurchaseAnswer answer)
    {
        var queue = new MainThreadQueue();
        var store = new ConfirmingAppStore(new RecordingUrlOpener(_ => { }), queue);
        var prompt = new PurchasePrompt(answer);
        store.Confirm = prompt.Ask;
        return (store, prompt, queue);
    }

    /// <summary>
    /// The actions are a button label, the back key, or keys for OverlayFinger.Keys. Enter alone
    /// buys, so Buy is selected at first; one step right reaches Cancel, and a step right and left
    /// returns to Buy.
    /// </summary>
    [Theory]
    [InlineData("Buy", true)]
    [InlineData("Cancel", false)]
    [InlineData("back", false)]
    [InlineData("!", true)]
    [InlineData(">!", false)]
    [InlineData("><!", true)]
    public void TheWindowAsksAndTheAnswerArrivesOnTheMainThread(string action, bool bought)
    {
        var (store, prompt, queue) = Rig(PurchaseAnswer.Ask);
        var results = new List<PurchaseResult>();
        store.Purchase(Product, results.Add);
        Assert.True(prompt.IsOpen);
        Assert.Contains(Product, prompt.Panel!.Body);
        if (action == "back") prompt.Update(OverlayFinger.Back());
        else if (action.EndsWith('!')) OverlayFinger.Keys(prompt, action);
        else OverlayFinger.Tap(prompt, action);
        Assert.False(prompt.IsOpen);
        // The panel is closed but the callback has not run: the answer only sits in the queue.
        Assert.Empty(results);
        queue.Drain();
        Assert.Equal(bought, Assert.Single(results).Succeeded);
    }

    [Fact]
    public void ASecondPurchaseWhileTheFirstIsAskedIsRefusedAndTheFirstStillCounts()
    {
        var (store, prompt, queue) = Rig(PurchaseAnswer.Ask);
        var first = new List<PurchaseResult>();
        var second = new List<PurchaseResult>();
        store.Purchase(Product, first.Add);
        // Asked while the first panel is still open, so the tap on Buy below must answer the first
        // purchase and not this one.
        store.Purchase("com.vantorel.kobbrix.bolts.tier1", second.Add);
        OverlayFinger.Tap(prompt, "Buy");
        queue.Drain();
        Assert.True(Assert.Single(first).Succeeded);
        Assert.False(Assert.Single(second).Succeeded);
    }

    [Theory]
    [InlineData(PurchaseAnswer.Refuse, false)]
    [InlineData(PurchaseAnswer.Confirm, true)]
    public void WithoutAWindowTheAnswerIsFixed(PurchaseAnswer answer, bool bought)
    {
        var (store, prompt, queue) = Rig(answer);
        var results = new List<PurchaseResult>();
        store.Purchase(Product, results.Add);
        // With a fixed answer no panel opens, yet the result still needs the drain.
        Assert.False(prompt.IsOpen);
        queue.Drain();
        Assert.Equal(bought, Assert.Single(results).Succeeded);
    }
}
