using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Plays the game through the finger and the back key, as a person would: taps the main screen to start,
/// holds fire while steering under the nearest enemy and away from enemy bullets, lifts the finger now and
/// then to release the charge, takes the continue offers and starts a new run from the result screen.
/// Between runs it does the chores of a thrifty player (see <see cref="BetweenRunsChore"/>).
/// Tick it once before every frame; the same seed gives the same play.
/// </summary>
public sealed class AutoplayBot
{
    internal const int ReactionFramesMin = 5;
    internal const int ReactionFramesMax = 11;
    private const int TapFrames = 3;
    private const float LookSecondsMin = 0.6f;
    private const float LookSecondsMax = 1.4f;
    private const float RetrySeconds = 2f;
    // A video that keeps failing or being closed is given up on, as a player would, and the continue declined.
    private const int VideoTriesPerScreen = 2;
    private const float ScreenSettleSeconds = 0.8f;
    private const float ResultPatienceSeconds = 8f;
    private const float LiftSecondsMin = 0.08f;
    private const float LiftSecondsMax = 0.25f;
    private const float HoldSecondsMin = 4f;
    private const float HoldSecondsMax = 11f;
    private const float ChargeReleaseMin = 0.35f;
    private const float ChargeReleaseMax = 1f;
    private const float EdgeMargin = 12f;
    private const float RestZ = 0f;

    private static readonly Vector2[] GripSpots =
    [
        new(0.5f, 0.3f), new(0.4f, 0.26f), new(0.6f, 0.26f), new(0.5f, 0.4f), new(0.3f, 0.35f), new(0.7f, 0.35f),
    ];

    private readonly World world;
    private readonly GameRandom random;
    private readonly AutoplayPilot pilot;
    private readonly AutoplayScreens screens;
    private readonly AutoplayChores chores;

    private bool fingerDown;
    private Vector2 finger;
    private int tapFramesLeft;
    private Vector2 grip;
    private Vector2 tankAtGrip;
    private GameState lastState = (GameState)(-1);
    private float nextActionAt;
    private float liftAt;
    private float releaseChargeAt;
    private float screenSince = -1f;
    private bool payTried;
    private int videoTries;
    private Vector2 lastTapPoint;

    /// <summary>Makes a bot for a world; its choices come from a source seeded by the world's seed.</summary>
    public AutoplayBot(World world)
    {
        this.world = world;
        random = new GameRandom(unchecked(world.Random.Seed * 7919 + 17));
        pilot = new AutoplayPilot(world, random);
        screens = new AutoplayScreens(world);
        chores = new AutoplayChores(world, random, screens, Tap);
    }

    /// <summary>Whether the bot does its between-runs chores (on by default); off, it starts the next run at once.</summary>
    public bool DoesChores { get; set; } = true;

    /// <summary>The between-runs chores the bot does, in the order it asks them.</summary>
    public IReadOnlyList<BetweenRunsChore> Chores => chores.All;

    private float Now => world.Time.unscaledTime;

    /// <summary>Decides this frame's finger and back key from what the screen shows; call before the world's Step.</summary>
    public void Tick()
    {
        var gm = GameManager.instance;
        if (gm == null || gm.world != world)
        {
            Feed(false, finger);
            return;
        }
        screens.Refresh();
        var state = GameManager.CurrentState;
        if (state != lastState)
        {
            lastState = state;
            nextActionAt = Now + random.Range(LookSecondsMin, LookSecondsMax);
            screenSince = -1f;
        }
        if (tapFramesLeft > 0)
        {
            tapFramesLeft--;
            Feed(tapFramesLeft > 0, finger);
            return;
        }
        if (state is GameState.MenuState or GameState.UpgradeScreenState) fingerDown = false;
        bool resultSettled = state == GameState.GameOverState && screens.ResultShown && screenSince >= 0f && Now >= nextActionAt;
        if (DoesChores && chores.Tick(state, state == GameState.MenuState && Now >= nextActionAt, resultSettled))
        {
            Feed(fingerDown, finger);
            return;
        }
        switch (state)
        {
            case GameState.MenuState: OnMainScreen(); break;
            case GameState.PlayState: Play(); break;
            case GameState.GameOverState: AfterLoss(); break;
            case GameState.PauseState:
            case GameState.UpgradeScreenState: BackOut(); break;
            default: fingerDown = false; break;
        }
        Feed(fingerDown, finger);
    }

    private void Feed(bool down, Vector2 position)
    {
        fingerDown = down;
        finger = position;
        world.Input.SetPointer(down, position);
    }

    private void Tap(Vector2 point)
    {
        finger = point;
        fingerDown = true;
        tapFramesLeft = TapFrames;
    }

