/*
 * Paints panels with raylib's shape and text calls, in field pixels. Draw picks the order and has
 * each panel laid out, DrawPanel paints its box, texts and buttons, and Line sets one text and
 * returns where the next may start. Sizes scale with the field's height, so panels keep their
 * proportions when the field is resized. The font is the only state held, and nothing here unloads
 * it.
 */
using System.Numerics;
using Kobbrix.Desktop.Hosting;
using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>Draws the stand-ins' panels over the game: strips first, then a covering panel over a dimmed field.</summary>
internal sealed class OverlayPainter
{
    private static readonly Color Dim = new(0, 0, 0, 150);
    private static readonly Color Back = new(250, 248, 240, 255);
    private static readonly Color Edge = new(230, 120, 20, 255);
    private static readonly Color Ink = new(30, 30, 36, 255);
    private static readonly Color Faint = new(110, 110, 120, 255);
    private static readonly Color ButtonBack = new(40, 110, 200, 255);
    private static readonly Color ButtonInk = new(255, 255, 255, 255);

    private readonly Font font;

    public OverlayPainter(Font font) => this.font = font;

    /// <summary>Draws every shown panel, laid out for the field, into the field (pixels, y down); the frame's end flushes them.</summary>
    public void Draw(IReadOnlyList<IWindowOverlay> overlays, int width, int height)
    {
        // Pass 0 takes the strips and pass 1 the modal panels, so a modal's dimming covers every
        // strip whatever the order of the overlays. Each further modal dims the ones drawn before
        // it too.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < overlays.Count; i++)
            {
                var panels = overlays[i].Panels;
                for (int k = 0; k < panels.Count; k++)
                {
                    var panel = panels[k];
                    if (panel.Modal != (pass == 1)) continue;
                    panel.Layout(width, height);
                    if (panel.Modal) Raylib.DrawRectangle(0, 0, width, height, Dim);
                    DrawPanel(panel, height);
                }
            }
    }

    private void DrawPanel(OverlayPanel p, int fieldHeight)
    {
        var box = p.Box;
        var r = new Rectangle(box.X, box.Y, box.Width, box.Height);
        // A unit is one pixel at a field height of 960. At 480 it is 0.5, so the 40-unit title is
        // 20 pixels high, while borders stop shrinking at 2 pixels.
        float unit = fieldHeight / 960f;
        Raylib.DrawRectangleRec(r, Back);
        Raylib.DrawRectangleLinesEx(r, MathF.Max(2, 4 * unit), Edge);
        float pad = 18 * unit;
        if (p.Modal)
        {
            float y = box.Y + pad;
            y = Line(p.Title, box, y, 40 * unit, Edge, centred: true);
            y = Line(p.Subtitle, box, y + 4 * unit, 26 * unit, Faint, centred: true);
            Line(p.Body, box, y + 24 * unit, 28 * unit, Ink, centred: true);
        }
        else
        {
            float size = 24 * unit;
            // Centres a block 2.1 text sizes tall: at unit 1, in a strip 100 high, the title
            // starts (100 - 50.4) / 2 = 24.8 below the top.
            float y = box.Y + (box.Height - size * 2.1f) / 2;
            var left = new PanelRect(box.X + pad, box.Y, box.Width * 0.7f, box.Height);
            y = Line(p.Title, left, y, size, Edge, centred: false);
            Line(p.Subtitle, left, y, size * 0.9f, Faint, centred: false);
        }
        for (int i = 0; i < p.Buttons.Count; i++)
        {
            var b = p.Buttons[i].Box;
            var br = new Rectangle(b.X, b.Y, b.Width, b.Height);
            Raylib.DrawRectangleRounded(br, 0.25f, 6, ButtonBack);
            if (p.Modal && i == p.Focus)
            {
                // The keys' ring: Enter presses the button it stands round.
                float ring = MathF.Max(2, 4 * unit), off = ring + 3 * unit;
                // The outline is drawn inwards from this rectangle, which leaves 3 units clear
                // between ring and button.
                Raylib.DrawRectangleLinesEx(new Rectangle(b.X - off, b.Y - off, b.Width + 2 * off, b.Height + 2 * off), ring, Edge);
            }
            float size = MathF.Min(b.Height * 0.45f, 30 * unit);
            var label = p.Buttons[i].Label;
            var m = Raylib.MeasureTextEx(font, label, size, 0);
            // With zero spacing the width grows in step with the size, so one scaling is enough;
            // the second measure serves the centring below.
            if (m.X > b.Width * 0.9f) { size *= b.Width * 0.9f / m.X; m = Raylib.MeasureTextEx(font, label, size, 0); }
            Raylib.DrawTextEx(font, label, new Vector2(b.X + (b.Width - m.X) / 2, b.Y + (b.Height - m.Y) / 2), size, 0, ButtonInk);
        }
    }

    /// <summary>Draws a text (shrunk to fit the box's width) and returns the y under it.</summary>
    private float Line(string text, PanelRect box, float top, float size, Color color, bool centred)
    {
        // An empty text takes no height, though the caller's gaps still apply.
        if (text.Length == 0) return top;
        float room = box.Width * 0.92f;
        var m = Raylib.MeasureTextEx(font, text, size, 0);
        if (m.X > room) { size *= room / m.X; m = Raylib.MeasureTextEx(font, text, size, 0); }
        float x = centred ? box.X + (box.Width - m.X) / 2 : box.X;
        Raylib.DrawTextEx(font, text, new Vector2(x, top), size, 0, color);
        return top + m.Y;
    }
}
