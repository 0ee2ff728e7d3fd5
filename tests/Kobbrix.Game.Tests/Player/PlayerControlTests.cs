/*
 * Drives the tank with simulated touches and checks movement, firing, charge release and the start
 * of a run. Input is set through world.Input, but it takes effect only when the world steps, so a
 * press, a move and a release need frames between them. Most tests begin from
 * PlayerFixture.InPlay; the last two use a restarted scene that is still in the menu. Charge is
 * stored in points, and GetCurrentCharge returns it as a share, with 50 points giving 1.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;
using static Kobbrix.Game.Tests.PlayerFixture;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class PlayerControlTests
{
    private static readonly Vector2 FingerStart = new(300f, 500f);

    /// <summary>
    /// The step after the press fixes the start point of the drag; without it the finger would seem
    /// to land at the end point and have no travel. The remaining frames let the tank catch up, and
    /// the finger is left down on return.
    /// </summary>
    private static void Drag(World world, Vector2 by, int frames = 60)
    {
        world.Input.SetPointer(true, FingerStart);
        world.Step(1f / 60);
        world.Input.SetPointer(true, FingerStart + by);
        world.RunFrames(frames);
    }

    /// <summary>
    /// Travel is pixels × sensitivity × 0.05: 100 × 0.8 gives 4 units, and 100 × 0.4 gives 2. With
    /// 250 pixels the result would be 10, which is clamped to 8. Forward and back stop at 12 and
    /// -3.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 100f, 0f, 4f, 0f)]
    [InlineData(0.8f, 250f, 0f, 8f, 0f)]
    [InlineData(0.8f, -1000f, 0f, -8f, 0f)]
    [InlineData(0.4f, 100f, 0f, 2f, 0f)]
    [InlineData(0.8f, 0f, 2000f, 0f, 12f)]
    [InlineData(0.8f, 0f, -2000f, 0f, -3f)]
    public void A_drag_moves_the_tank_by_the_finger_travel_scaled_by_sensitivity_and_clamped_to_the_lane(
        float sensitivity, float dx, float dy, float expectedX, float expectedZ)
    {
        var world = InPlay(arrange: s => s.Preferences.SetFloat(CONSTANTS.PLAYER_PREFS_JOYSTICK_SENSITIVITY, sensitivity));
        Drag(world, new Vector2(dx, dy), frames: 90);

        var p = Player.transform.position;
        Assert.Equal(expectedX, p.X, 2);
        Assert.Equal(expectedZ, p.Z, 1);
    }

    [Fact]
    public void A_new_drag_starts_from_where_the_tank_is_not_from_where_the_finger_lands()
    {
        var world = InPlay();
        Drag(world, new Vector2(100f, 0f));
        world.Input.SetPointer(false, FingerStart);
        world.RunFrames(2);

        // The new finger lands 600 pixels to the right of FingerStart, yet the tank must stay at X
        // 4, because only travel after the press counts.
        world.Input.SetPointer(true, new Vector2(900f, 100f));
        world.RunFrames(30);
        Assert.Equal(4f, Player.transform.position.X, 2);
    }

    /// <summary>
    /// One point is 1 / 50 = 0.02, which is not above the limit and is kept; two points are 0.04
    /// and are released.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(50, true)]
    public void Lifting_the_finger_releases_a_charge_above_two_percent(int chargePoints, bool released)
    {
        var world = InPlay();
        int raised = 0;
        EventManager.StartListening(EventNames.RELEASE_FINGER_TO_RELEASE_SPC, () => raised++);
        world.Input.SetPointer(true, FingerStart);
        world.Step(1f / 60);
        GameManager.ExtraCharge(chargePoints);
        // While the finger stays down the charge must not be released, however large it is.
        world.RunFrames(5);
        Assert.Equal(0, raised);

        world.Input.SetPointer(false, FingerStart);
        world.RunFrames(3);

        Assert.Equal(released ? 1 : 0, raised);
        Assert.Equal(released ? 0f : chargePoints / 50f, GameManager.GetCurrentCharge(), 4);
    }

    [Fact]
    public void A_charge_release_brings_the_rocket_attachment_in_and_sends_it_away_again()
    {
        // Tank05 is chosen through the saved vehicle setting, because the test needs a tank with a
        // rocketAttachment.
        var world = InPlay(arrange: s => s.Preferences.SetInt(CONSTANTS.MAIN_VEHICLE_PREFS, (int)ID.Tank05));
        var rocket = Tank.rocketAttachment!;
        Assert.False(rocket.gameObject.GetComponentInChildren<MeshRenderer>()!.visible);
        // 25 points are half a charge, well above the release limit.
        GameManager.ExtraCharge(25);
        world.Input.SetPointer(true, FingerStart);
        world.Step(1f / 60);
        world.Input.SetPointer(false, FingerStart);
        world.RunSeconds(0.7f);

        Assert.Equal(0f, rocket.transform.localPosition.Z, 2);
        Assert.True(rocket.gameObject.GetComponentInChildren<MeshRenderer>()!.visible);
        Assert.True(rocket.smokeParticle!.activeSelf);

        // At 0.7 s the attachment has arrived at local Z 0; by 2.7 s it is back at -10 and hidden.
        world.RunSeconds(2f);
        Assert.Equal(-10f, rocket.transform.localPosition.Z, 2);
        Assert.False(rocket.gameObject.GetComponentInChildren<MeshRenderer>()!.visible);
    }

    [Fact]
    public void The_tank_fires_only_while_a_finger_is_down()
    {
        var world = InPlay();
        var gun = Tank.gunInstance!;
        world.Input.SetPointer(true, FingerStart);
        world.Step(1f / 60);
        Assert.True(gun.activateShooting);

        world.Input.SetPointer(false, FingerStart);
        world.RunFrames(2);
        Assert.False(gun.activateShooting);
        Assert.False(Tank.gunSecondaryInstance!.activateShooting, "the secondary gun only fires released charges");
    }

    [Fact]
    public void A_press_that_starts_on_a_menu_panel_does_not_start_a_run()
    {
        var world = GameWorld.CreateRestarted();
        world.Step(1f / 60);
        // The panel sits on a canvas of order 100 and covers the touch point, so the press belongs
        // to the menu.
        var canvas = UiBuilder.ScreenCanvas(world, "TestMenu", sortingOrder: 100);
        UiBuilder.Panel(canvas, "Cover", Color.black);
        world.Step(1f / 60);

        world.Input.SetPointer(true, FingerStart);
        // One second is longer than the half-second start delay, so a run wrongly started would
        // show by now.
        world.RunSeconds(1f);

        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
    }

    [Fact]
    public void A_press_on_the_field_starts_the_run_half_a_second_later_after_clearing_a_just_closed_page()
    {
        var world = GameWorld.CreateRestarted();
        world.Step(1f / 60);
        // With this value at 1, the first tap only resets it to 0 and starts nothing, even after a
        // full second. The second tap finds 0 and starts the run.
        GameStores.Prefs(world).SetInt(CONSTANTS.CLO, 1);

        world.Tap(FingerStart);
        Assert.Equal(0, GameStores.Prefs(world).GetInt(CONSTANTS.CLO, 0));
        world.RunSeconds(1f);
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);

        world.Tap(FingerStart);
        // Still in the menu at 0.3 s and in play at 0.6 s, which brackets the half-second delay.
        world.RunSeconds(0.3f);
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
        world.RunSeconds(0.3f);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
    }
}
