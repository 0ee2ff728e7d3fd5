/*
 * Assembles the enemy side of a scene in one pass through Build. Templates come first, then the
 * pools that hold them and the levels that use their waves, and last the trigger volumes and layer
 * rules of the field. Enemy and boss arrays are indexed by the NormalType and BossType values,
 * with null for a kind that has no template, so positions must not shift. The results reach the
 * rest of the game through the pool and level managers set on the game manager.
 */
using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;

namespace Kobbrix.Game;

/// <summary>Builds the enemies' part of the scene: templates, enemy pools, waves, levels and the field's volumes.</summary>
public static class EnemyContent
{
    /// <summary>Copies each normal enemy pool makes up front.</summary>
    public const int NormalPoolSize = 12;
    /// <summary>Copies each boss pool makes up front.</summary>
    public const int BossPoolSize = 1;
    /// <summary>
    /// Entries the detector's target list has room for from the start: about three times the most that long autoplay
    /// runs put in it in one scene life (655), so the list does not grow in play.
    /// </summary>
    public const int DetectorTargetRoom = 2048;

    /// <summary>Adds this content to the scene being built.</summary>
    public static void Build(SceneContext ctx)
    {
        var world = ctx.world;
        var gm = ctx.gameManager;
        var enemyBar = HealthBar(world, "HealthBarEnemy", new Vector2(170f, 22f), Rgb(255, 70, 70));
        var normals = NormalEnemyContent.Build(world, enemyBar);
        var waves = WaveContent.Build(world);
        // The player must already be on the game manager at this point. Without one the bosses are
        // still built, but their aimed patterns get no target.
        var bosses = BossContent.Build(world, gm.playerInstance?.transform, waves.miniWaves);
        // The template's name leaves out "(Clone)", so a copy that has the suffix added matches
        // BossBarName again.
        var bossBar = HealthBar(world, HealthBarController.BossBarName.Replace("(Clone)", ""), new Vector2(420f, 30f), Rgb(255, 170, 40));
        foreach (var boss in bosses)
            if (boss != null) boss.GetComponent<EnemyBoss>()!.healthBarPrefab = bossBar;

        // Missing bosses are skipped, so a position in this list is not a BossType: with types 0
        // and 2 present, the wave for type 2 is at index 1.
        var bossWaves = new List<EnemyBossWaveManager>();
        for (int i = 0; i < bosses.Length; i++)
            if (bosses[i] != null) bossWaves.Add(WaveContent.Boss(world, (BossType)i));

        gm.masterPoolManagerInstance = Pools(world, normals, bosses);
        gm.levelManagerInstance = LevelContent.Build(world, waves, bossWaves.ToArray());
        FieldVolumes(world);
    }

    private static MasterPoolManager Pools(World world, GameObject?[] normals, GameObject?[] bosses)
    {
        var root = world.CreateObject("EnemyPools");
        var master = root.AddComponent<MasterPoolManager>();
        // Stops at the shorter of the two arrays, so a template beyond the master's slots gets no
        // pool. The slot index is the enum value, and a missing template leaves its slot
        // untouched.
        for (int i = 0; i < normals.Length && i < master.enemyTypePool.Length; i++)
            if (normals[i] != null) master.enemyTypePool[i] = Pool(root, ((NormalType)i).ToString(), normals[i]!, NormalPoolSize);
        for (int i = 0; i < bosses.Length && i < master.enemyBossTypePool.Length; i++)
            if (bosses[i] != null) master.enemyBossTypePool[i] = Pool(root, ((BossType)i).ToString(), bosses[i]!, BossPoolSize);
        return master;
    }

    private static PoolManager Pool(GameObject parent, string name, GameObject template, int amount)
    {
        var pool = GameObject.Create(parent.world, "Pool " + name, parent.transform).AddComponent<EnemyPoolManager>();
        pool.pooledObjectPrefab.Add(template);
        pool.pooledAmount = amount;
        // The amount is only a starting size; with growth on, a wave that needs more than 12 of a
        // kind is not held to that number.
        pool.willGrow = true;
        return pool;
    }

