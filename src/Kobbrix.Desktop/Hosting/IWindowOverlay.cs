namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Something the window shows over the game (the stand-in ad, the purchase confirmation). A desktop service
/// that also implements this is drawn after the game each frame; while it is open it gets the pointer and the
/// back key and the game sees the finger lifted.
/// </summary>
public interface IWindowOverlay
{
    /// <summary>True while it covers the game.</summary>
    bool IsOpen { get; }

    /// <summary>Draws with raylib into the field and reacts to this frame's input.</summary>
    void Frame(in OverlayFrame frame);
}
