/*
 * Tests the props on the field: pillar rows, crates with rewards, campfires and capsules. Props
 * builds the templates for a world, and Place puts a copy on the field and stops its drift, so
 * that only the prop's own movement changes positions. Each test then advances time far enough for
 * the prop to rise, sink, open or fill, and reads the result from its components.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class PropTests
{
    private static PropContent Props(World world) => PropContent.Build(world);

    // Up the field, clear of the tank that waits at the origin.
    private static EnemyWaveManager Place(World world, EnemyWaveManager template)
    {
        // Only the copy is moved and stopped; the template can be placed again, as the pillar test
        // does twelve times.
        var wave = world.Instantiate(template);
        wave.transform.position = new Vector3(0f, 0f, 30f);
        wave.gameObject.GetComponent<PropDrift>()!.speed = 0f;
        return wave;
    }

    [Fact]
    public void PillarRowsRiseWithFourToSixDontTouchPillarsEachWearingItsTypesMaterial()
    {
        var world = GameWorld.CreateRestarted();
        var template = Props(world).pillarRow;
        var counts = new List<int>();
        // The number of don't-touch pillars varies from row to row, so one row proves little:
        // twelve are made to check the range and to show that the number does change.
        for (int i = 0; i < 12; i++)
        {
            var wave = Place(world, template);
            world.Advance(0.8f);
            var row = wave.gameObject.GetComponentInChildren<PillarController>()!;
            Assert.Equal(7, row.pillarList.Count);
            foreach (var p in row.pillarList)
            {
                Assert.Same(row, p.pillarController);
                Assert.Equal(0f, p.transform.localPosition.Y, 3);
                // The pillar type doubles as the index into the material list, so the order of
                // that list must match the enum.
                Assert.Equal(row.pillarMaterialList[(int)p.pillarType].color, p.gameObject.GetComponentInChildren<MeshRenderer>()!.material.color);
            }
            counts.Add(row.pillarList.Count(p => p.pillarType == Pillar.PillarType.pillarDontTouch));
            // Clears the spot, since the next row is placed at the same position.
            world.Destroy(wave.gameObject);
        }
        Assert.All(counts, c => Assert.InRange(c, 4, 6));
        Assert.True(counts.Distinct().Count() > 1, "the number of don't-touch pillars never changed");
    }

    [Fact]
    public void AHitPillarSinksOutOfSightAndTheRowSettlesLower()
    {
        var world = GameWorld.CreateRestarted();
        var row = Place(world, Props(world).pillarRow).gameObject.GetComponentInChildren<PillarController>()!;
        world.Advance(0.6f);

        row.GoDown(row.pillarList[3]);
        world.Advance(1.2f);

        Assert.False(row.pillarList[3].gameObject.activeSelf);
        // The other six pillars stay in the row but come to rest at SettledY; the one that was hit
        // is switched off.
        Assert.All(row.pillarList.Where((_, i) => i != 3), p => Assert.Equal(PillarController.SettledY, p.transform.localPosition.Y, 3));
    }

    [Fact]
    public void AStompedCrateLetsItsRewardOutAndEachCampfireSpotGetsOneFire()
    {
        var world = GameWorld.CreateRestarted();
        var props = Props(world);
        var crates = Place(world, props.crates);
        var camp = Place(world, props.campfires);
        // The crates and campfire spots are filled by the time this frame has run.
        world.Step(1f / 60);

        var crate = crates.gameObject.GetComponentsInChildren<CratesManager>()[0];
        var reward = crate.currentReward!;
        Assert.Same(crate.transform, reward.transform.parent);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), reward.transform.localPosition);
        crate.StompedByPlayer();
        world.Step(1f / 60);
        Assert.True(crate.gameObject.IsDestroyed);
        // The reward has left its parent, so it is not destroyed along with the crate.
        Assert.Null(reward.transform.parent);

        var spots = camp.gameObject.GetComponentsInChildren<CampFireSpawnerLocation>();
        Assert.Equal(2, spots.Length);
        var first = spots[0].spawnedCampFire;
        // A second request for a spot that already has a fire must keep the first one.
        spots[0].SpawnCampFire(camp.gameObject.GetComponent<PropSpawner>()!.campFirePrefab!);
        Assert.Same(first, spots[0].spawnedCampFire);
        Assert.True(first!.GetComponent<CampFireController>()!.campFireParticle!.isPlaying);
    }

    [Fact]
    public void ACapsuleTouchedByTheTankOpensOnceItBounces()
    {
        var world = GameWorld.CreateRestarted();
        var capsule = Place(world, Props(world).capsules).gameObject.GetComponentInChildren<Capsule>()!;
        world.Step(1f / 60);
        Assert.True(capsule.readyToOpen);

        // Called directly in place of the touch. Half a second covers the bounce, after which the
        // capsule is open and cannot be opened again.
        capsule.OpenCapsule();
        world.Advance(0.5f);
        Assert.True(capsule.isOpen);
        Assert.False(capsule.readyToOpen);
        Assert.Equal("Open", capsule.animator!.currentStateName);
        capsule.CloseCapsule();
        world.Advance(0.1f);
        Assert.Equal("Closed", capsule.animator.currentStateName);
    }
}
