namespace Kobbrix.Game;

/// <summary>The age-tip panel: its text takes the margins.</summary>
public sealed partial class OrvAgeAppropriate : OrvPanel
{
    /// <inheritdoc />
    protected override void ApplyMargins(OrvPanelConfig look)
    {
        if (content != null) Inset(content.rectTransform, look);
    }
}
