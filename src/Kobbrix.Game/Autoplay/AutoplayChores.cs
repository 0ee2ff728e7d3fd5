using System.Numerics;
using System.Reflection;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Runs the between-runs chores: on the settled main screen (or, for the few that belong there, the settled
/// result screen) it asks each chore in order whether it wants to run, and lets the first that does take the
/// finger, one look at a time, until it is done or the scene reloads. Each chore is asked at most once per scene load, so a run always follows in the end.
/// </summary>
internal sealed class AutoplayChores
{
    private const float LookSecondsMin = 0.35f;
    private const float LookSecondsMax = 0.7f;
    private const float ChoreSecondsLimit = 40f;

    private readonly World world;
    private readonly GameRandom random;
    private readonly BetweenRunsChore[] chores;
    private readonly bool[] askedThisLoad;
    private readonly BetweenRunsContext context;
    private BetweenRunsChore? running;
    private float runningSince;
    private float nextLookAt;
    private int loadSeen = -1;

    public AutoplayChores(World world, GameRandom random, AutoplayScreens screens, Action<Vector2> tap)
    {
        this.world = world;
        this.random = random;
        chores = Discover();
        askedThisLoad = new bool[chores.Length];
        context = new BetweenRunsContext(world, random, screens, tap);
    }

    /// <summary>The chores in the order they are asked.</summary>
    public IReadOnlyList<BetweenRunsChore> All => chores;

    private static BetweenRunsChore[] Discover()
    {
        var list = new List<BetweenRunsChore>();
        foreach (var type in typeof(BetweenRunsChore).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(BetweenRunsChore).IsAssignableFrom(type)) continue;
            if (type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) is not { } ctor) continue;
            list.Add((BetweenRunsChore)ctor.Invoke(null));
        }
        // Order first, then the type's name, so the same build always asks them the same way.
        list.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.GetType().Name, b.GetType().Name));
        return list.ToArray();
    }

    private float Now => world.Time.unscaledTime;

    /// <summary>
    /// Gives a chore this frame when one is running or wants to start on the main screen; true when the chore
    /// had the frame (the bot then leaves the finger alone).
    /// </summary>
    public bool Tick(GameState state, bool mainScreenSettled, bool resultSettled = false)
    {
        if (loadSeen != world.SceneLoadCount)
        {
            loadSeen = world.SceneLoadCount;
            Array.Clear(askedThisLoad);
            running = null;
            nextLookAt = Now + random.Range(LookSecondsMin, LookSecondsMax);
        }
        if (running == null)
        {
            bool onResult = state == GameState.GameOverState;
            if (!(onResult ? resultSettled : state == GameState.MenuState && mainScreenSettled) || !StartNext(onResult)) return false;
        }
        else if (!StillOnItsScreen(state) || Now - runningSince > ChoreSecondsLimit)
        {
            // A run started under it, or the chore got stuck: let the bot play on.
            running = null;
            return false;
        }
        if (Now < nextLookAt) return true;
        nextLookAt = Now + random.Range(LookSecondsMin, LookSecondsMax);
        if (running!.Step(context)) running = null;
        return true;
    }

    private bool StillOnItsScreen(GameState state) =>
        running!.OnResultScreen ? state == GameState.GameOverState : state is GameState.MenuState or GameState.UpgradeScreenState;

    private bool StartNext(bool onResult)
    {
        for (int i = 0; i < chores.Length; i++)
        {
            if (askedThisLoad[i] || chores[i].OnResultScreen != onResult) continue;
            askedThisLoad[i] = true;
            if (!chores[i].Wants(context)) continue;
            running = chores[i];
            runningSince = Now;
            running.Begin(context);
            return true;
        }
        return false;
    }
}
