using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>
/// Text laid out in a box from a font's metrics: styled runs per line, word-wrapped to the box width when asked,
/// aligned in the box. Sizes are in the text's units (canvas units for UI text, metres for world text).
/// </summary>
public sealed class TextLayout
{
    /// <summary>Extra advance of every bold glyph, in ems; the backend thickens bold glyphs by about this much.</summary>
    public const float BoldSpacing = 0.04f;

    readonly List<TextSpan> _spans = [];
    readonly List<TextRun> _runs = [];
    readonly List<Color?> _runTagColors = [];
    readonly List<char> _chars = [];
    readonly List<int> _charSpan = [];
    readonly List<float> _charAdvance = [];
    readonly List<(int Start, int End)> _lines = [];

    /// <summary>The runs, line by line, left to right.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>Number of lines, empty ones included.</summary>
    public int LineCount { get; private set; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays out <paramref name="text"/>; <paramref name="emPerFontSize"/> converts font sizes to the text's units.</summary>
    public void Build(string text, FontAsset font, float fontSize, float emPerFontSize, Vector2 box, TextAlignment alignment, bool wordWrap, Color color)
    {
        ArgumentNullException.ThrowIfNull(font);
        _spans.Clear();
        RichText.Parse(text ?? "", fontSize, _spans);
        Flatten(font, emPerFontSize);
        BreakLines(wordWrap ? box.X : 0f);
        Place(font, fontSize * emPerFontSize, emPerFontSize, box, alignment, color);
    }

    /// <summary>Gives every run its colour for a new text colour without laying out again.</summary>
    public void Recolor(Color color)
    {
        for (int i = 0; i < _runs.Count; i++) _runs[i] = _runs[i] with { Color = Resolve(_runTagColors[i], color) };
    }

    static Color Resolve(Color? tag, Color color) => tag is { } c ? c.WithAlpha(c.A * color.A) : color;

    void Flatten(FontAsset font, float emPerFontSize)
    {
        _chars.Clear();
        _charSpan.Clear();
        _charAdvance.Clear();
        for (int s = 0; s < _spans.Count; s++)
        {
            var span = _spans[s];
            float em = span.FontSize * emPerFontSize;
            foreach (char c in span.Text)
            {
                _chars.Add(c);
                _charSpan.Add(s);
                _charAdvance.Add(c == '\n' ? 0f : (font.Advance(c) + (span.Bold ? BoldSpacing : 0f)) * em);
            }
        }
    }

    /// <summary>Splits at line feeds and, with a positive width, at the last space that keeps a line inside it (a longer word breaks anywhere).</summary>
    void BreakLines(float width)
    {
        _lines.Clear();
        int start = 0, lastSpace = -1;
        float x = 0f;
        for (int i = 0; i < _chars.Count; i++)
        {
            char c = _chars[i];
            if (c == '\n')
            {
                _lines.Add((start, i));
                start = i + 1;
                lastSpace = -1;
                x = 0f;
                continue;
            }
            float advance = _charAdvance[i];
            if (width > 0f && c != ' ' && i > start && x + advance > width)
            {
                if (lastSpace >= start)
                {
                    _lines.Add((start, lastSpace));
                    start = lastSpace + 1;
                    x = SumAdvance(start, i);
                }
                else
                {
                    _lines.Add((start, i));
                    start = i;
                    x = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ') lastSpace = i;
            x += advance;
        }
        _lines.Add((start, _chars.Count));
    }

    void Place(FontAsset font, float baseEm, float emPerFontSize, Vector2 box, TextAlignment alignment, Color color)
    {
        _runs.Clear();
        _runTagColors.Clear();
        float totalHeight = 0f, widest = 0f;
        for (int l = 0; l < _lines.Count; l++)
        {
            var (ascent, descent, gap) = LineMetrics(font, baseEm, emPerFontSize, _lines[l]);
            totalHeight += ascent + descent + (l < _lines.Count - 1 ? gap : 0f);
            widest = MathF.Max(widest, SumAdvance(_lines[l].Start, TrimmedEnd(_lines[l])));
        }
        LineCount = _lines.Count;
        Size = new Vector2(widest, totalHeight);

        int column = (int)alignment % 3, row = (int)alignment / 3;
        float top = row switch { 0 => box.Y, 1 => (box.Y + totalHeight) * 0.5f, _ => totalHeight };
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var (ascent, descent, gap) = LineMetrics(font, baseEm, emPerFontSize, line);
            float baseline = top - ascent;
            int end = TrimmedEnd(line);
            float lineWidth = SumAdvance(line.Start, end);
            float x = column switch { 0 => 0f, 1 => (box.X - lineWidth) * 0.5f, _ => box.X - lineWidth };
            for (int i = line.Start; i < end;)
            {
                int span = _charSpan[i], runEnd = i;
                while (runEnd < end && _charSpan[runEnd] == span) runEnd++;
                float runWidth = SumAdvance(i, runEnd);
                var style = _spans[span];
                var text = new string(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_chars)[i..runEnd]);
                _runs.Add(new TextRun(text, l, x, baseline, runWidth, style.FontSize * emPerFontSize, Resolve(style.Color, color), style.Bold, style.Italic));
                _runTagColors.Add(style.Color);
                x += runWidth;
                i = runEnd;
            }
            top -= ascent + descent + gap;
        }
    }

    (float Ascent, float Descent, float Gap) LineMetrics(FontAsset font, float baseEm, float emPerFontSize, (int Start, int End) line)
    {
        float em = 0f;
        for (int i = line.Start; i < line.End; i++) em = MathF.Max(em, _spans[_charSpan[i]].FontSize * emPerFontSize);
        if (line.End == line.Start) em = baseEm;
        return (font.Ascender * em, -font.Descender * em, font.LineGap * em);
    }

    int TrimmedEnd((int Start, int End) line)
    {
        int end = line.End;
        while (end > line.Start && _chars[end - 1] == ' ') end--;
        return end;
    }

    float SumAdvance(int start, int end)
    {
        float sum = 0f;
        for (int i = start; i < end; i++) sum += _charAdvance[i];
        return sum;
    }
}
