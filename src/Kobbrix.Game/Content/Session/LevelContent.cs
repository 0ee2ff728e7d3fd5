/*
 * Assembles the level manager object from waves and boss waves that were built beforehand. Build
 * first wraps the waves in named group objects, then gives each boss wave a group of its own, and
 * last creates the levels, which only hold references to those groups. The order matters, because
 * a level can list only groups that already exist. Group and Level create one object each, while
 * BossFor looks up the closing group for a level number. A group is one shared object, so changing
 * its waves changes every level that lists it: "Fortress", for example, is listed by levels 8 to
 * 13.
 */
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The level manager with its thirteen levels: which wave groups each level draws from (new kinds arrive level by level) and which bosses close it.</summary>
public static class LevelContent
{
    /// <summary>Wave groups before the boss in the first two levels, kept short for new players, and in every later level.</summary>
    public const int EarlyGroupsBeforeBoss = 8, GroupsBeforeBoss = 10;

    /// <summary>Builds the level manager object and its levels.</summary>
    public static LevelManager Build(World world, WaveContent w, EnemyBossWaveManager[] bossWaves)
    {
        var root = world.CreateObject("LevelManager");
        var manager = root.AddComponent<LevelManager>();
        // This holder is a child of the manager's object, so the wave groups sit beside the level
        // objects in the hierarchy, not under any single level.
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
        var hop = Group(groups, "Hoppers", w.hoppers, w.line5);
        var sway = Group(groups, "Swayers", w.swayers, w.arrow7);
        var dive = Group(groups, "Divers", w.divers, w.hoppers);
        var gun = Group(groups, "Gunners", w.gunners, w.line5Mixed);
        var bomb = Group(groups, "Bombs", w.bombCluster, w.grid8);
        var charge = Group(groups, "Chargers", w.chargers, w.scatter);
        // The same wave object is passed three times, so it fills three of the group's four
        // entries. "Loopers" does the same, and "Split Gates" repeats its left gate once.
        var sweep = Group(groups, "Gliders", w.sweeper, w.sweeper, w.sweeper, w.line5);
        var gate = Group(groups, "Long Gate", w.gateLong, w.arrow7);
        var blink = Group(groups, "Blinkers", w.blinkers, w.swayers);
        var snipe = Group(groups, "Snipers", w.snipers, w.gunners);
        var loop = Group(groups, "Loopers", w.looper, w.looper, w.looper, w.grid8);
        var gates = Group(groups, "Split Gates", w.gateLeft, w.gateRight, w.gateLeft, w.wall6);
        var imp = Group(groups, "Coin Imp", w.coinImp, w.divers);
        var fort = Group(groups, "Fortress", w.fortress, w.snipers);
        var stamp = Group(groups, "Stampede", w.stampede, w.chargers);
        var fire = Group(groups, "Firing Line", w.firingLine, w.gunners, w.snipers);
        var pillars = Group(groups, "Pillar Row", w.props.pillarRow, w.line5);
        var camp = Group(groups, "Campfires", w.props.campfires, w.hoppers);
        var crates = Group(groups, "Crates", w.props.crates, w.divers);
        var caps = Group(groups, "Capsules", w.props.capsules, w.swayers);

        // Keeps the length and order of bossWaves, so boss[k] always wraps bossWaves[k]. BossFor
        // depends on this match, so neither array may be sorted or filtered alone.
        var boss = new ManualWavesManager[bossWaves.Length];
        for (int k = 0; k < bossWaves.Length; k++) boss[k] = Group(groups, "Boss " + bossWaves[k].bossType, bossWaves[k]);

        // Each level brings its own new kinds and keeps a few older groups; the late levels lean on the shooting ones.
        manager.levelWaveManagerList = new[]
        {
            Level(root, 1, EarlyGroupsBeforeBoss, new[] { a, b, c, hop }, BossFor(boss, bossWaves, 1)),
            Level(root, 2, EarlyGroupsBeforeBoss, new[] { a, c, sway, dive, hop, pillars }, BossFor(boss, bossWaves, 2)),
            Level(root, 3, GroupsBeforeBoss, new[] { b, d, gun, bomb, e, dive }, BossFor(boss, bossWaves, 3)),
            Level(root, 4, GroupsBeforeBoss, new[] { c, f, charge, sweep, gun, camp }, BossFor(boss, bossWaves, 4)),
            Level(root, 5, GroupsBeforeBoss, new[] { d, gate, blink, bomb, charge, sweep }, BossFor(boss, bossWaves, 5)),
            Level(root, 6, GroupsBeforeBoss, new[] { e, snipe, loop, blink, gate, crates }, BossFor(boss, bossWaves, 6)),
            Level(root, 7, GroupsBeforeBoss, new[] { f, gates, imp, loop, snipe, caps }, BossFor(boss, bossWaves, 7)),
            Level(root, 8, GroupsBeforeBoss, new[] { g, fort, gates, imp, stamp, h }, BossFor(boss, bossWaves, 8)),
            Level(root, 9, GroupsBeforeBoss, new[] { h, fort, stamp, fire, gate, loop, pillars }, BossFor(boss, bossWaves, 9)),
            Level(root, 10, GroupsBeforeBoss, new[] { i, fire, fort, stamp, gates, blink, camp }, BossFor(boss, bossWaves, 10)),
            Level(root, 11, GroupsBeforeBoss, new[] { j, fire, snipe, charge, imp, fort, crates }, BossFor(boss, bossWaves, 11)),
            Level(root, 12, GroupsBeforeBoss, new[] { g, fire, stamp, gates, fort, sweep, snipe }, BossFor(boss, bossWaves, 12)),
            Level(root, 13, GroupsBeforeBoss, new[] { fire, fort, stamp, gate, gates, loop, imp, blink, caps }, BossFor(boss, bossWaves, 13)),
        };
        return manager;
    }

