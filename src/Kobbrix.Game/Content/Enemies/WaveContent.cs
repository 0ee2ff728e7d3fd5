using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The wave templates: formations of every normal kind, snake flights of darts, the boss waves and the bosses' mini-waves.</summary>
public sealed class WaveContent
{
    /// <summary>Single row of five scouts.</summary>
    public EnemyWaveManager line5 = null!;
    /// <summary>Row of five, two of them brutes.</summary>
    public EnemyWaveManager line5Mixed = null!;
    /// <summary>Arrow of seven beetles.</summary>
    public EnemyWaveManager arrow7 = null!;
    /// <summary>Two rows of four, scouts and beetles.</summary>
    public EnemyWaveManager grid8 = null!;
    /// <summary>A loose scatter over nine places, only some taken.</summary>
    public EnemyWaveManager scatter = null!;
    /// <summary>A wall of brutes with one crusher.</summary>
    public EnemyWaveManager wall6 = null!;
    /// <summary>Three crushers, wide apart.</summary>
    public EnemyWaveManager heavy3 = null!;
    /// <summary>A diamond of brutes around a crusher.</summary>
    public EnemyWaveManager diamond5 = null!;
    /// <summary>Two dense rows of every plain look.</summary>
    public EnemyWaveManager swarm10 = null!;
    /// <summary>Eight darts snaking in from the left.</summary>
    public EnemyWaveManager snakeLeft = null!;
    /// <summary>Eight gold darts snaking in from the right.</summary>
    public EnemyWaveManager snakeRight = null!;
    /// <summary>Five plain scouts with three hoppers among them.</summary>
    public EnemyWaveManager hoppers = null!;
    /// <summary>Four swayers swinging across the lane.</summary>
    public EnemyWaveManager swayers = null!;
    /// <summary>Divers dropping out of the sky in a loose scatter.</summary>
    public EnemyWaveManager divers = null!;
    /// <summary>A row of beetles with two gunners.</summary>
    public EnemyWaveManager gunners = null!;
    /// <summary>A tight cluster of scouts around a bomb: shoot the bomb to clear them all.</summary>
    public EnemyWaveManager bombCluster = null!;
    /// <summary>A row of brutes with two chargers.</summary>
    public EnemyWaveManager chargers = null!;
    /// <summary>One glider sweeping across the field.</summary>
    public EnemyWaveManager sweeper = null!;
    /// <summary>One looper circling over the field.</summary>
    public EnemyWaveManager looper = null!;
    /// <summary>A long laser gate across the lane.</summary>
    public EnemyWaveManager gateLong = null!;
    /// <summary>A short laser gate on the left half.</summary>
    public EnemyWaveManager gateLeft = null!;
    /// <summary>A short laser gate on the right half.</summary>
    public EnemyWaveManager gateRight = null!;
    /// <summary>Beetles with two blinkers among them.</summary>
    public EnemyWaveManager blinkers = null!;
    /// <summary>Two snipers wide apart, with scouts between.</summary>
    public EnemyWaveManager snipers = null!;
    /// <summary>One coin imp hopping in.</summary>
    public EnemyWaveManager coinImp = null!;
    /// <summary>A line of crushers, gunners and a sniper.</summary>
    public EnemyWaveManager fortress = null!;
    /// <summary>Chargers, bombs and hoppers mixed.</summary>
    public EnemyWaveManager stampede = null!;
    /// <summary>Gunners and snipers in two rows: the late levels' firing line.</summary>
    public EnemyWaveManager firingLine = null!;
    /// <summary>The prop waves.</summary>
    public PropContent props = null!;
    /// <summary>Mini-waves the bosses call in.</summary>
    public EnemyWaveManager[] miniWaves = Array.Empty<EnemyWaveManager>();

    /// <summary>Seconds to the next wave after a light, a normal and a heavy wave.</summary>
    public const float LightDelay = 2.6f, NormalDelay = 3.4f, HeavyDelay = 4.4f, SnakeDelay = 3.8f;

    /// <summary>Bonus score for clearing a wave.</summary>
    public const int ClearBonus = 50;

