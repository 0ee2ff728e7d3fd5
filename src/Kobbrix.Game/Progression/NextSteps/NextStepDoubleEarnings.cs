using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Watch a video to get this run's coins again: double after the first video, triple after the second.</summary>
public partial class NextStepDoubleEarnings : NextStep
{
    /// <summary>Coins a run needs before the card is offered.</summary>
    public const int MinimumCoins = 20;
    /// <summary>Term of the first offer.</summary>
    public const string DoubleTerm = "Double Coins";
    /// <summary>Term of the second offer.</summary>
    public const string TripleTerm = "Triple Coins";

    /// <summary>This run's coins.</summary>
    [Wired]
    public Text? coinCollected;
    /// <summary>The button text.</summary>
    [Wired]
    public Text? doubleCoinText;
    /// <summary>The coin icon that pops when paid.</summary>
    [Wired]
    public GameObject? coinObject;
    /// <summary>The video button.</summary>
    [Wired]
    public GameObject? adsButton;
    /// <summary>The button's holder, hidden after the second video.</summary>
    [Wired]
    public GameObject? doubleCoinsHolder;
    /// <summary>Videos watched on this card.</summary>
    public int successWatchAds;

    /// <inheritdoc />
    public override bool ShouldShow()
    {
        UpdateCoinText();
        OnChangeLanguage();
        return GameManager.ThisGameCoin >= MinimumCoins;
    }

    /// <summary>Shows this run's coins.</summary>
    public void UpdateCoinText()
    {
        if (coinCollected != null) coinCollected.text = GameManager.CurrencyToString(GameManager.ThisGameCoin);
    }

    /// <inheritdoc />
    public override void OnChangeLanguage()
    {
        if (doubleCoinText == null || successWatchAds > 1) return;
        doubleCoinText.text = world.Services.Localization.Translate(successWatchAds == 0 ? DoubleTerm : TripleTerm);
    }

    /// <summary>The video button.</summary>
    public void OnPressWatchAdsToDoubleCoins()
    {
        var ads = OrvGlobal.StartAds();
        ads.CallAds("cpat");
        ads.CallAds("flo");
        SoundManager.PlayTapSFX();
        ads.CallAds("video", SuccessShownAds);
    }

    /// <summary>A video was watched: this run's coins are paid once more.</summary>
    public void SuccessShownAds()
    {
        int n = successWatchAds;
        successWatchAds = n + 1;
        int runCoins = GameManager.ThisGameCoin;
        if (n <= 1)
            world.Services.Analytics.Send(n == 0 ? "WatchAdsToDoubleCoin" : "WatchAdsToTripleCoin", ("ThisGameCoins", runCoins), ("TotalCoins", GameManager.Coin));
        if (runCoins > 0)
        {
            if (coinCollected != null) coinCollected.text = GameManager.CurrencyToString(runCoins) + (n == 0 ? "x2" : "x3");
            var icon = coinObject?.transform;
            if (icon != null)
            {
                icon.KillTweens();
                icon.TweenScale(1.75f, 0.2f).SetDelay(0.2f).OnComplete(() =>
                {
                    GameManager.ExtraCoinExcludeThisGameCoin(runCoins);
                    EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
                    icon.TweenScale(Vector3.One, 0.2f).SetDelay(0.8f);
                });
            }
            else
            {
                GameManager.ExtraCoinExcludeThisGameCoin(runCoins);
                EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
            }
        }
        if (n == 0) OnChangeLanguage();
        else doubleCoinsHolder.SetShown(false);
    }
}
