using System.Text;
using Kobbrix.Engine;
using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// Lays text out in a rectangle (line breaks, wrapping at spaces or between any two CJK characters, the nine
/// alignments, best fit) and draws it with an optional outline. Reuses its buffers: no allocation per frame.
/// </summary>
internal sealed class TextPainter
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineHeight = 1.2f;

    private readonly GlyphAtlas atlas;
    private (int start, int end, float width)[] lines = new (int, int, float)[16];
    private int lineCount;

    public TextPainter(GlyphAtlas atlas) => this.atlas = atlas;

    /// <summary>Lines of the last layout.</summary>
    public int LineCount => lineCount;

    /// <summary>Widest line of the last layout, in pixels.</summary>
    public float WidestLine { get; private set; }

    private static int CodepointAt(ReadOnlySpan<char> s, int i, out int length)
    {
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(s[i], s[i + 1]);
        }
        length = 1;
        return s[i];
    }

    /// <summary>Breaks text into lines no wider than maxWidth (when wrapping); returns the line count.</summary>
    public int Layout(ReadOnlySpan<char> text, float size, float maxWidth, bool wrap)
    {
        lineCount = 0;
        WidestLine = 0;
        int lineStart = 0, lastBreak = -1;
        float width = 0, widthAtBreak = 0;
        int i = 0;
        while (i < text.Length)
        {
            int cp = CodepointAt(text, i, out int len);
            if (cp == '\n')
            {
                AddLine(lineStart, i, width);
                i += len;
                lineStart = i; lastBreak = -1; width = 0;
                continue;
            }
            float adv = atlas.Advance(atlas.IndexOf(cp), size);
            if (wrap && width + adv > maxWidth && i > lineStart && cp != ' ')
            {
                if (lastBreak > lineStart)
                {
                    AddLine(lineStart, lastBreak, widthAtBreak);
                    lineStart = text[lastBreak] == ' ' ? lastBreak + 1 : lastBreak;
                    width = Measure(text, lineStart, i, size);
                }
                else
                {
                    AddLine(lineStart, i, width);
                    lineStart = i;
                    width = 0;
                }
                lastBreak = -1;
            }
            if (cp == ' ') { lastBreak = i; widthAtBreak = width; }
            else if (IsCjk(cp)) { lastBreak = i; widthAtBreak = width; }
            width += adv;
            i += len;
        }
        AddLine(lineStart, text.Length, width);
        return lineCount;
    }

    private float Measure(ReadOnlySpan<char> text, int from, int to, float size)
    {
        float w = 0;
        for (int i = from; i < to;)
        {
            int cp = CodepointAt(text, i, out int len);
            w += atlas.Advance(atlas.IndexOf(cp), size);
            i += len;
        }
        return w;
    }

    // Ideographs, kana and Hangul may break before any character.
    private static bool IsCjk(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    private void AddLine(int start, int end, float width)
    {
        if (lineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[lineCount++] = (start, end, width);
        if (width > WidestLine) WidestLine = width;
    }

    /// <summary>The largest size, from size down to minSize, at which the text fits the box.</summary>
    public float FitSize(ReadOnlySpan<char> text, float size, float minSize, float boxWidth, float boxHeight, bool wrap, float lineSpacing)
    {
        float s = size;
        while (s > minSize)
        {
            Layout(text, s, boxWidth, wrap);
            if (WidestLine <= boxWidth + 0.5f && lineCount * s * LineHeight * lineSpacing <= boxHeight + 0.5f) return s;
            s = MathF.Max(minSize, s * 0.92f);
        }
        return minSize;
    }

    /// <summary>Draws text inside a y-down pixel box with an alignment.</summary>
    public void Draw(Text t, ReadOnlySpan<char> text, float left, float top, float boxWidth, float boxHeight, float size, Raylib_cs.Color color, Raylib_cs.Color outline, float outlineWidth)
    {
        if (text.Length == 0 || size < 1) return;
        Layout(text, size, boxWidth, t.wrap);
        float lineH = size * LineHeight * MathF.Max(0.1f, t.lineSpacing);
        float total = lineCount * lineH;
        int a = (int)t.alignment;
        int col = a % 3, row = a / 3;
        float y = row switch { 0 => top, 1 => top + (boxHeight - total) * 0.5f, _ => top + boxHeight - total };
        // The font's em box sits a little high in its line; centre the em box in the line instead.
        y += (lineH - size) * 0.5f;
        for (int l = 0; l < lineCount; l++)
        {
            var (start, end, width) = lines[l];
            float x = col switch { 0 => left, 1 => left + (boxWidth - width) * 0.5f, _ => left + boxWidth - width };
            if (outline.A > 0 && outlineWidth > 0)
            {
                for (int k = 0; k < 8; k++)
                {
                    float ang = k * MathF.PI / 4f;
                    DrawLine(text, start, end, x + MathF.Cos(ang) * outlineWidth, y + MathF.Sin(ang) * outlineWidth, size, outline, t.bold);
                }
            }
            DrawLine(text, start, end, x, y, size, color, t.bold);
            y += lineH;
        }
    }

    private void DrawLine(ReadOnlySpan<char> text, int start, int end, float x, float y, float size, Raylib_cs.Color color, bool bold)
    {
        for (int i = start; i < end;)
        {
            int cp = CodepointAt(text, i, out int len);
            int g = atlas.IndexOf(cp);
            if (cp != ' ' && cp != '\t')
            {
                atlas.Draw(g, x, y, size, color);
                if (bold) atlas.Draw(g, x + MathF.Max(1f, size / 24f), y, size, color);
            }
            x += atlas.Advance(g, size);
            i += len;
        }
    }

    /// <summary>The characters of text the font lacks (for logs and tests).</summary>
    public string MissingCharacters(string text)
    {
        var sb = new StringBuilder();
        foreach (var r in text.EnumerateRunes())
            if (r.Value > ' ' && !atlas.Has(r.Value)) sb.Append(r.ToString());
        return sb.ToString();
    }
}
