namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Something the window shows over the game (the stand-in ads, the purchase confirmation). While it is open it
/// gets the pointer and the back key and the game sees the finger lifted; a panel that is shown but not open
/// (a banner) only takes presses that start on it.
/// </summary>
public interface IWindowOverlay
{
    /// <summary>True while it covers the game.</summary>
    bool IsOpen { get; }

    /// <summary>What to draw this frame, or null for nothing.</summary>
    OverlayPanel? Panel { get; }

    /// <summary>Everything to draw this frame: by default the one panel, if any.</summary>
    IReadOnlyList<OverlayPanel> Panels => Panel is { } p ? [p] : [];

    /// <summary>Reacts to this frame's input; called every frame.</summary>
    void Update(in OverlayInput input);
}
