using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Plays the keyboard and the gamepad as the finger and the back key: in a run, fire and steering hold the
/// device finger and steering slides it across at a pace in screen heights per second (the tank turns that
/// travel into movement by the sensitivity, as it does a drag); P or start is the back key in play and in the
/// pause; Enter or Space on the main screen hold the finger on the field, which starts a run. Leaving the
/// window in a run pauses it, as the phone does when the game goes to the background.
/// </summary>
public partial class DesktopControls : Component
{
    /// <summary>The focus ring, which takes Enter while it shows.</summary>
    public FocusNavigator? navigator;
    /// <summary>Device finger travel per second of full steering, in screen heights.</summary>
    public float steerScreenHeightsPerSecond = 0.42f;

    private bool fingerDown;
    private Vector2 fingerAt;
    private bool startHeld;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = world.Input;
        var c = input.Controls;
        var state = GameManager.CurrentState;
        switch (state)
        {
            case GameState.PlayState:
            case GameState.TutorialState:
                startHeld = false;
                Steer(c.fireHeld || c.steer != 0f, c.steer);
                if (c.pauseDown && state == GameState.PlayState) input.PressBack();
                break;
            case GameState.PauseState:
                Lift();
                if (c.pauseDown) input.PressBack();
                break;
            case GameState.MenuState:
                if ((c.confirmDown || c.spaceDown) && !(navigator?.RingShown ?? false)) startHeld = true;
                var keys = input.Keyboard;
                startHeld &= keys.GetKey(Key.Enter) || keys.GetKey(Key.Space) || input.Gamepad.GetButton(GamepadButton.South);
                if (startHeld) Hold(FieldPoint());
                else Lift();
                break;
            default:
                startHeld = false;
                Lift();
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && GameManager.CurrentState == GameState.PlayState) GameManager.PauseGame();
    }

    private void Steer(bool down, float steer)
    {
        if (!down)
        {
            Lift();
            return;
        }
        var at = fingerDown ? fingerAt : FieldPoint();
        at.X += steer * steerScreenHeightsPerSecond * world.Screen.height * world.Time.unscaledDeltaTime;
        Hold(at);
    }

    private void Hold(Vector2 at)
    {
        fingerDown = true;
        fingerAt = at;
        world.Input.SetDeviceFinger(true, at);
    }

    private void Lift()
    {
        if (!fingerDown) return;
        fingerDown = false;
        world.Input.SetDeviceFinger(false, fingerAt);
    }

    // The middle of the field, clear of the main screen's buttons.
    private Vector2 FieldPoint() => new(world.Screen.width * 0.5f, world.Screen.height * 0.55f);
}
