namespace Kobbrix.Game;

/// <summary>The look of the privacy-policy panel on one channel.</summary>
public sealed class OrvPrivacyPolicyConfig : OrvPanelConfig
{
}
