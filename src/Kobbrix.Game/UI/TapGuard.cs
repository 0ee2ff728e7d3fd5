using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Keeps the tap that opens or closes a panel over the main screen from also starting a run: the player's next
/// press on the field only clears it.
/// </summary>
internal static class TapGuard
{
    public static void Raise(World world) => GameStores.Prefs(world).SetInt(CONSTANTS.CLO, 1);

    public static void Close(World world, Action hidePanel)
    {
        Raise(world);
        hidePanel();
    }
}
