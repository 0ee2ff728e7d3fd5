namespace Kobbrix.Game;

/// <summary>A card that asks for a rating in every sixth game until it has been pressed once.</summary>
public partial class NextStepRateUs : NextStep
{
    /// <summary>Games per offer.</summary>
    public const int GamesPerOffer = 6;

    /// <summary>The game's page in the phone's app store.</summary>
    public string storePageUrl = "";

    /// <summary>Whether the card is offered after a number of games started since launch.</summary>
    public static bool IsOffered(int numberOfGame, bool hasClicked) => numberOfGame % GamesPerOffer == GamesPerOffer - 1 && !hasClicked;

    /// <inheritdoc />
    public override bool ShouldShow() =>
        IsOffered(GameSingleton.NumberOfGame, PrefKeys.HasClickedOnRateUs.Read(GameStores.Prefs(world)));

    /// <summary>Opens the game's page in the store and never asks again.</summary>
    public void OnPressRateUsButton()
    {
        world.Services.AppStore.OpenStorePage(storePageUrl);
        SoundManager.PlayTapSFX();
        PrefKeys.HasClickedOnRateUs.Write(GameStores.Prefs(world), true);
    }
}
