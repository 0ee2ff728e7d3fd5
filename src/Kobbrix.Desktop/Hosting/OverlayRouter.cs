namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Decides each frame who gets the pointer and the back key: the first open overlay takes both; otherwise a
/// press that starts on a shown panel (a banner) belongs to that panel until it is let go; the rest is the game's.
/// </summary>
public sealed class OverlayRouter
{
    private readonly IReadOnlyList<IWindowOverlay> overlays;
    private IWindowOverlay? captor;

    /// <summary>Routes among these overlays, the first taking precedence.</summary>
    public OverlayRouter(IReadOnlyList<IWindowOverlay> overlays) => this.overlays = overlays;

    /// <summary>Updates every overlay with its share of this frame's input; says what the game must not see this frame.</summary>
    public (bool pointerTaken, bool backTaken) Route(in OverlayInput input)
    {
        IWindowOverlay? open = null;
        for (int i = 0; i < overlays.Count && open == null; i++)
            if (overlays[i].IsOpen) open = overlays[i];
        if (open != null) captor = null;
        else if (input.PointerPressed)
        {
            for (int i = 0; i < overlays.Count && captor == null; i++)
            {
                var panels = overlays[i].Panels;
                for (int k = 0; k < panels.Count && captor == null; k++)
                    if (panels[k].Box.Contains(input.Pointer)) captor = overlays[i];
            }
        }
        var owner = open ?? captor;
        var quiet = input.WithoutEvents();
        for (int i = 0; i < overlays.Count; i++)
        {
            if (ReferenceEquals(overlays[i], owner)) overlays[i].Update(open != null ? input : input.WithoutKeys());
            else overlays[i].Update(quiet);
        }
        bool pointerTaken = owner != null;
        if (captor != null && (input.PointerReleased || !input.PointerDown)) captor = null;
        return (pointerTaken, open != null);
    }

    /// <summary>Pixels along the bottom of the field that shown strips (banners) cover, as laid out this frame.</summary>
    public float BottomCover()
    {
        float top = float.MaxValue, bottom = 0f;
        // Indexed, not foreach: through the interface each loop would box an enumerator, every frame.
        for (int i = 0; i < overlays.Count; i++)
        {
            var panels = overlays[i].Panels;
            for (int k = 0; k < panels.Count; k++)
            {
                var panel = panels[k];
                if (panel.Modal) continue;
                top = MathF.Min(top, panel.Box.Y);
                bottom = MathF.Max(bottom, panel.Box.Y + panel.Box.Height);
            }
        }
        return bottom > top ? bottom - top : 0f;
    }
}
