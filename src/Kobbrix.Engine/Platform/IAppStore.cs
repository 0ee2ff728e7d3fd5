namespace Kobbrix.Engine;

/// <summary>The app store: the game's page and in-app purchases.</summary>
public interface IAppStore
{
    /// <summary>Opens a store page (through the URL opener); true when handed on.</summary>
    bool OpenStorePage(string pageUrl);

    /// <summary>Starts buying a product; onResult runs once on the main thread with the outcome.</summary>
    void Purchase(string productId, Action<PurchaseResult> onResult);
}
