using System.Runtime;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Keeps the managed heap from collecting while the window launches, from before the game is installed until its
/// first frame is on screen.
/// </summary>
/// <remarks>
/// The launch allocates about 60 MB on three threads at once (the scene, the sounds and pictures, the font), and
/// the large arrays among it set off three or four full collections before the first frame, each of which stopped
/// every thread, the window's too. Almost nothing of the launch is garbage yet; what is, the first collection
/// after the first frame takes.
/// </remarks>
internal static class LaunchCollectionHold
{
    /// <summary>What the launch may allocate before the runtime collects after all: several times what it needs.</summary>
    public const long Bytes = 256L << 20;

    /// <summary>True while the hold is on.</summary>
    public static bool Holding => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>Starts the hold; false, and the launch runs as it would without, when the runtime cannot give it.</summary>
    public static bool Begin()
    {
        try
        {
            return GC.TryStartNoGCRegion(Bytes, disallowFullBlockingGC: true);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Ends the hold, if it is still on (a launch that allocated more than allowed ended it already).</summary>
    public static void End()
    {
        if (!Holding) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The runtime collected after all and the hold is over.
        }
    }
}
