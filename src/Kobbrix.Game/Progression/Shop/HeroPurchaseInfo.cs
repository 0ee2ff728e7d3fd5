using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The store product a buy button stands for.</summary>
public partial class HeroPurchaseInfo : Component
{
    /// <summary>The product identifier.</summary>
    public string purchaseID = "";
}
