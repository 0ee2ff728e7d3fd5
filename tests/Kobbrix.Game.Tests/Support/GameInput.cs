using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>Player input for game tests: taps on the field and starting a run.</summary>
public static class GameInput
{
    /// <summary>Presses the primary pointer at a screen point for one frame, then lifts it for one frame.</summary>
    public static void Tap(this World world, Vector2 screenPoint)
    {
        world.Input.SetPointer(true, screenPoint);
        world.Step(1f / 60);
        world.Input.SetPointer(false, screenPoint);
        world.Step(1f / 60);
    }

    /// <summary>Taps the middle of the play field, away from the menu buttons.</summary>
    public static void TapField(this World world) =>
        world.Tap(new Vector2(world.Screen.width * 0.5f, world.Screen.height * 0.55f));

    /// <summary>Starts a run from the main screen the way a player does and waits until it is in play.</summary>
    public static void StartRun(this World world, float timeoutSeconds = 5f)
    {
        world.TapField();
        if (!world.RunUntil(() => GameManager.CurrentState == GameState.PlayState, (int)(timeoutSeconds * 60)))
            throw new InvalidOperationException($"A tap on the field did not start a run; state is {GameManager.CurrentState}.");
    }
}
