using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The power-up page: a row per upgradeable power-up with its level, what that level gives and the coin price
/// of the next one; a press buys the next level when the coins cover it. Leaving the page reloads the scene.
/// </summary>
public partial class PowerUpPageController : Component
{
    /// <summary>Levels above this show as maxed.</summary>
    public const int HighestShownLevel = 8;

    /// <summary>Level text per row.</summary>
    public Text?[] levelText = Array.Empty<Text?>();
    /// <summary>Info text per row.</summary>
    public Text?[] infoText = Array.Empty<Text?>();
    /// <summary>Price text per row.</summary>
    public Text?[] costText = Array.Empty<Text?>();
    /// <summary>Upgrade button per row.</summary>
    public GameObject?[] buttonList = Array.Empty<GameObject?>();
    /// <summary>The power-up manager, taken from the session when the page is created.</summary>
    [Wired]
    public PowerUpManager? powerUpManagerInstance;

    private Action? onBack;

    private PowerUpManager Manager => powerUpManagerInstance ?? throw new InvalidOperationException("The power-up page has no power-up manager.");

    /// <inheritdoc />
    protected override void Awake()
    {
        onBack = OnPressBackButtonAndroid;
        powerUpManagerInstance ??= GameManager.instance?.powerUpManagerInstance;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
        if (powerUpManagerInstance != null) UpdateInfo();
    }

    /// <inheritdoc />
    protected override void OnDisable() => EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <inheritdoc />
    protected override void Start() => UpdateInfo();

    /// <summary>Refreshes every row.</summary>
    public void UpdateInfo()
    {
        var manager = Manager;
        var loc = world.Services.Localization;
        for (int i = 0; i < manager.powerUpInfoList.Count; i++)
        {
            var info = manager.powerUpInfoList[i];
            if (info == null) continue;
            int level = info.level;
            if (level > HighestShownLevel)
            {
                Set(levelText, i, loc.Translate(PowerUpPageTerms.MaxLevel));
                if (i < buttonList.Length) buttonList[i].SetShown(false);
            }
            else
            {
                Set(levelText, i, loc.Translate(PowerUpPageTerms.UpgradeLevel) + " " + (level + 1).ToString(CultureInfo.InvariantCulture));
                Set(costText, i, GameManager.CurrencyToString(info.GetUpgradeCost()));
                if (i < buttonList.Length) buttonList[i].SetShown(true);
            }
            Set(infoText, i, manager.GetInfoForPowerUp(info.powerUpType, level));
        }
    }

    private static void Set(Text?[] texts, int i, string value)
    {
        if (i < texts.Length && texts[i] != null) texts[i]!.text = value;
    }

    /// <summary>Buys the next rapid-fire level.</summary>
    public void OnPressUpgradeRapidFireButton() => Upgrade(PowerUpType.RapidFire);

    /// <summary>Buys the next magnet level.</summary>
    public void OnPressUpgradeMagnetButton() => Upgrade(PowerUpType.Magnet);

    /// <summary>Buys the next heal level.</summary>
    public void OnPressUpgradeHealButton() => Upgrade(PowerUpType.Heal);

    /// <summary>Buys the next shield level.</summary>
    public void OnPressUpgradeShieldButton() => Upgrade(PowerUpType.Shield);

    private void Upgrade(PowerUpType type)
    {
        var manager = Manager;
        int price = manager.GetCurrentUpgradeCost(type);
        SoundManager.PlayTapSFX();
        if (!GameManager.ReduceCoinByShouldOfferShop(price, true)) return;
        manager.UpgradePowerUp(type);
        SessionReport.For(world).CountUpgrade();
        UpdateInfo();
        EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
    }

    /// <summary>The back key leaves the page with a reload.</summary>
    public void OnPressBackButtonAndroid() => GameManager.RestartGame();
}