    private static HealthBarController HealthBar(World world, string name, Vector2 size, Color fill)
    {
        var root = UiBuilder.Template(world, name, size);
        // Turns UI units into world units: the 170 by 22 enemy bar becomes 1.7 by 0.22, the 420 by
        // 30 boss bar 4.2 by 0.3.
        root.transform.localScale = new Vector3(0.01f);
        UiBuilder.Image(root, "Back", new Color(0.08f, 0.08f, 0.1f, 0.85f), UiAnchor.Stretch, Vector2.Zero, new Vector2(6f, 6f));
        var image = UiBuilder.FilledImage(root, "Fill", fill, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var bar = root.gameObject.AddComponent<HealthBarController>();
        bar.healthBarImage = image;
        root.gameObject.AddComponent<LookAtCamera>();
        return bar;
    }

    private static void FieldVolumes(World world)
    {
        var detector = world.CreateObject("EnemyDetector");
        detector.layer = CONSTANTS.LAYER_ENEMY_DETECTOR;
        // Covers x from -13 to 13 and z from -4.5 to 26.5. An enemy moving down the field leaves
        // it well before the retiring volume, which begins at z -11.
        detector.transform.position = new Vector3(0f, 1f, 11f);
        detector.AddComponent<BoxCollider>().size = new Vector3(26f, 8f, 31f);
        detector.AddComponent<EnemyManager>().targetRoom = DetectorTargetRoom;

        var retire = world.CreateObject("EnemyTriggerDisabler");
        retire.layer = CONSTANTS.LAYER_ENEMY_TRIGGER_DISABLER;
        retire.transform.position = new Vector3(0f, 1f, -14f);
        retire.AddComponent<BoxCollider>().size = new Vector3(60f, 12f, 6f);

        // The four walls enclose x from -20 to 20 and z from -14 to 46. Each is longer than the
        // side it closes, so they overlap at the corners and leave no gap for a bullet.
        Wall(world, "EnemyBulletDisablerBottom", new Vector3(0f, 1f, -16f), new Vector3(70f, 12f, 4f));
        Wall(world, "EnemyBulletDisablerTop", new Vector3(0f, 1f, 48f), new Vector3(70f, 12f, 4f));
        Wall(world, "EnemyBulletDisablerLeft", new Vector3(-22f, 1f, 16f), new Vector3(4f, 12f, 70f));
        Wall(world, "EnemyBulletDisablerRight", new Vector3(22f, 1f, 16f), new Vector3(4f, 12f, 70f));

        var physics = world.Physics;
        // Goes through all 32 layers and switches off every pair but the wanted ones. The detector
        // meets enemies and bosses, the retiring volume meets enemies but not bosses, and the
        // walls meet enemy bullets alone. A new layer is therefore ignored by these volumes until
        // it is named here.
        for (int layer = 0; layer < 32; layer++)
        {
            if (layer != CONSTANTS.LAYER_ENEMY && layer != CONSTANTS.LAYER_ENEMY_BOSS)
                physics.IgnoreLayerCollision(CONSTANTS.LAYER_ENEMY_DETECTOR, layer);
            if (layer != CONSTANTS.LAYER_ENEMY)
                physics.IgnoreLayerCollision(CONSTANTS.LAYER_ENEMY_TRIGGER_DISABLER, layer);
            if (layer != CONSTANTS.LAYER_ENEMY_BULLET)
                physics.IgnoreLayerCollision(CONSTANTS.LAYER_ENEMY_BULLET_DISABLER, layer);
        }
        // Boss muzzles can lie inside the boss's own box, so without these two rules a bullet
        // would touch its shooter as it leaves.
        physics.IgnoreLayerCollision(CONSTANTS.LAYER_ENEMY, CONSTANTS.LAYER_ENEMY_BULLET);
        physics.IgnoreLayerCollision(CONSTANTS.LAYER_ENEMY_BOSS, CONSTANTS.LAYER_ENEMY_BULLET);
        HazardContent.SetContacts(physics);
        PropContent.SetContacts(physics);
    }

    /// <summary>
    /// The layer makes this a bullet wall: the contact rules in FieldVolumes are set per layer, so
    /// another wall needs no rule of its own.
    /// </summary>
    private static void Wall(World world, string name, Vector3 position, Vector3 size)
    {
        var wall = world.CreateObject(name);
        wall.layer = CONSTANTS.LAYER_ENEMY_BULLET_DISABLER;
        wall.transform.position = position;
        wall.AddComponent<BoxCollider>().size = size;
    }
}
