using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The privacy-policy panel: its scrolling area's mask takes the margins.</summary>
public sealed partial class OrvPrivacyPolicy : OrvPanel
{
    /// <summary>The scrolling area's mask.</summary>
    public RectTransform? maskView;

    /// <inheritdoc />
    protected override void ApplyMargins(OrvPanelConfig look)
    {
        if (maskView != null) Inset(maskView, look);
    }
}
