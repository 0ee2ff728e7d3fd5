namespace Kobbrix.Game;

/// <summary>A card that suggests trying another tank.</summary>
public partial class NextStepChangeHero : NextStep
{
    /// <inheritdoc />
    public override bool ShouldShow() => true;

    /// <summary>The card's button.</summary>
    public void OnPressChangeHeroButton() => SoundManager.PlayTapSFX();
}
