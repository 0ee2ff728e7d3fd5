using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>What happened over every session of one world, for the host's report; kept across scene reloads.</summary>
public sealed class SessionReport
{
    private static readonly ConditionalWeakTable<World, SessionReport> ByWorld = new();

    private bool started;

    /// <summary>Enemies destroyed, bosses included.</summary>
    public int kills;
    /// <summary>Waves the level manager put on the field.</summary>
    public int wavesSpawned;
    /// <summary>Bosses destroyed.</summary>
    public int bossesDefeated;
    /// <summary>Times the tank was destroyed.</summary>
    public int deaths;
    /// <summary>Continues taken.</summary>
    public int continues;
    /// <summary>Runs started.</summary>
    public int runs;
    /// <summary>Level stored when the world first loaded the scene.</summary>
    public int startLevel = 1;
    /// <summary>Coins stored when the world first loaded the scene.</summary>
    public int startCoins;
    /// <summary>Bolts stored when the world first loaded the scene.</summary>
    public int startBolts;
    /// <summary>Tank stat and power-up levels bought between runs.</summary>
    public int upgradesBought;
    /// <summary>Tanks unlocked with bolts or claimed from the sign-in.</summary>
    public int vehiclesUnlocked;
    /// <summary>Prestiges carried out.</summary>
    public int prestiges;
    /// <summary>Menu pages and panels opened, by page name, in order.</summary>
    public readonly List<string> pagesOpened = new();
    /// <summary>Missions completed.</summary>
    public int missionsCompleted;
    /// <summary>Daily sign-in rewards claimed.</summary>
    public int signInClaims;
    /// <summary>Coins paid by idle income.</summary>
    public int idleIncomeCoins;
    /// <summary>Bolts paid by idle income.</summary>
    public int idleIncomeBolts;
    /// <summary>Chests opened on the chest pages.</summary>
    public int chestsOpened;
    /// <summary>The back key asked the app to close from the main screen.</summary>
    public bool quitRequested;
    /// <summary>Shots enemies fired (gun bullets, missiles, pattern bullets).</summary>
    public int enemyBulletsFired;
    /// <summary>Runs paused (by the pause button, the back key, the keys or the pad, or leaving the window).</summary>
    public int pauses;
    /// <summary>Paused runs that went on after the resume countdown.</summary>
    public int resumes;
    /// <summary>Hit points the tank lost (hundredths).</summary>
    public long damageTaken;

    // The bosses that took the field, in order, as their classes: a class's name may be made anew when it is asked for.
    private readonly List<Type> bossClasses = new(BossRoom);
    private const int BossRoom = 64;

    private readonly bool[] kindsSpawned = new bool[Enum.GetValues<NormalType>().Length];

    /// <summary>The counters of a world.</summary>
    public static SessionReport For(World world) => ByWorld.GetValue(world, static _ => new SessionReport());

    internal void RecordStart(World world)
    {
        if (started) return;
        started = true;
        startLevel = SavedPreferences.AchievedLevel(world);
        startCoins = SavedPreferences.Coins(world);
        startBolts = SavedPreferences.Bolts(world);
    }

    internal void CountKill() => kills++;
    internal void CountWaves(int waves) => wavesSpawned += waves;
    internal void CountBoss() => bossesDefeated++;
    internal void CountDeath() => deaths++;
    internal void CountContinue() => continues++;
    internal void CountRun() => runs++;
    internal void CountBossKind(Type bossClass) => bossClasses.Add(bossClass);
    internal void CountEnemyBullet() => enemyBulletsFired++;
    internal void CountDamage(int amount) => damageTaken += amount;

    internal void CountKind(NormalType kind)
    {
        int i = (int)kind;
        if (i >= 0 && i < kindsSpawned.Length) kindsSpawned[i] = true;
    }

    /// <summary>Class names of the bosses that took the field, in order.</summary>
    public List<string> BossKinds()
    {
        var names = new List<string>(bossClasses.Count);
        foreach (var c in bossClasses) names.Add(c.Name);
        return names;
    }

    /// <summary>The names of the normal enemy kinds that took the field, sorted.</summary>
    public List<string> EnemyKinds()
    {
        var names = new List<string>();
        for (int i = 0; i < kindsSpawned.Length; i++)
            if (kindsSpawned[i]) names.Add(((NormalType)i).ToString());
        names.Sort(StringComparer.Ordinal);
        return names;
    }
    internal void CountUpgrade() => upgradesBought++;
    internal void CountUnlock() => vehiclesUnlocked++;
    internal void CountPrestige() => prestiges++;
    internal void CountPage(Page page) => pagesOpened.Add(page.ToString());
    internal void CountMission() => missionsCompleted++;
    internal void CountSignIn() => signInClaims++;
    internal void CountChest() => chestsOpened++;

    internal void CountIdleIncome(int coins, int bolts)
    {
        idleIncomeCoins += coins;
        idleIncomeBolts += bolts;
    }
    internal void CountPause() => pauses++;
    internal void CountResume() => resumes++;
}
