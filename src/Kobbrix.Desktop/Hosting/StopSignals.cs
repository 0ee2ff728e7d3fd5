using System.Runtime.InteropServices;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// SIGTERM and Ctrl+C (SIGINT): the first asks the run to end as a closed window does, after its frame, with the
/// quit notice and every save on disk; a second, for a run that does not stop, ends the process at once, once what
/// the game had already saved is written (a few seconds at most).
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly TimeSpan HardStopWait = TimeSpan.FromSeconds(3);

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;
    private volatile Func<TimeSpan, bool>? drain;

    private StopSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>Starts listening for the two signals until disposed.</summary>
    public static StopSignals Listen() => new();

    /// <summary>True once a stop was asked for.</summary>
    public bool Requested => requested;

    /// <summary>Waits, at most the time given, for the saves already made to reach the disk before a hard stop.</summary>
    public Func<TimeSpan, bool>? Drain
    {
        get => drain;
        set => drain = value;
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (!requested)
        {
            requested = true;
            context.Cancel = true;
            return;
        }
        drain?.Invoke(HardStopWait);
    }

    /// <summary>Gives the signals back to the runtime's own handling.</summary>
    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
