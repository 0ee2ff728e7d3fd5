/*
 * Tests the order in which LevelWaveManager hands out waves, without a running game. Fixture
 * builds a bare World with groups named A, B, C and so on, and Draw turns the waves returned by
 * GetNextWave into group and line pairs that can be compared. GroupRuns then folds those pairs
 * back into whole passes through a group. No static game manager is used, so the class needs no
 * shared test collection.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Levels;

public class LevelWaveManagerTests
{
    private sealed class Fixture
    {
        public readonly World world;
        public readonly LevelWaveManager level;
        /// <summary>
        /// Maps a wave template back to its group and line; the boss wave is left out and
        /// recognised by reference in Draw.
        /// </summary>
        public readonly Dictionary<WaveManager, (string group, int line)> origin = new();
        public readonly WaveManager bossWave;

        /// <summary>
        /// One group is made for each entry in groupLengths, with that many waves: lengths 1, 2, 3
        /// give A0, then B0 and B1, then C0 to C2.
        /// </summary>
        public Fixture(int seed, int groupsBeforeBoss, params int[] groupLengths)
        {
            world = new World(seed);
            level = world.CreateObject("Level").AddComponent<LevelWaveManager>();
            level.numberOfWavesBeforeBoss = groupsBeforeBoss;
            var groups = new ManualWavesManager[groupLengths.Length];
            for (int g = 0; g < groupLengths.Length; g++)
            {
                string name = ((char)('A' + g)).ToString();
                var waves = new WaveManager[groupLengths[g]];
                for (int line = 0; line < waves.Length; line++)
                {
                    waves[line] = world.CreateTemplate(name + line).AddComponent<EnemyWaveManager>();
                    origin[waves[line]] = (name, line);
                }
                groups[g] = Group(waves);
            }
            bossWave = world.CreateTemplate("Boss").AddComponent<EnemyBossWaveManager>();
            level.wavesList = groups;
            level.bossWaveList = new[] { Group(bossWave) };
        }

        private ManualWavesManager Group(params WaveManager[] waves)
        {
            var group = world.CreateObject("Group").AddComponent<ManualWavesManager>();
            group.manualWaves = waves;
            return group;
        }

        /// <summary>Draws waves and tells, for each, the group it came from (or "Boss") and its place in the group.</summary>
        public List<(string group, int line)> Draw(int count)
        {
            var drawn = new List<(string, int)>();
            for (int i = 0; i < count; i++)
            {
                var wave = level.GetNextWave();
                drawn.Add(wave == bossWave ? ("Boss", 0) : origin[wave]);
            }
            return drawn;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void GroupsNeverRepeatBackToBackAndTheBossFollowsTheTenthGroup(int seed)
    {
        var f = new Fixture(seed, 10, 1, 2, 3);
        // Ten groups with no immediate repeat hold at most 25 waves (3, 2, 3, 2 and so on), so the
        // boss falls within the first 26 draws. Sixty draws would also reach a second boss if the
        // count began again, hence the check for exactly one.
        var drawn = f.Draw(60);

        int bossAt = drawn.FindIndex(d => d.group == "Boss");
        Assert.True(bossAt > 0, "the boss never came");
        Assert.Equal(1, drawn.Count(d => d.group == "Boss"));

        var before = drawn.Take(bossAt).ToList();
        var runs = GroupRuns(before);
        Assert.Equal(10, runs.Count);
        for (int i = 1; i < runs.Count; i++) Assert.NotEqual(runs[i - 1].group, runs[i].group);
        // A run's lines must count up from 0 without gaps, and the next check requires the group's
        // full length, so no group is cut short before the boss.
        Assert.All(runs, r => Assert.Equal(r.lines, Enumerable.Range(0, r.lines.Count).ToList()));
        Assert.All(runs, r => Assert.Equal(GroupLength(r.group), r.lines.Count));

        // After the boss the group drawn in its place starts from its first wave.
        Assert.Equal(0, drawn[bossAt + 1].line);
        Assert.NotEqual(runs[^1].group, drawn[bossAt + 1].group);
    }

    [Fact]
    public void TwoGroupsAlternate()
    {
        // A limit of 99 groups keeps the boss out of these 12 draws.
        var f = new Fixture(3, 99, 1, 1);
        var groups = f.Draw(12).Select(d => d.group).ToList();
        for (int i = 1; i < groups.Count; i++) Assert.NotEqual(groups[i - 1], groups[i]);
    }

    [Fact]
    public void ASingleGroupReplaysUntilTheBoss()
    {
        var f = new Fixture(5, 3, 2);
        var drawn = f.Draw(8);
        Assert.Equal(new[] { ("A", 0), ("A", 1), ("A", 0), ("A", 1), ("A", 0), ("A", 1), ("Boss", 0), ("A", 0) }, drawn);
    }

    [Fact]
    public void ResetStartsTheCountToTheBossAfreshButKeepsTheCurrentGroup()
    {
        var f = new Fixture(9, 2, 2, 2);
        var first = f.Draw(3);
        f.level.ResetWaves();
        var next = f.Draw(5);

        Assert.Equal((first[2].group, 0), next[0]);
        Assert.Equal("Boss", next[4].group);
        Assert.DoesNotContain(next.Take(4), d => d.group == "Boss");
    }

    /// <summary>
    /// Holds only for a fixture built with lengths 1, 2, 3: A gives 1, B gives 2, C gives 3.
    /// </summary>
    private static int GroupLength(string group) => group[0] - 'A' + 1;

    private static List<(string group, List<int> lines)> GroupRuns(List<(string group, int line)> drawn)
    {
        var runs = new List<(string, List<int>)>();
        foreach (var (group, line) in drawn)
        {
            if (line == 0 || runs.Count == 0) runs.Add((group, new List<int>()));
            runs[^1].Item2.Add(line);
        }
        return runs;
    }
}
