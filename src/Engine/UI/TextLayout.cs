using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Lays a string out in a rectangle: colour tags stripped, lines broken at '\n' and, when wrapping, before a
/// word that would cross the right edge (between any two CJK characters too, but never before closing
/// punctuation or after opening punctuation; a word longer than the line is broken where it must), lines below
/// the rectangle dropped when truncating (the first line always stays), then aligned.
/// Best fit picks the largest size in its range at which everything fits.
/// Coordinates are in interface units from the rectangle's top-left corner, y growing downwards.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A piece of one line in one colour.</summary>
    public struct Run
    {
        public int start, length;
        /// <summary>The run's characters (made when laid out, so drawing allocates nothing).</summary>
        public string text;
        /// <summary>Left edge and line top, from the rectangle's top-left (y down).</summary>
        public float x, y;
        public float width;
        /// <summary>Null: the text's own colour.</summary>
        public Color? color;
        public int line;
    }

    public struct Line
    {
        public int start, length;
        public float x, y, width;
    }

    private readonly List<RichText.Span> _spans = new();
    private readonly List<Line> _scratchLines = new();

    public string plainText { get; private set; } = "";
    public readonly List<Line> lines = new();
    public readonly List<Run> runs = new();
    /// <summary>The size the text was laid out at (best fit may pick another than asked).</summary>
    public int fontSize { get; private set; }
    public float lineHeight { get; private set; }
    /// <summary>Widest line and height of all lines (before truncation).</summary>
    public float width { get; private set; }
    public float height { get; private set; }
    /// <summary>Lines were dropped below the rectangle.</summary>
    public bool truncated { get; private set; }

    public void Build(string text, in TextSettings s, Vector2 rectSize)
    {
        plainText = s.richText ? RichText.Parse(text ?? "", _spans) : PlainSpans(text ?? "");
        var metrics = TextMetrics.Provider;
        float maxWidth = s.horizontalOverflow == HorizontalWrapMode.Wrap ? Math.Max(rectSize.X, 0) : float.PositiveInfinity;

        int size = Math.Max(1, s.fontSize);
        if (s.bestFit)
        {
            int lo = Math.Max(1, Math.Min(s.bestFitMin, s.bestFitMax)), hi = Math.Max(1, Math.Max(s.bestFitMin, s.bestFitMax));
            size = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(metrics, s, mid, rectSize, maxWidth)) { size = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
        }
        fontSize = size;
        lineHeight = metrics.LineHeight(s.font, size);
        BreakLines(metrics, s, size, maxWidth, lines);

        float step = lineHeight * s.lineSpacing;
        height = lines.Count == 0 ? 0 : lineHeight + (lines.Count - 1) * step;
        width = 0;
        for (int i = 0; i < lines.Count; i++) width = Math.Max(width, lines[i].width);

        truncated = false;
        if (s.verticalOverflow == VerticalWrapMode.Truncate && lines.Count > 1)
        {
            int keep = step <= 0 ? lines.Count : Math.Max(1, (int)Math.Floor((rectSize.Y - lineHeight) / step + 1e-3f) + 1);
            if (keep < lines.Count) { lines.RemoveRange(keep, lines.Count - keep); truncated = true; }
        }

        float shownHeight = lines.Count == 0 ? 0 : lineHeight + (lines.Count - 1) * step;
        int col = (int)s.alignment % 3, row = (int)s.alignment / 3;
        float top = row switch { 0 => 0, 1 => (rectSize.Y - shownHeight) / 2f, _ => rectSize.Y - shownHeight };
        runs.Clear();
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            line.x = col switch { 0 => 0, 1 => (rectSize.X - line.width) / 2f, _ => rectSize.X - line.width };
            line.y = top + li * step;
            lines[li] = line;
            AddRuns(metrics, s, size, line, li);
        }
    }

    private string PlainSpans(string text)
    {
        _spans.Clear();
        if (text.Length > 0) _spans.Add(new RichText.Span(0, text.Length, null));
        return text;
    }

    private bool Fits(ITextMetrics m, in TextSettings s, int size, Vector2 rect, float maxWidth)
    {
        BreakLines(m, s, size, maxWidth, _scratchLines);
        float lh = m.LineHeight(s.font, size);
        float h = _scratchLines.Count == 0 ? 0 : lh + (_scratchLines.Count - 1) * lh * s.lineSpacing;
        if (h > rect.Y + 1e-3f) return false;
        for (int i = 0; i < _scratchLines.Count; i++) if (_scratchLines[i].width > rect.X + 1e-3f) return false;
        return true;
    }

    private void BreakLines(ITextMetrics m, in TextSettings s, int size, float maxWidth, List<Line> into)
    {
        into.Clear();
        var t = plainText;
        int lineStart = 0, lastBreak = -1;
        float x = 0;
        for (int i = 0; i < t.Length; i++)
        {
            char c = t[i];
            if (c == '\n')
            {
                into.Add(MakeLine(m, s, size, lineStart, i));
                lineStart = i + 1; lastBreak = -1; x = 0;
                continue;
            }
            if (c == '\r') continue;
            if (char.IsLowSurrogate(c)) continue; // measured with its high half
            int cp = char.IsHighSurrogate(c) && i + 1 < t.Length ? char.ConvertToUtf32(c, t[i + 1]) : c;
            float w = m.Advance(s.font, size, cp);
            if (i > lineStart && CanBreakBefore(t, i)) lastBreak = i;
            // Spaces hang past the edge; anything else that crosses it starts a new line.
            if (x + w > maxWidth + 1e-3f && i > lineStart && !IsSpace(c))
            {
                int end = lastBreak > lineStart ? lastBreak : i;
                into.Add(MakeLine(m, s, size, lineStart, end));
                lineStart = end;
                while (lineStart < t.Length && IsSpace(t[lineStart])) lineStart++;
                lastBreak = -1;
                x = Measure(m, s, size, lineStart, i);
            }
            x += w;
        }
        if (lineStart <= t.Length && (t.Length == 0 || lineStart < t.Length || t[^1] == '\n')) into.Add(MakeLine(m, s, size, lineStart, t.Length));
    }

    private Line MakeLine(ITextMetrics m, in TextSettings s, int size, int start, int end)
    {
        int trimmed = end;
        while (trimmed > start && IsSpace(plainText[trimmed - 1])) trimmed--;
        return new Line { start = start, length = end - start, width = Measure(m, s, size, start, trimmed) };
    }

    private float Measure(ITextMetrics m, in TextSettings s, int size, int start, int end)
    {
        float w = 0;
        var t = plainText;
        for (int i = start; i < end; i++)
        {
            char c = t[i];
            if (char.IsLowSurrogate(c) || c == '\r' || c == '\n') continue;
            int cp = char.IsHighSurrogate(c) && i + 1 < t.Length ? char.ConvertToUtf32(c, t[i + 1]) : c;
            w += m.Advance(s.font, size, cp);
        }
        return w;
    }

    private void AddRuns(ITextMetrics m, in TextSettings s, int size, Line line, int li)
    {
        int lineEnd = line.start + line.length;
        while (lineEnd > line.start && (plainText[lineEnd - 1] == '\n' || plainText[lineEnd - 1] == '\r')) lineEnd--;
        for (int k = 0; k < _spans.Count; k++)
        {
            var sp = _spans[k];
            int a = Math.Max(sp.Start, line.start), b = Math.Min(sp.Start + sp.Length, lineEnd);
            if (b <= a) continue;
            runs.Add(new Run
            {
                start = a,
                length = b - a,
                text = plainText.Substring(a, b - a),
                x = line.x + Measure(m, s, size, line.start, a),
                y = line.y,
                width = Measure(m, s, size, a, b),
                color = sp.Color,
                line = li,
            });
        }
    }

    /// <summary>The width the text needs on one line per '\n' (no wrapping).</summary>
    public static float NaturalWidth(string plain, in TextSettings s)
    {
        var m = TextMetrics.Provider;
        float best = 0, x = 0;
        for (int i = 0; i < plain.Length; i++)
        {
            char c = plain[i];
            if (c == '\n') { best = Math.Max(best, x); x = 0; continue; }
            if (char.IsLowSurrogate(c) || c == '\r') continue;
            int cp = char.IsHighSurrogate(c) && i + 1 < plain.Length ? char.ConvertToUtf32(c, plain[i + 1]) : c;
            x += m.Advance(s.font, s.fontSize, cp);
        }
        return Math.Max(best, x);
    }

    private static bool IsSpace(char c) => c == ' ' || c == '\t' || c == '\u3000';

    private static bool CanBreakBefore(string t, int i)
    {
        char prev = t[i - 1], cur = t[i];
        if (IsSpace(cur)) return false;
        if (IsSpace(prev)) return true;
        if (char.IsLowSurrogate(cur)) return false;
        int cpCur = char.IsHighSurrogate(cur) && i + 1 < t.Length ? char.ConvertToUtf32(cur, t[i + 1]) : cur;
        int cpPrev = char.IsLowSurrogate(prev) && i >= 2 ? char.ConvertToUtf32(t[i - 2], prev) : prev;
        if (NoBreakBefore(cpCur) || NoBreakAfter(cpPrev)) return false;
        return IsWide(cpCur) || IsWide(cpPrev);
    }

    /// <summary>CJK ideographs, kana, Hangul and full-width forms: lines may break on either side of them.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x303E or >= 0x3040 and <= 0x33FF or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7FF or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFF;

    // Closing punctuation, small kana and the prolonged sound mark do not start a line.
    private static bool NoBreakBefore(int cp) =>
        cp <= 0xFFFF && "、。，．・：；？！）」』】〕〉》〗〙〛’”ー々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ！％），．：；？］｝｣…‥,.!?;:)]}%".Contains((char)cp);

    // Opening punctuation does not end a line.
    private static bool NoBreakAfter(int cp) => cp <= 0xFFFF && "（「『【〔〈《〖〘〚‘“（［｛｢([{".Contains((char)cp);
}
