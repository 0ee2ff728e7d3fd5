using System.Globalization;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The prestige page: shows the bolt reward, the prestiges so far and the level needed; the confirm button
/// plays the effects, pays the reward, empties the coins and, three seconds later, has the session reset
/// tanks, power-ups and level and reload the scene.
/// </summary>
public partial class PrestigeScreenController : Component
{
    /// <summary>Bolts for the first prestige.</summary>
    public int baseRewardBolt = 100;
    /// <summary>Lowest level at which prestige is allowed.</summary>
    public int levelRequirement = 20;
    /// <summary>The reward.</summary>
    [Wired]
    public Text? rewardBoltText;
    /// <summary>"You have prestiged {0} times."</summary>
    [Wired]
    public Text? prestigeInfo;
    /// <summary>"LEVEL {0} is required to Prestige".</summary>
    [Wired]
    public Text? prestigeRequirementText;
    /// <summary>The player's level.</summary>
    [Wired]
    public Text? currentLevelText;
    /// <summary>Sparkles of the prestige (a burst on the page, so it shows over the menu).</summary>
    public GameObject? prestigeParticle;
    /// <summary>Template of the bolt burst.</summary>
    public GameObject? boltBurstParticle;
    /// <summary>Prestige sound.</summary>
    public AudioClip? prestigingSFX;
    /// <summary>Bolt burst sound.</summary>
    public AudioClip? coinBurstSFX;
    /// <summary>Seconds from the payout to the reset.</summary>
    public float resetDelay = 3f;

    /// <summary>The reward, computed when the page is created.</summary>
    public int rewardBolt;
    /// <summary>A prestige has begun; further presses are ignored.</summary>
    public bool isPrestiging;

    private Action? onBack;

    /// <inheritdoc />
    protected override void Awake()
    {
        onBack = OnPressBackButtonAndroid;
        var loc = world.Services.Localization;
        int count = GameManager.NumberOfPrestige;
        int level = GameManager.CurrentLevel;
        rewardBolt = PrestigeReward.For(baseRewardBolt, count, level, levelRequirement);
        if (rewardBoltText != null) rewardBoltText.text = GameManager.CurrencyToString(rewardBolt);
        if (prestigeInfo != null) prestigeInfo.text = Format(loc.Translate(VehicleTerms.PrestigedTimes), count);
        if (prestigeRequirementText != null) prestigeRequirementText.text = Format(loc.Translate(VehicleTerms.PrestigeRequirement), levelRequirement);
        if (currentLevelText != null) currentLevelText.text = VehiclePageController.LevelLabel(world, level);
        if (levelRequirement < level) prestigeRequirementText.SetShown(false);
    }

    private static string Format(string pattern, int value) => string.Format(CultureInfo.InvariantCulture, pattern, value);

    /// <inheritdoc />
    protected override void OnEnable() => EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <inheritdoc />
    protected override void OnDisable() => EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <summary>The confirm button.</summary>
    public void OnPressOkToPrestige()
    {
        SoundManager.PlayTapSFX();
        OrvGlobal.StartAds().CallAds("nat_");
        if (isPrestiging) return;
        if (!PrestigeReward.IsAllowed(GameManager.CurrentLevel, levelRequirement))
        {
            VehiclePageController.ShakeRequirement(prestigeRequirementText);
            return;
        }
        prestigeParticle.SetShown(true);
        SoundManager.PlaySFXInArray(prestigingSFX, transform.position, 1f);
        isPrestiging = true;
        StartCoroutine(PayAndReset());
    }

    private System.Collections.IEnumerator PayAndReset()
    {
        if (boltBurstParticle != null)
        {
            var burst = world.Instantiate(boltBurstParticle, transform);
            burst.SetActive(true);
        }
        SoundManager.PlaySFXInArray(coinBurstSFX, transform.position, 1f);
        GameManager.ExtraBolt(rewardBolt);
        GameManager.ResetCoin();
        EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
        EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
        yield return new WaitForSeconds(resetDelay);
        SessionReport.For(world).CountPrestige();
        GameManager.PlayerPrestige();
    }

    /// <summary>The cancel button: back to the vehicle page.</summary>
    public void OnPressNotToPrestige()
    {
        OrvGlobal.StartAds().CallAds("nat");
        SoundManager.PlayCancelSFX();
        GameManager.ShowVehiclePage();
    }

    /// <summary>The back key cancels.</summary>
    public void OnPressBackButtonAndroid() => OnPressNotToPrestige();
}
