using System.Collections;
using System.Reflection;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// The host's seams into the game: install, the report fields and the quit request are direct calls; the
/// autoplay bot is bound once at start from <c>KobbrixGame.CreateAutoplay(World)</c>, returning an
/// <see cref="Action"/> (or an object with a <c>Tick()</c> method) ticked before every frame, so the host
/// runs whether the game offers one or not.
/// </summary>
public static class GameHooks
{
    private const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;

    /// <summary>
    /// Installs the game (its scene builder and first scene load) on a world, showing the ads of a publisher channel,
    /// with the content started for it ahead, if any.
    /// </summary>
    public static void InstallGame(World world, Channel channel = Channel.NONE, ContentAhead? ahead = null) => KobbrixGame.Install(world, channel, ahead);

    /// <summary>Starts the game's content that needs no world on workers, for the world about to be made.</summary>
    public static ContentAhead StartContent() => KobbrixGame.StartContent();

    /// <summary>Makes the next scene load start at a level, stored as the level reached.</summary>
    public static void StartAtLevel(World world, int level) => KobbrixGame.StartAtLevel(world, level);

    /// <summary>The bot's per-frame tick, or null when the game has no bot.</summary>
    public static Action? CreateAutoplay(World world)
    {
        var m = typeof(KobbrixGame).GetMethod("CreateAutoplay", PublicStatic, [typeof(World)]);
        var bot = m?.Invoke(null, [world]);
        return bot switch
        {
            null => null,
            Action a => a,
            _ => BindTick(bot),
        };
    }

    private static Action? BindTick(object bot)
    {
        var tick = bot.GetType().GetMethod("Tick", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
                   ?? bot.GetType().GetMethod("Update", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        return tick == null ? null : (Action)Delegate.CreateDelegate(typeof(Action), bot, tick);
    }

    /// <summary>The game's figures for the report.</summary>
    public static IEnumerable<KeyValuePair<string, object?>>? GameFields(World world) => ToPairs(KobbrixGame.ReportFields(world));

    /// <summary>What the play camera shows of the tank and where the HUD sits, or null before the game has a tank.</summary>
    public static Dictionary<string, object>? PlayView(World world) => Kobbrix.Game.PlayView.Take(world)?.ToFields();

    /// <summary>True while a run is in play: waves and boss fights, not menus, pages or the continue and result screens.</summary>
    public static bool InPlay(World world) => KobbrixGame.IsInPlay(world);

    /// <summary>True when the game asked the app to close (the back key on the main screen).</summary>
    public static bool QuitRequested(World world) => KobbrixGame.IsQuitRequested(world);

    internal static List<KeyValuePair<string, object?>>? ToPairs(object result)
    {
        if (result is not IDictionary dict) return null;
        var list = new List<KeyValuePair<string, object?>>();
        foreach (DictionaryEntry e in dict)
            if (e.Key is string k) list.Add(new(k, e.Value));
        return list;
    }
}
