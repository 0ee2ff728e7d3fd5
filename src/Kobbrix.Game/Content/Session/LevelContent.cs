using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The level manager with its thirteen levels: which wave groups each level draws from and which bosses close it.</summary>
public static class LevelContent
{
    /// <summary>Wave groups before the boss in the first two levels, kept short for new players, and in every later level.</summary>
    public const int EarlyGroupsBeforeBoss = 8, GroupsBeforeBoss = 10;

    /// <summary>Builds the level manager object and its levels.</summary>
    public static LevelManager Build(World world, WaveContent w, EnemyBossWaveManager[] bossWaves)
    {
        var root = world.CreateObject("LevelManager");
        var manager = root.AddComponent<LevelManager>();
        var groups = GameObject.Create(world, "WaveGroups", root.transform);

        var a = Group(groups, "A Opening", w.line5, w.arrow7);
        var b = Group(groups, "B Grid and Darts", w.grid8, w.snakeLeft);
        var c = Group(groups, "C Scatter", w.scatter, w.line5Mixed);
        var d = Group(groups, "D Wall", w.wall6, w.arrow7);
        var e = Group(groups, "E Heavy and Gold", w.heavy3, w.snakeRight);
        var f = Group(groups, "F Diamond", w.diamond5, w.grid8);
        var g = Group(groups, "G Swarm", w.swarm10, w.snakeLeft);
        var h = Group(groups, "H Gauntlet", w.line5Mixed, w.wall6, w.scatter);
        var i = Group(groups, "I Crushers", w.swarm10, w.heavy3);
        var j = Group(groups, "J Everything", w.diamond5, w.snakeRight, w.line5);

        var boss = new ManualWavesManager[bossWaves.Length];
        for (int k = 0; k < bossWaves.Length; k++) boss[k] = Group(groups, "Boss " + bossWaves[k].bossType, bossWaves[k]);

        manager.levelWaveManagerList = new[]
        {
            Level(root, 1, EarlyGroupsBeforeBoss, new[] { a, b, c }, BossFor(boss, bossWaves, 1)),
            Level(root, 2, EarlyGroupsBeforeBoss, new[] { a, b, c, d }, BossFor(boss, bossWaves, 2)),
            Level(root, 3, GroupsBeforeBoss, new[] { b, c, d, e }, BossFor(boss, bossWaves, 3)),
            Level(root, 4, GroupsBeforeBoss, new[] { c, d, e, f }, BossFor(boss, bossWaves, 4)),
            Level(root, 5, GroupsBeforeBoss, new[] { d, e, f, h }, BossFor(boss, bossWaves, 5)),
            Level(root, 6, GroupsBeforeBoss, new[] { e, f, g, h }, BossFor(boss, bossWaves, 6)),
            Level(root, 7, GroupsBeforeBoss, new[] { f, g, h, i }, BossFor(boss, bossWaves, 7)),
            Level(root, 8, GroupsBeforeBoss, new[] { g, h, i, j }, BossFor(boss, bossWaves, 8)),
            Level(root, 9, GroupsBeforeBoss, new[] { f, g, h, i, j }, BossFor(boss, bossWaves, 9)),
            Level(root, 10, GroupsBeforeBoss, new[] { g, h, i, j }, BossFor(boss, bossWaves, 10)),
            Level(root, 11, GroupsBeforeBoss, new[] { g, i, j, h }, BossFor(boss, bossWaves, 11)),
            Level(root, 12, GroupsBeforeBoss, new[] { g, i, j, f }, BossFor(boss, bossWaves, 12)),
            Level(root, 13, GroupsBeforeBoss, new[] { g, h, i, j, f }, BossFor(boss, bossWaves, 13)),
        };
        return manager;
    }

    private static ManualWavesManager BossFor(ManualWavesManager[] groups, EnemyBossWaveManager[] waves, int level)
    {
        var wanted = BossContent.ForLevel(level);
        for (int i = 0; i < waves.Length; i++)
            if (waves[i].bossType == wanted) return groups[i];
        throw new InvalidOperationException($"Level {level} fights {wanted}, which has no boss wave.");
    }

    private static ManualWavesManager Group(GameObject parent, string name, params WaveManager[] waves)
    {
        var group = GameObject.Create(parent.world, "Group " + name, parent.transform).AddComponent<ManualWavesManager>();
        group.manualWaves = waves;
        return group;
    }

    private static LevelWaveManager Level(GameObject parent, int number, int groupsBeforeBoss, ManualWavesManager[] groups,
        params ManualWavesManager[] bosses)
    {
        var level = GameObject.Create(parent.world, "Level" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            parent.transform).AddComponent<LevelWaveManager>();
        level.numberOfWavesBeforeBoss = groupsBeforeBoss;
        level.wavesList = groups;
        level.bossWaveList = bosses;
        return level;
    }
}
