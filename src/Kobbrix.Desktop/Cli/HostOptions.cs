using Kobbrix.Desktop.Services;
using Kobbrix.Game;

namespace Kobbrix.Desktop.Cli;

/// <summary>What the command line asked the host to do.</summary>
internal sealed class HostOptions
{
    /// <summary>Seconds a headless run lasts when no --seconds is given.</summary>
    public const float DefaultHeadlessSeconds = 60f;
    /// <summary>Seconds a screenshot run waits when no --seconds is given.</summary>
    public const float DefaultScreenshotSeconds = 2f;
    /// <summary>
    /// The longest run: the world counts seconds in single precision, and past 2^19 s a 1/60 s frame rounds
    /// away to nothing, so game time (and every timer on it) would stand still.
    /// </summary>
    public const float MaxSeconds = 524288f;

    public bool Headless;
    public float? Seconds;
    public int? Seed;
    public string? DataDir;
    public string? ReportFile;
    public string? ScreenshotFile;
    public bool Autoplay;
    public string? AudioWavFile;
    public string? Fixture;
    public int? Quality;
    /// <summary>Moving trigger volumes of the stress fixture (--count), or null for its default.</summary>
    public int? Count;
    public int? Level;
    /// <summary>The wall-clock instant the session starts at (--clock), or null for the real clock.</summary>
    public DateTime? Clock;
    public AdAnswer? Ads;
    public PurchaseAnswer? Purchases;
    public Channel Channel = Channel.NONE;
    /// <summary>Where window tests read what the play camera shows of the tank (--view-log), or null.</summary>
    public string? ViewLogFile;

    /// <summary>How ads end: asked in the window, played to the end without one or when the bot plays.</summary>
    public AdAnswer EffectiveAds => Ads ?? (Headless || Autoplay ? AdAnswer.Complete : AdAnswer.Ask);

    /// <summary>How purchases end: asked in the window, refused without one.</summary>
    public PurchaseAnswer EffectivePurchases => Purchases ?? (Headless ? PurchaseAnswer.Refuse : PurchaseAnswer.Ask);

    /// <summary>The seconds this run lasts, or null for a window that runs until it is closed.</summary>
    public float? EffectiveSeconds =>
        Seconds ?? (Headless ? DefaultHeadlessSeconds : ScreenshotFile != null ? DefaultScreenshotSeconds : null);

    /// <summary>Runs on the fixed 60 Hz clock instead of the wall clock.</summary>
    public bool FixedClock => Headless || ScreenshotFile != null;
}
