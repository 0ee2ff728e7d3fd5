namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Turns pointer edges into button clicks the way touch buttons work: a press arms the button under it, and
/// the click happens when the pointer is let go over that same button; letting go anywhere else does nothing.
/// </summary>
public sealed class PanelClicks
{
    private OverlayPanel? armedPanel;
    private int armed = -1;

    /// <summary>The index of the button clicked this frame, or -1.</summary>
    public int Update(OverlayPanel panel, in OverlayInput input)
    {
        if (!ReferenceEquals(panel, armedPanel)) { armedPanel = panel; armed = -1; }
        if (input.PointerPressed) armed = Hit(panel, input);
        if (!input.PointerReleased && input.PointerDown) return -1;
        int clicked = armed >= 0 && Hit(panel, input) == armed ? armed : -1;
        armed = -1;
        return clicked;
    }

    /// <summary>Forgets a press in progress (the panel closed or changed).</summary>
    public void Reset() => armed = -1;

    private static int Hit(OverlayPanel panel, in OverlayInput input)
    {
        for (int i = 0; i < panel.Buttons.Count; i++)
            if (panel.Buttons[i].Box.Contains(input.Pointer)) return i;
        return -1;
    }
}
