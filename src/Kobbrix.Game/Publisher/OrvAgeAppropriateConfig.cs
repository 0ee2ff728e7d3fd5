namespace Kobbrix.Game;

/// <summary>The look of the age-tip panel on one channel.</summary>
public sealed class OrvAgeAppropriateConfig : OrvPanelConfig
{
}