    /// <summary>Builds every normal and snake wave template.</summary>
    public static WaveContent Build(World world)
    {
        var w = new WaveContent();
        var row5 = Row(5, 3f, 0f);
        w.line5 = Normal(world, "Line5", row5, LightDelay, Kinds(NormalType.Enemy01));
        w.line5Mixed = Normal(world, "Line5Mixed", row5, NormalDelay, Kinds(NormalType.Enemy01, NormalType.Enemy02), 0, 2);
        w.arrow7 = Normal(world, "Arrow7", Arrow(), NormalDelay, Kinds(NormalType.Enemy03));
        w.grid8 = Normal(world, "Grid8", Concat(Row(4, 3f, 0f), Row(4, 3f, 3f)), NormalDelay, Kinds(NormalType.Enemy01, NormalType.Enemy03), 0, 3);
        w.scatter = Normal(world, "Scatter", Concat(Row(3, 5f, 0f), Row(3, 5f, 3f, 2.5f), Row(3, 5f, 6f)), LightDelay,
            Kinds(NormalType.EnemyEmpty, NormalType.Enemy01, NormalType.Enemy03), 0, 3, 2);
        w.wall6 = Normal(world, "Wall6", Row(6, 2.4f, 0f), HeavyDelay, Kinds(NormalType.Enemy02, NormalType.Enemy04), 0, 1);
        w.heavy3 = Normal(world, "Heavy3", Row(3, 5.5f, 0f), HeavyDelay, Kinds(NormalType.Enemy04));
        w.diamond5 = Normal(world, "Diamond5",
            new[] { new Vector3(0f, 0f, 0f), new Vector3(-3f, 0f, 3f), new Vector3(3f, 0f, 3f), new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 3f) },
            HeavyDelay, Kinds(NormalType.Enemy02, NormalType.Enemy04), 0, 1);
        w.swarm10 = Normal(world, "Swarm10", Concat(Row(5, 3f, 0f), Row(5, 3f, 2.8f, 1.5f)), HeavyDelay,
            Kinds(NormalType.Enemy01, NormalType.Enemy02, NormalType.Enemy03, NormalType.Enemy04), 0, 2, 3, 1);
        w.snakeLeft = Snake(world, "SnakeLeft", -1f, NormalType.EnemyGalaga);
        w.snakeRight = Snake(world, "SnakeRight", 1f, NormalType.EnemyGalagaBonus);
        w.hoppers = Normal(world, "Hoppers", row5, LightDelay, Kinds(NormalType.Enemy01, NormalType.EnemyJumpy), 0, 3);
        // Swayers all swing between the same two lanes, so they come one behind the other.
        w.swayers = Normal(world, "Swayers", new[] { new Vector3(-4.5f, 0f, 0f), new Vector3(4.5f, 0f, 5f), new Vector3(-4.5f, 0f, 10f) },
            NormalDelay, Kinds(NormalType.EnemySway));
        w.divers = Normal(world, "Divers", Concat(Row(3, 5f, 0f), Row(2, 5f, 4f)), LightDelay, Kinds(NormalType.EnemyDrop));
        w.gunners = Normal(world, "Gunners", Row(5, 3.2f, 0f), NormalDelay, Kinds(NormalType.Enemy03, NormalType.EnemyShoot), 0, 2);
        w.bombCluster = Normal(world, "BombCluster",
            new[] { new Vector3(0f, 0f, 2f), new Vector3(-2.2f, 0f, 2f), new Vector3(2.2f, 0f, 2f), new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 4.2f),
                new Vector3(-2.2f, 0f, 4.2f), new Vector3(2.2f, 0f, 4.2f) },
            NormalDelay, Kinds(NormalType.Enemy01, NormalType.EnemyBomb), 0, 1);
        w.chargers = Normal(world, "Chargers", Row(4, 3.6f, 0f), HeavyDelay, Kinds(NormalType.Enemy02, NormalType.EnemyAngry), 0, 2);
        w.sweeper = Normal(world, "Sweeper", new[] { Vector3.Zero }, 1.1f, Kinds(NormalType.EnemySweep));
        w.looper = Normal(world, "Looper", new[] { Vector3.Zero }, 1.1f, Kinds(NormalType.EnemySweepRound));
        w.gateLong = Normal(world, "GateLong", new[] { Vector3.Zero }, NormalDelay, Kinds(NormalType.EnemyLazerGateLong));
        w.gateLeft = Normal(world, "GateLeft", new[] { Vector3.Zero }, 2.2f, Kinds(NormalType.EnemyLazerGateShort));
        w.gateRight = Normal(world, "GateRight", new[] { Vector3.Zero }, 2.2f, Kinds(NormalType.EnemyLazerGateShortRight));
        w.blinkers = Normal(world, "Blinkers", Row(4, 3.4f, 0f), NormalDelay, Kinds(NormalType.Enemy03, NormalType.EnemyPortal), 0, 2);
        w.snipers = Normal(world, "Snipers", Row(4, 4f, 0f), NormalDelay, Kinds(NormalType.Enemy01, NormalType.EnemyShootTarget), 0, 2);
        w.coinImp = Normal(world, "CoinImp", new[] { new Vector3(0f, 0f, -8f) }, LightDelay, Kinds(NormalType.EnemyCheeky));
        w.fortress = Normal(world, "Fortress", Row(5, 3.2f, 0f), HeavyDelay,
            Kinds(NormalType.Enemy04, NormalType.EnemyShoot, NormalType.EnemyShootTarget), 0, 2, 1);
        w.stampede = Normal(world, "Stampede", Concat(Row(4, 3.4f, 0f), Row(3, 3.4f, 3.5f)), HeavyDelay,
            Kinds(NormalType.EnemyJumpy, NormalType.EnemyAngry, NormalType.EnemyBomb), 0, 2, 2);
        w.firingLine = Normal(world, "FiringLine", Concat(Row(4, 3.6f, 0f), Row(3, 3.6f, 3.5f)), HeavyDelay,
            Kinds(NormalType.EnemyShoot, NormalType.EnemyShootTarget, NormalType.Enemy02), 0, 2, 2);
        w.props = PropContent.Build(world);
        w.miniWaves = new[]
        {
            Normal(world, "MiniScouts", Row(4, 3.5f, 0f), LightDelay, Kinds(NormalType.Enemy01)),
            Normal(world, "MiniBeetles", Row(3, 4.5f, 0f), LightDelay, Kinds(NormalType.Enemy03, NormalType.Enemy02), 0, 1),
        };
        return w;
    }

    /// <summary>A boss wave template bringing the given boss.</summary>
    public static EnemyBossWaveManager Boss(World world, BossType boss)
    {
        var root = world.CreateTemplate("BossWave " + boss);
        root.reuseDestroyedCopies = true;
        root.CreateChild("Slot0").AddComponent<EnemySpawnerLocation>();
        var wave = root.AddComponent<EnemyBossWaveManager>();
        wave.bossType = boss;
        root.AddComponent<WaveCleanup>();
        wave.FindSlots();
        return wave;
    }

    private static NormalType[] Kinds(params NormalType[] kinds) => kinds;

    private static EnemyWaveManager Normal(World world, string name, Vector3[] slots, float delay, NormalType[] kinds, params int[] amounts)
    {
        var root = world.CreateTemplate("Wave " + name);
        // Nothing keeps a finished wave: its enemies went back to their pools before it was removed.
        root.reuseDestroyedCopies = true;
        AddSlots(root, slots);
        var wave = root.AddComponent<EnemyWaveManager>();
        root.AddComponent<WaveCleanup>();
        wave.enemyType.AddRange(kinds);
        wave.FindSlots();
        wave.enemyTypeToSpawnAmount.AddRange(amounts.Length > 0 ? amounts : new[] { 0 });
        wave.delayNextWave = delay;
        wave.extraScoreWhenWaveCleared = ClearBonus;
        return wave;
    }

    private static EnemyWaveManager Snake(World world, string name, float side, NormalType dart)
    {
        var root = world.CreateTemplate("Wave " + name);
        // Nothing keeps a finished wave: its enemies went back to their pools before it was removed.
        root.reuseDestroyedCopies = true;
        var start = new Vector3(11f * side, 0f, -2f);
        AddSlots(root, new[] { start, start, start, start, start, start, start, start });
        var wave = root.AddComponent<EnemyWaveSnakesManager>();
        root.AddComponent<WaveCleanup>();
        wave.enemyType.Add(dart);
        wave.FindSlots();
        wave.delayNextWave = SnakeDelay;
        return wave;
    }

    /// <summary>The dart flight in world positions: in from one side, zigzag down the field, back out the top.</summary>
    public static Vector3[] SnakePath(float side) => new[]
    {
        new Vector3(8f * side, 0f, 24f),
        new Vector3(-7f * side, 0f, 19f),
        new Vector3(7f * side, 0f, 13f),
        new Vector3(-7f * side, 0f, 8f),
        new Vector3(-2f * side, 0f, 15f),
        new Vector3(6f * side, 0f, 22f),
        new Vector3(13f * side, 0f, 36f),
    };

    private static void AddSlots(GameObject root, Vector3[] slots)
    {
        for (int i = 0; i < slots.Length; i++) root.CreateChild("Slot" + i, slots[i]).AddComponent<EnemySpawnerLocation>();
    }

    private static Vector3[] Row(int count, float spacing, float z, float shiftX = 0f, float stepZ = 0f)
    {
        var row = new Vector3[count];
        float left = -(count - 1) * spacing * 0.5f + shiftX;
        for (int i = 0; i < count; i++) row[i] = new Vector3(left + i * spacing, 0f, z + i * stepZ);
        return row;
    }

    private static Vector3[] Arrow() => new[]
    {
        new Vector3(0f, 0f, 0f), new Vector3(-2.2f, 0f, 1.8f), new Vector3(2.2f, 0f, 1.8f), new Vector3(-4.4f, 0f, 3.6f),
        new Vector3(4.4f, 0f, 3.6f), new Vector3(-6.6f, 0f, 5.4f), new Vector3(6.6f, 0f, 5.4f),
    };

    private static Vector3[] Concat(params Vector3[][] parts)
    {
        var all = new List<Vector3>();
        foreach (var p in parts) all.AddRange(p);
        return all.ToArray();
    }
}
