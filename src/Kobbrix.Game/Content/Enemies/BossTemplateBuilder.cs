/*
 * Makes the switched-off templates for the boss fights, one public method per kind. Each method
 * has Shell set up the body, collider, health and death effects, then adds a look and calls the
 * pattern kit, which appends every pattern to the boss's shot list in call order. Some bosses also
 * take the mini waves or a hazard, and hazard parts that can be shared are made once and cached.
 * The health bar prefab is not set here; EnemyContent.Build assigns it to the finished templates.
 */
using System.Numerics;
using Kobbrix.Engine;
using Palette = Kobbrix.Game.BossLooks.Palette;

namespace Kobbrix.Game;

/// <summary>Builds one boss template per kind of fight; tier 2 is the harder version with more and faster bullets.</summary>
internal sealed class BossTemplateBuilder
{
    private readonly World world;
    private readonly BossPatterns kit;
    private readonly Transform? player;
    private readonly EnemyWaveManager[] miniWaves;
    private EnemyAngryChargeController? chargeWarning;
    private HazardContent.MissileParts? missileParts;

    /// <summary>
    /// Made on first use and then shared, so Angry and Target point at one warning template and
    /// none exists if neither is built.
    /// </summary>
    private EnemyAngryChargeController ChargeWarning => chargeWarning ??= HazardContent.ChargeWarning(world);
    private HazardContent.MissileParts MissileParts => missileParts ??= HazardContent.Missiles(world);

    public BossTemplateBuilder(World world, BossPatterns kit, Transform? player, EnemyWaveManager[] miniWaves)
    {
        this.world = world;
        this.kit = kit;
        this.player = player;
        this.miniWaves = miniWaves;
    }

    /// <summary>
    /// Sets up what all bosses have in common. The caller must still set myRenderer and add the
    /// patterns, since Shell leaves both empty.
    /// </summary>
    private T Shell<T>(string name, Vector3 size, int hp, bool loopShots) where T : EnemyBoss, new()
    {
        var root = world.CreateTemplate(name);
        root.layer = CONSTANTS.LAYER_ENEMY_BOSS;
        root.SetActive(false);
        // Bodies are built facing +z; turned round, the boss faces down the field toward the tank.
        root.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var box = root.AddComponent<BoxCollider>();
        box.size = size;
        // Lifts the box by half its height so it stands on the root's origin: a height of 2.5 puts
        // the centre at 1.25 and the box spans 0 to 2.5.
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        var boss = root.AddComponent<T>();
        boss.maxHealth = hp;
        boss.scoreValue = BossContent.BossScore;
        boss.shouldLoopShoot = loopShots;
        // Only looping bosses get the restarter. Their patterns are also given longer rests than
        // those of the other bosses, 1.6 seconds or more.
        if (loopShots) root.AddComponent<BossVolleyRestarter>();
        // Just over the boss: higher up it would slide under the HUD while the boss rests at the top of the field.
        boss.healthBarOffset = new Vector3(0f, size.Y + 0.6f, 0f);
        boss.destroyedParticle = EnemyLooks.Explosion(world, name + " Blast", EnemyLooks.Rgb(255, 220, 120), EnemyLooks.Rgb(255, 80, 30), 80, 2.5f);
        boss.destroyedArraySFX.AddRange(EnemySounds.For(world).bossBooms);
        return boss;
    }

    /// <summary>
    /// Copies references, not waves: every boss that calls this shares the same mini wave
    /// templates, so a change to one shows in all those fights.
    /// </summary>
    private void Waves(EnemyBoss boss) => boss.enemyWavePrefab.AddRange(miniWaves);

    public GameObject LeftRight(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossLeftRight>(name, new Vector3(7f, 2.5f, 3.5f), hp, false);
        boss.myRenderer = BossLooks.Fortress(boss.gameObject, p, tier + 1);
        // Tier 1 gives 5 bullets over 50 degrees in 5 volleys, tier 2 gives 7 over 60 degrees in
        // 7. The ring below goes from 16 bullets in 3 volleys to 20 in 4.
        kit.Fan(boss, 3 + 2 * tier, 40f + 10f * tier, 3 + 2 * tier, speed: 7.5f + tier, interval: 0.5f, turn: 6f);
        kit.Ring(boss, 12 + 4 * tier, 2 + tier, speed: 6f + 0.5f * tier);
        return boss.gameObject;
    }

    public GameObject Cheeky(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossCheeky>(name, new Vector3(4f, 4f, 4f), hp, true);
        boss.myRenderer = BossLooks.Jester(boss.gameObject, p);
        boss.minCoinWhenHit = BossContent.CheekyMinCoins;
        // Tier 1 keeps the constant as it is and each tier above adds one coin to the maximum; the
        // minimum stays the same.
        boss.maxCoinWhenHit = BossContent.CheekyMaxCoins + tier - 1;
        kit.Aimed(boss, 2 + tier, 3, rest: 1.6f);
        // Higher tiers rest less: 2 seconds at tier 1, 1.6 at tier 2. From tier 6 on the rest
        // would be zero or negative.
        kit.Scatter(boss, 3 + tier, 6, spread: 80f, rest: 2.4f - 0.4f * tier);
        Waves(boss);
        return boss.gameObject;
    }

