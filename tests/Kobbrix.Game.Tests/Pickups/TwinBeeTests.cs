/*
 * Tests the capsule that carries a sidekick: its choice of tanks, how bullet hits change and push
 * it, and the two ways its content reaches the player. Capsule sets up a run with a dropped
 * capsule and a reusable test bullet, and Hit plays one bullet contact against it. Shown tells
 * which entry of powerUpList is active, so a change of sidekick appears as a change of index. The
 * collection tests listen for power-up events before moving the capsule onto the tank.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class TwinBeeTests
{
    /// <summary>
    /// Gives -1 when no entry is active.
    /// </summary>
    private static int Shown(PowerUpTwinBee twin) => twin.powerUpList.FindIndex(e => e.activeSelf);

    private static (World world, PowerUpTwinBee twin, GameObject bullet) Capsule()
    {
        var world = PickupRig.InPlay();
        var gm = GameManager.instance!;
        // With the four odds at 0, the drop falls through to powerUpList4, which holds the
        // capsule.
        gm.powerUpDropProbability = new[] { 0f, 0f, 0f, 0f };
        GameManager.SpawnPowerUp(new Vector3(0f, 0.4f, 9f));
        var twin = gm.powerUpList4.Find(o => o.activeSelf)!.GetComponent<PowerUpTwinBee>()!;
        var bullet = GameObject.Create(world, "TestBullet");
        bullet.layer = CONSTANTS.LAYER_BULLETS;
        bullet.AddComponent<SphereCollider>().radius = 0.3f;
        bullet.SetActive(false);
        return (world, twin, bullet);
    }

    /// <summary>
    /// Takes two steps: one with the bullet touching, one with it switched off. Without the second
    /// step the next call could look like the same contact continuing instead of a new hit.
    /// </summary>
    private static void Hit(World world, PowerUpTwinBee twin, GameObject bullet)
    {
        bullet.transform.position = twin.transform.position + new Vector3(0f, 1f, 0f);
        bullet.SetActive(true);
        world.Step(1f / 60);
        bullet.SetActive(false);
        world.Step(1f / 60);
    }

    [Fact]
    public void The_capsule_never_offers_the_players_own_tank()
    {
        var (_, twin, _) = Capsule();
        int own = GameManager.instance!.vehicleManagerInstance!.GetPreferredVehicleIndex();

        // One entry for each ID value except the player's own.
        Assert.Equal(Enum.GetValues<ID>().Length - 1, twin.powerUpList.Count);
        Assert.DoesNotContain(twin.powerUpList, e => e.GetComponent<PowerUpSidekick>()!.vehicleID == (ID)own);
    }

    [Fact]
    public void Every_third_hit_changes_the_sidekick_and_each_hit_bumps_it_up_the_screen_no_further_than_z_12()
    {
        var (world, twin, bullet) = Capsule();
        // Starting 0.05 short of the limit means a bump would pass Z 12 if it were not held back.
        twin.transform.position = new Vector3(0f, 0f, 11.95f);
        int shown = Shown(twin);
        var seen = new List<bool>();
        for (int hit = 1; hit <= 6; hit++)
        {
            Hit(world, twin, bullet);
            int now = Shown(twin);
            // Records whether this hit changed the entry; only the third and sixth may.
            seen.Add(now != shown);
            shown = now;
        }

        Assert.Equal(new[] { false, false, true, false, false, true }, seen);
        Assert.Equal(6, twin.currentShotCount);
        world.Advance(0.3f);
        Assert.InRange(twin.transform.position.Z, 11.9f, 12.001f);
    }

    [Fact]
    public void After_the_last_bump_the_shell_opens_and_the_tank_takes_the_sidekick_inside()
    {
        var (world, twin, bullet) = Capsule();
        Hit(world, twin, bullet);
        Assert.True(twin.shootable);
        // With no further hit for 1.3 s the shell opens: the capsule stops being shootable, its
        // own collider goes off and the shown entry's collider comes on.
        world.Advance(1.3f);

        Assert.False(twin.shootable);
        Assert.False(twin.myCollider!.enabled);
        var entry = twin.powerUpList[Shown(twin)];
        Assert.True(entry.GetComponent<Collider>()!.enabled);

        var collected = new List<PowerUpType>();
        EventManager.StartListeningEventPowerUp(EventNames.M_COLLECT_POWER_UP, collected.Add);
        // Stops the running movement, which would otherwise carry the capsule away from the spot
        // set next.
        twin.transform.KillTweens();
        twin.transform.position = PickupRig.Tank - new Vector3(0f, 1f, 0f);
        Assert.True(world.RunUntil(() => !entry.activeSelf, 10));
        // The sidekick's arrival is counted by the sidekicks themselves; the entry counts its own pickup.
        Assert.Equal(new[] { PowerUpType.TwinBee, PowerUpType.Sidekick }, collected);
    }

    [Fact]
    public void Touching_the_closed_capsule_gives_its_sidekick_without_a_collection_event_of_its_own()
    {
        var (world, twin, _) = Capsule();
        var collected = new List<PowerUpType>();
        EventManager.StartListeningEventPowerUp(EventNames.M_COLLECT_POWER_UP, collected.Add);
        twin.transform.KillTweens();
        twin.transform.position = PickupRig.Tank;

        Assert.True(world.RunUntil(() => !twin.gameObject.activeSelf, 10));
        // Only TwinBee is reported, since the entry inside was not picked up by itself; the opened
        // capsule reports Sidekick as well.
        Assert.Equal(new[] { PowerUpType.TwinBee }, collected);
    }
}
