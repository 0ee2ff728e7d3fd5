using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>Builds a world with test services, installs the game and brings it to the main screen.</summary>
public static class GameWorld
{
    /// <summary>Longest wait for the splash on a fresh launch.</summary>
    public const float SplashTimeoutSeconds = 30f;

    /// <summary>A fresh launch: the scene is loaded and run until the splash hands over to the main screen.</summary>
    public static World Create(int seed = 1, ServiceHub? services = null, Action<ServiceHub>? arrange = null, bool signInDue = false)
    {
        var world = Install(seed, services, arrange, signInDue);
        if (!world.RunUntil(() => GameManager.CurrentState == GameState.MenuState, (int)(SplashTimeoutSeconds * 60)))
            throw new InvalidOperationException($"The main screen never came up; state is {GameManager.CurrentState}.");
        return world;
    }

    /// <summary>A launch that is reloaded once at once, so it reaches the main screen without waiting for the splash.</summary>
    public static World CreateRestarted(int seed = 1, ServiceHub? services = null, Action<ServiceHub>? arrange = null, bool signInDue = false)
    {
        var world = Install(seed, services, arrange, signInDue);
        GameManager.RestartGame();
        world.Step(1f / 60);
        if (GameManager.CurrentState != GameState.MenuState)
            throw new InvalidOperationException($"A reloaded scene did not start on the main screen; state is {GameManager.CurrentState}.");
        return world;
    }

    /// <summary>Makes the world and loads the scene, without running a frame; signInDue leaves today's gift unclaimed.</summary>
    public static World Install(int seed = 1, ServiceHub? services = null, Action<ServiceHub>? arrange = null, bool signInDue = false)
    {
        services ??= ServiceHub.ForTests();
        // Most tests look at the main screen, so today's sign-in counts as claimed and its panel does not pop over
        // it; a test of the pop removes the key in its arrange step.
        SignInDates.Write(services.Preferences, PrefKeys.SignLastDay, services.Clock.DeviceLocalNow);
        arrange?.Invoke(services);
        if (signInDue) PrefKeys.SignLastDay.Delete(services.Preferences);
        var world = new World(seed, services);
        KobbrixGame.Install(world);
        return world;
    }

    /// <summary>The test clock of the world's services.</summary>
    public static ManualClock Clock(this World world) => (ManualClock)world.Services.Clock;

    /// <summary>Runs frames of 1/60 s of real time covering the seconds.</summary>
    public static void Advance(this World world, float seconds) => world.RunSeconds(seconds);

    /// <summary>Runs frames of 1/60 s of real time until the game clock has moved on by the seconds, however slow it runs.</summary>
    public static void AdvanceGameTime(this World world, float seconds)
    {
        float until = world.Time.time + seconds;
        if (!world.RunUntil(() => world.Time.time >= until, (int)(seconds * 60 * 10) + 1))
            throw new InvalidOperationException($"The game clock stood still; it is at {world.Time.time} s.");
    }

    /// <summary>
    /// Starts a run in which no wave comes, waits until the tank has rolled in and gives it the hit points: a stage
    /// for one enemy, wave or boss at a time.
    /// </summary>
    public static Vehicle StartQuietRun(this World world, int hitPoints)
    {
        world.StartRun();
        var levels = GameManager.instance!.levelManagerInstance!;
        levels.stopAutoSpawning = true;
        levels.currentLevelWaveManager = null;
        world.Advance(1.5f);
        var tank = GameManager.instance!.playerInstance!.VehicleInstance!;
        tank.maxHP = tank.currentHP = hitPoints;
        return tank;
    }
}