    public GameObject Copter(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossCopter>(name, new Vector3(5f, 3f, 5f), hp, false);
        boss.myRenderer = BossLooks.Copter(boss.gameObject, p);
        kit.Aimed(boss, 1 + tier, 1, rest: 0f);
        kit.Burst(boss, 1 + tier, 3, interval: 0.1f, rest: 0f);
        Waves(boss);
        return boss.gameObject;
    }

    public GameObject Grow(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossGrow>(name, new Vector3(4f, 5f, 4f), hp, true);
        boss.numberOfGrowAfterDestroyed = tier;
        boss.myRenderer = BossLooks.Tower(boss.gameObject, p);
        // Tier is also the number of arms, so it must be at least 1 for the spiral to have any.
        // The kit prewarms arms times volleys, which is 24 bullets at tier 1 and 48 at tier 2.
        kit.Spiral(boss, tier, 24, 15f, speed: 6f, interval: 0.12f, rest: 3f);
        kit.Fan(boss, 5 + tier, 50f, 2, speed: 8f, rest: 4f, aim: true);
        return boss.gameObject;
    }

    public GameObject Sway(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossSway>(name, new Vector3(6f, 2f, 4f), hp, false);
        boss.myRenderer = BossLooks.Manta(boss.gameObject, p);
        // Two strands make one braid, so tier 2 fires two braids. Forty volleys 0.2 seconds apart
        // keep the pattern going for about 8 seconds at either tier.
        kit.Wave(boss, 2 * tier, 40, amplitude: 2f, speed: 6f, interval: 0.2f);
        return boss.gameObject;
    }

    public GameObject Spiral(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossLeftRightSpiral>(name, new Vector3(5f, 2.5f, 5f), hp, false);
        boss.myRenderer = BossLooks.Spinner(boss.gameObject, p, 2 + tier);
        // 100 bullets at tier 1 and 150 at tier 2 both pass the kit's prewarm limit of 96, so more
        // arms or volleys do not raise the number made up front.
        kit.Spiral(boss, 1 + tier, 50, 11f, speed: 6.5f + 0.5f * tier, interval: 0.09f);
        Waves(boss);
        return boss.gameObject;
    }

    public GameObject Continuous(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossLeftRightContinuous>(name, new Vector3(5f, 2.5f, 6f), hp, true);
        boss.myRenderer = BossLooks.Crawler(boss.gameObject, p, 2 + tier);
        kit.Fan(boss, 3, 24f, 3, speed: 9f, interval: 0.3f, rest: 2f, aim: true);
        // The kit turns each volley by 180 / count, half the gap between two orbs. With 12 orbs at
        // tier 1 the gap is 30 degrees and the turn 15, so the second ring flies through the gaps
        // of the first.
        kit.Bloom(boss, 10 + 2 * tier, 2, turnAngle: 60f + 20f * tier, rest: 2.5f);
        return boss.gameObject;
    }

    public GameObject Angry(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossAngry>(name, new Vector3(4f, 2.5f, 4.5f), hp, false);
        boss.enemyAngryChargePrefab = ChargeWarning;
        boss.myRenderer = BossLooks.Ram(boss.gameObject, p);
        kit.Ring(boss, 14 + 4 * tier, 2, speed: 6.5f);
        kit.Spiral(boss, 3 + tier, 28, 13f, speed: 7f, interval: 0.09f);
        return boss.gameObject;
    }

    public GameObject Missiles(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossMissiles>(name, new Vector3(6f, 3f, 4.5f), hp, false);
        // The same count goes to the look and to the launchers, so the drawn tubes and the working
        // ones stay equal in number.
        int tubes = 3 + tier;
        boss.myRenderer = BossLooks.Launcher(boss.gameObject, p, tubes);
        for (int i = 0; i < tubes; i++)
        {
            // Spreads the launchers evenly from -1.5 to 1.5: four tubes sit at -1.5, -0.5, 0.5 and
            // 1.5. The division needs at least two tubes, which any tier from 0 up gives. The
            // launcher also receives x * 1.5, so that value grows toward the outer tubes and has
            // opposite signs on the two sides.
            float x = -1.5f + 3f * i / (tubes - 1);
            boss.enemyGunMissile.Add(HazardContent.MissileLauncher(boss.gameObject, "Launcher" + i, new Vector3(x, 2.8f, 0f), x * 1.5f, MissileParts));
        }
        kit.Scatter(boss, 4 + tier, 8, spread: 110f, rest: 0.5f);
        return boss.gameObject;
    }

