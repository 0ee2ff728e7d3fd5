using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The plain objects of one session, each with its own job: the run flow, the wallet, the charge meter, the
/// score, the page navigation and the pickup pools. The session controller makes them when its scene loads; the
/// world holds the current one, so anything in the scene reaches them through its world.
/// </summary>
public sealed class GameSession
{
    private static readonly ConditionalWeakTable<World, GameSession> ByWorld = new();

    /// <summary>Makes the session objects of a scene's session controller.</summary>
    public GameSession(GameManager gm)
    {
        var world = gm.world;
        Wallet = new Wallet(GameStores.Prefs(world), () => gm.vehicleManagerInstance?.GetNumberOfVehicleUpgrades() ?? 0);
        Flow = new RunFlow(world.Time, world.Tweens, new SceneRunStage(gm), Wallet);
        Pages = new PageNavigator(gm, Flow);
        Pickups = new PickupPools(world, gm);
    }

    /// <summary>The run flow: session state and time scale.</summary>
    public RunFlow Flow { get; }
    /// <summary>Coins, bolts, multipliers and purchases.</summary>
    public Wallet Wallet { get; }
    /// <summary>The charge bar of the secondary shot.</summary>
    public ChargeMeter Charge { get; } = new();
    /// <summary>The run's score.</summary>
    public RunScore Score { get; } = new();
    /// <summary>The menu pages.</summary>
    public PageNavigator Pages { get; }
    /// <summary>Pickup drops and floating numbers.</summary>
    public PickupPools Pickups { get; }

    /// <summary>The world's current session; a scene without a session controller is an error.</summary>
    public static GameSession Of(World world) =>
        ByWorld.TryGetValue(world, out var session)
            ? session
            : throw new InvalidOperationException("No game session: the scene has no GameManager.");

    /// <summary>The world's current session, or nothing before a session controller woke.</summary>
    public static GameSession? Find(World world) => ByWorld.TryGetValue(world, out var session) ? session : null;

    /// <summary>Makes this the world's current session.</summary>
    public void Install(World world) => ByWorld.AddOrUpdate(world, this);

    /// <summary>Forgets this session when it is still the world's current one.</summary>
    public void Uninstall(World world)
    {
        if (ByWorld.TryGetValue(world, out var current) && current == this) ByWorld.Remove(world);
    }
}
