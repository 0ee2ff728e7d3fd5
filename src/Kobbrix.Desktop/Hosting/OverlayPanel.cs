namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// What an overlay shows: a box with a title, a line naming what it stands in for, a body text and buttons in
/// one row at the bottom. Laid out for a field size; a modal panel sits in the middle over a dimmed game, a
/// strip sits at the bottom edge with its buttons on the right.
/// </summary>
public sealed class OverlayPanel
{
    /// <summary>Makes a panel; the buttons are laid out by <see cref="Layout"/>.</summary>
    public OverlayPanel(string title, string subtitle, string body, bool modal, params OverlayButton[] buttons)
    {
        Title = title;
        Subtitle = subtitle;
        Body = body;
        Modal = modal;
        Buttons = buttons;
    }

    /// <summary>The heading.</summary>
    public string Title { get; }
    /// <summary>The line under the heading.</summary>
    public string Subtitle { get; }
    /// <summary>The text in the middle; may change while shown (a countdown).</summary>
    public string Body { get; set; }
    /// <summary>Centred over a dimmed game, or a strip at the bottom.</summary>
    public bool Modal { get; }
    /// <summary>The buttons, left to right.</summary>
    public IReadOnlyList<OverlayButton> Buttons { get; }
    /// <summary>The button the keys are on (Enter presses it), -1 for none; a new panel starts on its first.</summary>
    public int Focus { get; set; }
    /// <summary>Where the panel sits.</summary>
    public PanelRect Box { get; private set; }
    /// <summary>The field size of the last layout.</summary>
    public (int width, int height) LaidOutFor { get; private set; }
    /// <summary>Place of a strip in the stack along the bottom, 0 on the edge; modal panels ignore it.</summary>
    public int Slot { get; set; }

    private int laidOutSlot;

    /// <summary>Places the panel and its buttons on a field of this size (nothing to do when nothing changed).</summary>
    public void Layout(int width, int height)
    {
        if (LaidOutFor == (width, height) && laidOutSlot == Slot) return;
        LaidOutFor = (width, height);
        laidOutSlot = Slot;
        float w = width, h = height;
        float gap = w * 0.03f;
        if (Modal)
        {
            float bw = w * 0.86f, bh = h * 0.36f;
            Box = new PanelRect((w - bw) / 2, (h - bh) / 2, bw, bh);
            float rowH = bh * 0.18f;
            Row(Box.Y + bh - rowH - gap, rowH, gap);
        }
        else
        {
            // As tall as the shipped banner: 150 of the game's 1920 reference rows.
            float bh = h * 0.078f;
            Box = new PanelRect(0, h - bh * (Slot + 1), w, bh);
            float size = bh - 2 * gap;
            for (int i = Buttons.Count - 1, k = 0; i >= 0; i--, k++)
                Buttons[i].Box = new PanelRect(w - gap - (k + 1) * size - k * gap, Box.Y + gap, size, size);
        }
    }

    /// <summary>Moves the focus by the arrows' step (held at the ends); says which button Enter pressed, or -1.</summary>
    public int Keys(in OverlayInput input)
    {
        if (Buttons.Count == 0) return -1;
        if (input.Step != 0) Focus = Math.Clamp((Focus < 0 ? 0 : Focus + input.Step), 0, Buttons.Count - 1);
        return input.ConfirmPressed && Focus >= 0 && Focus < Buttons.Count ? Focus : -1;
    }

    private void Row(float top, float rowH, float gap)
    {
        int n = Math.Max(1, Buttons.Count);
        float each = (Box.Width - gap * (n + 1)) / n;
        for (int i = 0; i < Buttons.Count; i++)
            Buttons[i].Box = new PanelRect(Box.X + gap + i * (each + gap), top, each, rowH);
    }
}
