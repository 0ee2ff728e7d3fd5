using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The game's entry point for hosts: installs the scene builder, loads the scene and reports on the run.</summary>
public static class KobbrixGame
{
    /// <summary>
    /// Sets the scene builder on the world and loads the scene, with the publisher channel whose ads it shows; with
    /// content started ahead for this world (see <see cref="StartContent"/>), the build takes that.
    /// </summary>
    public static void Install(World world, Channel channel = Channel.NONE, ContentAhead? ahead = null)
    {
        ahead?.HandTo(world);
        OrvInit.UseChannel(world, channel);
        world.SetSceneBuilder(SceneBuilder.Build);
        world.LoadScene();
    }

    /// <summary>Starts making the sounds and pictures that need no world on workers, for the world about to be made.</summary>
    public static ContentAhead StartContent() => new();

    /// <summary>Stores a level as the one reached, so the next scene load starts there.</summary>
    public static void StartAtLevel(World world, int level)
    {
        if (level < 1) throw new ArgumentOutOfRangeException(nameof(level), level, "Levels start at 1.");
        PrefKeys.AchievedLevel.Write(GameStores.Prefs(world), level);
    }

    /// <summary>A bot that plays the loaded game through the finger; the host ticks it before every frame.</summary>
    public static AutoplayBot CreateAutoplay(World world) => new(world);

    /// <summary>Whether this world's session is in play: waves and boss fights, outside menus, pages and the end-of-run screens.</summary>
    public static bool IsInPlay(World world) =>
        GameManager.instance != null && GameManager.instance.world == world && GameManager.CurrentState == GameState.PlayState;

    /// <summary>Whether the back key on the main screen asked the app to close.</summary>
    public static bool IsQuitRequested(World world) => SessionReport.For(world).quitRequested;

    /// <summary>Asks the host to close the app.</summary>
    public static void RequestQuit(World world) => SessionReport.For(world).quitRequested = true;

    /// <summary>The session's figures for the host's report.</summary>
    public static IDictionary<string, object> ReportFields(World world)
    {
        var report = SessionReport.For(world);
        bool live = GameManager.instance != null && GameManager.instance.world == world;
        var ads = OrvReport.For(world);
        return new Dictionary<string, object>
        {
            ["state"] = (live ? GameManager.CurrentState : GameState.LoadingState).ToString(),
            ["level"] = live ? GameManager.CurrentLevel : SavedPreferences.AchievedLevel(world),
            ["coins"] = live ? GameManager.Coin : SavedPreferences.Coins(world),
            ["bolts"] = live ? GameManager.Bolt : SavedPreferences.Bolts(world),
            ["kills"] = report.kills,
            ["wavesSpawned"] = report.wavesSpawned,
            ["bossesDefeated"] = report.bossesDefeated,
            ["deaths"] = report.deaths,
            ["continues"] = report.continues,
            ["runs"] = report.runs,
            ["startLevel"] = report.startLevel,
            ["startCoins"] = report.startCoins,
            ["startBolts"] = report.startBolts,
            ["enemyKinds"] = report.EnemyKinds(),
            ["bossKinds"] = report.BossKinds(),
            ["enemyBulletsFired"] = report.enemyBulletsFired,
            ["damageTaken"] = report.damageTaken,
            ["upgradesBought"] = report.upgradesBought,
            ["vehiclesUnlocked"] = report.vehiclesUnlocked,
            ["mainVehicle"] = SavedPreferences.MainVehicle(world).ToString(),
            ["prestiges"] = report.prestiges,
            ["pagesOpened"] = report.pagesOpened.ToArray(),
            ["channel"] = OrvInit.ChannelOf(world).ToString(),
            ["adRequests"] = new SortedDictionary<string, int>(ads.adRequests, StringComparer.Ordinal),
            ["adsShown"] = ads.adsShown,
            ["adRewards"] = ads.adRewards,
            ["adFailures"] = ads.adFailures,
            ["bridgeCalls"] = ads.bridgeCalls,
            ["bridgeMessages"] = ads.bridgeMessages,
            ["missionsCompleted"] = report.missionsCompleted,
            ["signInClaims"] = report.signInClaims,
            ["idleIncomeCoins"] = report.idleIncomeCoins,
            ["idleIncomeBolts"] = report.idleIncomeBolts,
            ["chestsOpened"] = report.chestsOpened,
            ["pauses"] = report.pauses,
            ["resumes"] = report.resumes,
        };
    }
}
