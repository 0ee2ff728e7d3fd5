/*
 * Checks how a wave fills its slots with pooled enemies, drops or staggers them, and leaves the
 * scene afterwards. Most tests build a small wave template, instantiate it in a freshly restarted
 * world and call SpawnEnemy with the master pool manager. They then read the result through
 * enemySpawnerLocation, whose entries hold the activeEnemy placed in them. The copy has to exist
 * before SpawnEnemy is called, and time passes only when a test steps or advances the world.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class WaveSpawnTests
{
    /// <summary>
    /// The two arrays are parallel: amounts[i] belongs to kinds[i]. Slot i sits at x = 2i - 4 and z
    /// = i, so five slots run from x = -4 to 4 and no two share a position, which lets a test tell
    /// which slot an enemy was put in.
    /// </summary>
    private static EnemyWaveManager Template(World world, int slots, NormalType[] kinds, int[] amounts)
    {
        var root = world.CreateTemplate("TestWave");
        for (int i = 0; i < slots; i++) root.CreateChild("Slot" + i, new Vector3(i * 2f - 4f, 0f, i)).AddComponent<EnemySpawnerLocation>();
        var wave = root.AddComponent<EnemyWaveManager>();
        wave.enemyType.AddRange(kinds);
        wave.enemyTypeToSpawnAmount.AddRange(amounts);
        return wave;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ListedAmountsGoToRandomSlotsAndTheFirstKindFillsTheRest(int seed)
    {
        var world = GameWorld.CreateRestarted(seed);
        // Enemy02 is listed with 2 for five slots, so 3 are left over. Enemy01 is listed with 0
        // and still gets those 3, because it is the first kind.
        var wave = world.Instantiate(Template(world, 5, new[] { NormalType.Enemy01, NormalType.Enemy02 }, new[] { 0, 2 }));

        wave.SpawnEnemy(GameManager.instance!.masterPoolManagerInstance!, false);

        Assert.Equal(5, wave.numberOfEnemy);
        var placed = wave.enemySpawnerLocation.Select(s => s.activeEnemy!).ToList();
        Assert.All(placed, Assert.NotNull);
        // One pooled enemy handed to two slots would show up here as fewer than five distinct
        // objects.
        Assert.Equal(5, placed.Distinct().Count());
        Assert.Equal(2, placed.Count(e => e.name.StartsWith("Enemy02", StringComparison.Ordinal)));
        Assert.Equal(3, placed.Count(e => e.name.StartsWith("Enemy01", StringComparison.Ordinal)));
        for (int i = 0; i < placed.Count; i++)
        {
            Assert.Same(wave.transform, placed[i].transform.parent);
            // Enemies are children of the wave, so equal local positions mean each stands exactly
            // on its own slot.
            Assert.Equal(wave.enemySpawnerLocation[i].transform.localPosition, placed[i].transform.localPosition);
            Assert.Same(wave, placed[i].GetComponent<Enemy>()!.waveParentInstance);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWaveListsItsOwnSlotsInTreeOrderAndOneMadeAgainFromAListingTemplateWakesWithoutAllocating(bool templateLists)
    {
        var world = GameWorld.CreateRestarted();
        var template = Template(world, 4, new[] { NormalType.Enemy01 }, new[] { 0 });
        // Lets the world hand a destroyed copy out again, which the Assert.Same checks below
        // depend on.
        template.gameObject.reuseDestroyedCopies = true;
        // A slot deeper in the tree, after the direct ones.
        template.transform.GetChild(1).gameObject.CreateChild("Inner", new Vector3(0f, 0f, 3f)).AddComponent<EnemySpawnerLocation>();
        // With the slots already listed on the template, a copy made again must wake without
        // allocating. In the other case only the listing and its order are checked.
        if (templateLists) template.FindSlots();

        var first = world.Instantiate(template);
        AssertListsOwnSlots(first);
        // One life made again first, so what the engine grows for any copy made again is grown.
        for (int life = 0; life < 2; life++)
        {
            world.Destroy(first.gameObject);
            // A step passes after the destroy before the copy is asked for again.
            world.Step(1f / 60);
            // Only the first pass wakes the copy again. The second leaves it destroyed, so the
            // measured Instantiate below has it to reuse.
            if (life == 0) Assert.Same(first, world.Instantiate(template));
        }

        // Nothing but the Instantiate call may stand between the two readings, or its allocations
        // would be counted too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = world.Instantiate(template);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        AssertListsOwnSlots(again);
        if (templateLists) Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Tree order is depth first: Slot0, Slot1, Inner, Slot2, Slot3. Inner hangs under Slot1, so it
    /// comes at index 2 although it was added last.
    /// </summary>
    private static void AssertListsOwnSlots(WaveManager wave)
    {
        var found = new List<EnemySpawnerLocation>();
        // The true argument takes in inactive objects as well.
        wave.gameObject.GetComponentsInChildren(found, true);
        Assert.Equal(5, found.Count);
        Assert.Equal(found, wave.enemySpawnerLocation);
        Assert.Equal("Inner", wave.enemySpawnerLocation[2].name);
    }

    [Fact]
    public void EmptyFillersHoldTheirSlotsButAreNotCounted()
    {
        var world = GameWorld.CreateRestarted();
        // Six slots with 2 Enemy03 listed leave 4 for the first kind, EnemyEmpty. Those fillers
        // carry no Enemy component, which is how the last check tells them apart.
        var wave = world.Instantiate(Template(world, 6, new[] { NormalType.EnemyEmpty, NormalType.Enemy03 }, new[] { 0, 2 }));

        wave.SpawnEnemy(GameManager.instance!.masterPoolManagerInstance!, false);

        Assert.Equal(2, wave.numberOfEnemy);
        Assert.All(wave.enemySpawnerLocation, s => Assert.NotNull(s.activeEnemy));
        Assert.Equal(2, wave.enemySpawnerLocation.Count(s => s.activeEnemy!.GetComponent<Enemy>() != null));
    }

    [Fact]
    public void AFinishedWaveLeavesTheSceneAndItsEnemiesStayWithTheirPools()
    {
        var world = GameWorld.CreateRestarted();
        var template = Template(world, 3, new[] { NormalType.Enemy01 }, new[] { 0 });
        template.gameObject.AddComponent<WaveCleanup>();
        var wave = world.Instantiate(template);
        var pools = GameManager.instance!.masterPoolManagerInstance!;
        wave.SpawnEnemy(pools, false);
        var enemies = wave.enemySpawnerLocation.Select(s => s.activeEnemy!.GetComponent<Enemy>()!).ToList();
        // Standing still, the enemies cannot travel off the field during the wait, so the wave's
        // end depends on the DestroyEnemy calls.
        foreach (var e in enemies) e.currentEnemySpeed = 0f;

        world.Advance(6f);
        // Time alone must not remove a wave whose enemies are still alive.
        Assert.False(wave.gameObject.IsDestroyed);

        foreach (var e in enemies) e.DestroyEnemy();
        world.Advance(2.5f);

        Assert.True(wave.gameObject.IsDestroyed);
        // The enemies were spawned as children of the wave, so they must have been detached before
        // it was destroyed or they would have gone with it.
        Assert.All(enemies, e => Assert.False(e.gameObject.IsDestroyed));
        // The pool offers one of the same objects again, so they are back in use and not merely
        // left over.
        Assert.Contains(pools.GetNormalEnemyType(NormalType.Enemy01), enemies.Select(e => e.gameObject));
    }

    [Fact]
    public void MiniWaveEnemiesDropInFromAbove()
    {
        var world = GameWorld.CreateRestarted();
        var wave = world.Instantiate(Template(world, 3, new[] { NormalType.Enemy01 }, new[] { 0 }));
        wave.transform.position = new Vector3(0f, 0f, 24f);

        // The true argument asks for the drop: the enemy starts 20 above the field and has landed
        // 0.8 seconds later.
        wave.SpawnEnemy(GameManager.instance!.masterPoolManagerInstance!, true);
        var enemy = wave.enemySpawnerLocation[1].activeEnemy!;
        Assert.Equal(20f, enemy.transform.position.Y, 3);

        world.Advance(0.8f);
        Assert.Equal(0f, enemy.transform.position.Y, 3);
    }

    [Fact]
    public void ASnakeWaveStartsEachDartAfterTheOneBeforeAndCountsNone()
    {
        var world = GameWorld.CreateRestarted();
        var root = world.CreateTemplate("TestSnake");
        // The slots share one position, so every distance from start[0] below is how far that dart
        // has flown.
        for (int i = 0; i < 4; i++) root.CreateChild("Slot" + i, new Vector3(-11f, 0f, 0f)).AddComponent<EnemySpawnerLocation>();
        var template = root.AddComponent<EnemyWaveSnakesManager>();
        template.enemyType.Add(NormalType.EnemyGalaga);
        var wave = world.Instantiate(template);

        wave.SpawnEnemy(GameManager.instance!.masterPoolManagerInstance!, false);
        var start = wave.enemySpawnerLocation.Select(s => s.activeEnemy!.transform.position).ToArray();
        // After 0.3 seconds the first dart is well ahead, the second has just begun and the fourth
        // has not started.
        world.Advance(0.3f);
        var moved = wave.enemySpawnerLocation.Select(s => Vector3.Distance(s.activeEnemy!.transform.position, start[0])).ToArray();

        Assert.Equal(0, wave.numberOfEnemy);
        Assert.True(moved[0] > 0.5f);
        Assert.True(moved[1] > 0f && moved[1] < moved[0]);
        Assert.Equal(0f, moved[3], 3);
    }
}
