using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Keeps the tap that opens or closes a panel over the main screen from also starting a run: the player's next
/// press on the field only clears it.
/// </summary>
internal static class TapGuard
{
    public static void Raise(World world) => PrefKeys.Clo.Write(GameStores.Prefs(world), 1);

    public static void Close(World world, Action hidePanel)
    {
        Raise(world);
        hidePanel();
    }
}