    /// <summary>
    /// Searches one array and answers from the other: if waves[4] has the wanted boss type,
    /// groups[4] is returned. When two waves share a type, the first one wins.
    /// </summary>
    private static ManualWavesManager BossFor(ManualWavesManager[] groups, EnemyBossWaveManager[] waves, int level)
    {
        var wanted = BossContent.ForLevel(level);
        for (int i = 0; i < waves.Length; i++)
            if (waves[i].bossType == wanted) return groups[i];
        // A level whose boss has no wave stops the build here, before the level list is assigned
        // to the manager.
        throw new InvalidOperationException($"Level {level} fights {wanted}, which has no boss wave.");
    }

    /// <summary>
    /// The params array becomes the group's wave list as it stands, with order and repeats kept. A
    /// single boss wave arrives as a list of one.
    /// </summary>
    private static ManualWavesManager Group(GameObject parent, string name, params WaveManager[] waves)
    {
        var group = GameObject.Create(parent.world, "Group " + name, parent.transform).AddComponent<ManualWavesManager>();
        group.manualWaves = waves;
        return group;
    }

    /// <summary>
    /// The number goes only into the object's name. A level's place in the manager's list comes
    /// from its row in Build, so rows and numbers must be kept in step by hand.
    /// </summary>
    private static LevelWaveManager Level(GameObject parent, int number, int groupsBeforeBoss, ManualWavesManager[] groups,
        params ManualWavesManager[] bosses)
    {
        // Two digits give Level01 to Level13, and the invariant culture keeps the names the same
        // under any system language.
        var level = GameObject.Create(parent.world, "Level" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            parent.transform).AddComponent<LevelWaveManager>();
        level.numberOfWavesBeforeBoss = groupsBeforeBoss;
        level.wavesList = groups;
        // Build passes one boss group per level, so this list has one entry; the params array
        // would accept more.
        level.bossWaveList = bosses;
        return level;
    }
}