    private void OnMainScreen()
    {
        fingerDown = false;
        if (Now < nextActionAt) return;
        // A panel that popped over the main screen (the daily sign-in on a fresh launch) is closed with its button:
        // the back key there would close the app.
        var panel = BetweenRunsContext.OpenPanel();
        if (panel != null)
        {
            if (screens.TryTapPoint(BetweenRunsContext.CloseButtonOf(panel), out var close) && Steady(close)) Tap(close);
            nextActionAt = Now + random.Range(LookSecondsMin, LookSecondsMax);
            return;
        }
        // The tank only answers a press that is not on a menu button, so look for open ground.
        for (int i = 0; i < GripSpots.Length; i++)
        {
            var p = Spot(GripSpots[i]);
            if (world.Ui.IsPointerOverUI(p)) continue;
            Tap(p);
            // A press right after a page closed only clears it; the next look presses again.
            nextActionAt = Now + RetrySeconds;
            return;
        }
    }

    private void Play()
    {
        var player = GameManager.Player;
        if (player == null || player.VehicleInstance == null)
        {
            fingerDown = false;
            return;
        }
        if (!fingerDown)
        {
            if (Now >= nextActionAt) Grip(player);
            return;
        }
        if (Now >= liftAt || GameManager.GetCurrentCharge() >= releaseChargeAt)
        {
            Lift();
            return;
        }
        float x = pilot.ChooseX(player);
        float pxPerUnitX = player.movementRange / MathF.Max(player.horizontalSpeed, 0.01f);
        float pxPerUnitZ = player.movementRange / MathF.Max(player.verticalSpeed, 0.01f);
        var next = new Vector2(grip.X + (x - tankAtGrip.X) * pxPerUnitX, grip.Y + (RestZ - tankAtGrip.Y) * pxPerUnitZ);
        // A finger that would run off the glass is lifted and put down again nearer the middle.
        if (next.X < EdgeMargin || next.X > world.Screen.width - EdgeMargin || next.Y < EdgeMargin || next.Y > world.Screen.height - EdgeMargin)
        {
            Lift();
            return;
        }
        finger = next;
    }

    private void Grip(PlayerController player)
    {
        for (int i = 0; i < GripSpots.Length; i++)
        {
            var p = Spot(GripSpots[i]);
            if (screens.IsOverControl(p)) continue;
            var tank = player.transform.position;
            grip = p;
            tankAtGrip = new Vector2(tank.X, tank.Z);
            finger = p;
            fingerDown = true;
            liftAt = Now + random.Range(HoldSecondsMin, HoldSecondsMax);
            releaseChargeAt = random.Range(ChargeReleaseMin, ChargeReleaseMax);
            pilot.Reset(tank.X);
            return;
        }
    }

    private void Lift()
    {
        fingerDown = false;
        nextActionAt = Now + random.Range(LiftSecondsMin, LiftSecondsMax);
    }

    private void AfterLoss()
    {
        fingerDown = false;
        if (screens.ContinueShown) TakeContinue();
        else if (screens.ResultShown) StartNewRun();
        else screenSince = -1f;
    }

    private void TakeContinue()
    {
        if (!Settled()) return;
        GameObject? button;
        if (ContinueButtonShown(2)) button = screens.ContinueButton(2);
        else if (!payTried && GameManager.Bolt >= GameManager.ContinueAmount * 10 + ThriftyChoices.BoltReserve(GameManager.instance?.vehicleManagerInstance))
            button = screens.ContinueButton(0);
        else if (videoTries >= VideoTriesPerScreen)
        {
            world.Input.PressBack();
            nextActionAt = Now + RetrySeconds;
            return;
        }
        else button = screens.ContinueButton(1);
        if (!screens.TryTapPoint(button, out var point) || !Steady(point)) return;
        if (button == screens.ContinueButton(0)) payTried = true;
        else if (button == screens.ContinueButton(1)) videoTries++;
        Tap(point);
        nextActionAt = Now + RetrySeconds;
    }

    private bool ContinueButtonShown(int index) => screens.ContinueButton(index) != null;

    private void StartNewRun()
    {
        if (!Settled()) return;
        if (screens.TryTapPoint(screens.Restart?.gameObject, out var point))
        {
            if (!Steady(point)) return;
            Tap(point);
            nextActionAt = Now + RetrySeconds;
            return;
        }
        // No restart button to be seen: the back key on the result screen starts over too.
        if (Now - screenSince >= ResultPatienceSeconds)
        {
            world.Input.PressBack();
            nextActionAt = Now + RetrySeconds * 2f;
        }
    }

    private bool Settled()
    {
        if (screenSince < 0f)
        {
            screenSince = Now;
            payTried = false;
            videoTries = 0;
            nextActionAt = Now + ScreenSettleSeconds + random.Range(0f, LookSecondsMax);
        }
        return Now >= nextActionAt;
    }

    // A control still sliding or growing in is not tapped until it holds still for a frame.
    private bool Steady(Vector2 point)
    {
        bool steady = Vector2.DistanceSquared(point, lastTapPoint) < 1f;
        lastTapPoint = point;
        return steady;
    }

    private void BackOut()
    {
        fingerDown = false;
        if (Now < nextActionAt) return;
        world.Input.PressBack();
        // The resume countdown takes about two seconds; a second press would start it again.
        nextActionAt = Now + RetrySeconds * 2f;
    }

    private Vector2 Spot(Vector2 fraction) => new(world.Screen.width * fraction.X, world.Screen.height * fraction.Y);
}
