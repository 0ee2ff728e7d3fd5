using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the session objects: the session controller with the event bus, and the kept companion.</summary>
public static class SessionContent
{
    /// <summary>Adds the session objects; they come first so every later object can reach them.</summary>
    public static void Build(SceneContext ctx)
    {
        var session = ctx.world.CreateObject("GameManager");
        // The bus shares the session's object so it is found by any component that wakes after it.
        ctx.eventManager = session.AddComponent<EventManager>();
        ctx.gameManager = session.AddComponent<GameManager>();
        ctx.gameManager.maxCharge = 50;

        var companion = ctx.world.CreateObject("GameSingleton");
        ctx.gameSingleton = companion.AddComponent<GameSingleton>();
    }
}