    public GameObject Target(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossTargetPlayer>(name, new Vector3(6f, 2f, 5f), hp, false);
        boss.enemyAngryChargePrefab = ChargeWarning;
        boss.myRenderer = BossLooks.Hunter(boss.gameObject, p);
        // Bullets leave from the sting, so the boss's turn toward the tank shows where they will go.
        kit.Aimed(boss, 3, 2 + tier, rest: 0.4f);
        kit.Fan(boss, 5 + 2 * tier, 60f, 2, speed: 8.5f, aim: true, rest: 0.4f);
        Waves(boss);
        return boss.gameObject;
    }

    public GameObject Grid(string name, int hp, int tier, Palette p)
    {
        var boss = Shell<EnemyBossLazerGrid>(name, new Vector3(5f, 2.5f, 3f), hp, false);
        boss.myRenderer = BossLooks.Generator(boss.gameObject, p);
        // Each grid boss gets a grid of its own, parented to its template, unlike the shared
        // charge warning. Tier 1 has GridBars bars and each tier above adds one.
        var grid = HazardContent.LaserGrid(world, name + " Grid", BossContent.GridBars + tier - 1, BossContent.GridSpacing, BossContent.GridLength);
        grid.transform.SetParent(boss.transform, false);
        // Ahead of the boss, so the bars run from it down past the tank's line.
        grid.transform.localPosition = new Vector3(0f, 0f, BossContent.GridLength * 0.5f - 1f);
        boss.laserGrid = grid;
        kit.Ring(boss, 16 + 4 * tier, 2, speed: 6f);
        kit.Spiral(boss, 2, 30, -14f, speed: 6.5f, interval: 0.1f);
        Waves(boss);
        return boss.gameObject;
    }

    /// <summary>The splitting slime: the boss of the wave and one template per later generation, each smaller.</summary>
    public GameObject Slime(string name, int hp, int iteration, Palette p)
    {
        EnemyBossSlime? next = null;
        // Built from the last generation back to the first, because each template must point at
        // the one it splits into. With iteration 2, Gen2 gets no successor, Gen1 points at Gen2
        // and the wave's boss points at Gen1. With iteration 0 the loop is skipped and the boss
        // has no successor.
        for (int gen = iteration; gen >= 1; gen--) next = SlimeGeneration($"{name} Gen{gen}", hp, iteration, p, next, false);
        return SlimeGeneration(name, hp, iteration, p, next, true).gameObject;
    }

    /// <summary>
    /// All generations get the same health, iteration and tables here; only the name, the successor
    /// and the spawner differ.
    /// </summary>
    private EnemyBossSlime SlimeGeneration(string name, int hp, int iteration, Palette p, EnemyBossSlime? next, bool withSpawner)
    {
        var boss = Shell<EnemyBossSlime>(name, new Vector3(4.2f, 3f, 4.2f), hp, true);
        boss.myRenderer = BossLooks.Slime(boss.gameObject, p);
        boss.slimeIteration = iteration;
        // Doubles with every split: iteration 2 gives 4 final slimes. It has to agree with the
        // number of pieces a slime splits into, or the count of kills is wrong.
        boss.numberOfFinalSlimeNeedToBeDestroyed = 1 << iteration;
        boss.coinDropMultiplicationForEachIteration = 0.5f;
        boss.baseHPMultiplicationForEachIteration = 0.55f;
        boss.bossSlimePrefab = next;
        // Runs to iteration inclusive, so both lists have one entry more than there are splits,
        // entry 0 being the unsplit slime. For iteration 2 the sideways offsets are 3.2, 2.4 and
        // 1.8, and the bar heights 4.2, 3.3 and about 2.6.
        for (int g = 0; g <= iteration; g++)
        {
            float scale = MathF.Pow(0.75f, g);
            boss.slimeOffset.Add(new Vector3(3.2f * scale, 0f, 1.5f));
            boss.healthBarOffsets.Add(new Vector3(0f, 3.6f * scale + 0.6f, 0f));
        }
        // Every piece of a split is a new slime: it fires the copies the pieces before it left instead of making its own.
        kit.Ring(boss, 8 + 2 * iteration, 2, speed: 5.5f, interval: 0.5f, rest: 2.8f).sharePool = true;
        // Only the wave's first slime carries the spawner, so the pieces it splits into do not
        // each bring another stream of waves.
        if (withSpawner) boss.enemyBossWaveSpawnerPrefab = Spawner(name + " Waves");
        return boss;
    }

    private EnemyBossSlimeWaveSpawner Spawner(string name)
    {
        var root = world.CreateTemplate(name);
        root.SetActive(false);
        var spawner = root.AddComponent<EnemyBossSlimeWaveSpawner>();
        spawner.enemyWavePrefab.AddRange(miniWaves);
        spawner.delayBetweenWaves = BossContent.SlimeWaveSeconds;
        return spawner;
    }
}
