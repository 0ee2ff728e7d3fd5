using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A card that leads to the shop.</summary>
public partial class NextStepVisitShop : NextStep
{
    /// <summary>The shop button.</summary>
    public GameObject? shopButton;

    /// <inheritdoc />
    public override bool ShouldShow() => true;

    /// <summary>Opens the shop.</summary>
    public void OnPressShopButton()
    {
        SoundManager.PlayTapSFX();
        GameManager.ShowShopPageWithNotEnoughCoinOrBolt(false, false);
    }
}
