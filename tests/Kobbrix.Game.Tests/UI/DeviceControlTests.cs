/*
 * Checks that a gamepad, the keyboard and loss of window focus reach the game as the same pointer,
 * back and pause actions. Pad input is queued as a script on the world's gamepad, and Play steps
 * the world until the script is idle, so nothing queued takes effect before Play runs. The results
 * are read from the pointer, the player's position, the gun and the game state. Player belongs to
 * the current scene, so it is looked up anew after each restart.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class DeviceControlTests
{
    private static PlayerController Player => GameManager.instance!.playerInstance!;

    private static World OnMainScreen()
    {
        var world = GameWorld.CreateRestarted();
        world.Advance(1.2f);
        return world;
    }

    /// <summary>
    /// Fails when the script has not finished within maxFrames, so later assertions do not run on
    /// half-played input.
    /// </summary>
    private static void Play(World world, ScriptedGamepad pad, int maxFrames = 600) =>
        Assert.True(world.RunUntil(() => pad.IsIdle, maxFrames), "the pad script did not play out");

    [Fact]
    public void The_pad_starts_a_run_fires_steers_pauses_and_goes_back_through_the_finger_and_the_back_key()
    {
        var world = OnMainScreen();
        var pad = world.Input.Gamepad.Script;

        pad.Hold(40, GamepadButton.South).Release();
        Play(world, pad);
        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.PlayState, 120));
        // The tank is still driving in when play starts. Waiting for Z to pass -0.1 keeps that
        // entry out of the steering measurement that begins at x0.
        Assert.True(world.RunUntil(() => Player.transform.position.Z > -0.1f, 300), "the tank never drove into place");

        float x0 = Player.transform.position.X;
        pad.Hold(20, GamepadButton.South).Axis(GamepadAxis.LeftX, 1f, 20);
        Play(world, pad);
        Assert.True(world.Input.GetPointerHeld());
        Assert.True(Player.VehicleInstance!.gunInstance!.activateShooting);
        Assert.True(Player.transform.position.X > x0 + 2f, $"the stick did not steer right: {x0} -> {Player.transform.position.X}");

        // The stick is centred before the button is let go, and the two waiting frames give the
        // game time to see the lift.
        pad.Axis(GamepadAxis.LeftX, 0f, 1).Release().Wait(2);
        Play(world, pad);
        Assert.False(world.Input.GetPointerHeld());
        Assert.False(Player.VehicleInstance.gunInstance!.activateShooting);

        pad.Press(GamepadButton.Start);
        Play(world, pad);
        world.Step(1f / 60);
        Assert.Equal(GameState.PauseState, GameManager.CurrentState);
        pad.Press(GamepadButton.Start);
        Play(world, pad);
        // Resuming is not immediate, so the play state is awaited for up to 300 frames; pausing
        // needed just one step.
        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.PlayState, 300), "start did not resume the run");

        pad.Press(GamepadButton.East);
        Play(world, pad);
        world.Step(1f / 60);
        Assert.Equal(GameState.PauseState, GameManager.CurrentState);
        var report = SessionReport.For(world);
        Assert.True(world.ExceptionCount == 0, world.LastException?.ToString());
        // Start paused and resumed once and East paused again, which makes two pauses and one
        // resume.
        Assert.Equal((2, 1), (report.pauses, report.resumes));
    }

    [Fact]
    public void A_pad_pulled_out_while_held_lets_the_finger_go_and_releases_the_charge()
    {
        var world = OnMainScreen();
        world.StartRun();
        var pad = world.Input.Gamepad.Script;
        pad.Axis(GamepadAxis.RightTrigger, 1f, 30);
        Play(world, pad);
        Assert.True(Player.VehicleInstance!.gunInstance!.activateShooting);

        // No release is queued, so the disconnection alone must lift the pointer and stop the gun.
        pad.Unplug().Wait(2);
        Play(world, pad);
        world.Step(1f / 60);
        world.Step(1f / 60);
        Assert.False(world.Input.Gamepad.isConnected);
        Assert.False(world.Input.GetPointerHeld());
        Assert.False(Player.VehicleInstance.gunInstance!.activateShooting);
    }

    [Fact]
    public void Steering_speed_follows_the_sensitivity()
    {
        // Returns how far the tank moves in 0.2 s of holding Right, in a world of its own for each
        // sensitivity so that the two runs share no position or preference.
        float Sweep(float sensitivity)
        {
            var world = GameWorld.CreateRestarted(arrange: hub => hub.Preferences.SetFloat(CONSTANTS.PLAYER_PREFS_JOYSTICK_SENSITIVITY, sensitivity));
            world.StartRun();
            world.RunUntil(() => Player.transform.position.Z > -0.1f, 300);
            float x0 = Player.transform.position.X;
            world.Input.Keyboard.SetKey(Key.Right, true);
            world.Advance(0.2f);
            world.Input.Keyboard.SetKey(Key.Right, false);
            return Player.transform.position.X - x0;
        }
        float slow = Sweep(0.4f), fast = Sweep(0.8f);
        // Guards the ratio below: without real movement in the slow sweep, the division would
        // prove nothing.
        Assert.True(slow > 0.3f, $"the key did not steer: {slow}");
        // Doubling the sensitivity from 0.4 to 0.8 must double the distance; with one decimal of
        // precision the ratio has to round to 2.0.
        Assert.Equal(2f, fast / slow, 1);
    }

    [Fact]
    public void Leaving_the_window_during_a_run_pauses_it()
    {
        var world = OnMainScreen();
        world.StartRun();
        world.SendApplicationFocus(false);
        // Checked without a step, so losing focus must pause the game inside the notification
        // itself.
        Assert.Equal(GameState.PauseState, GameManager.CurrentState);
        Assert.Equal(0f, world.Time.timeScale);
    }
}
