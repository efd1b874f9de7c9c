using System.Globalization;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// The rich text texts understand: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> (or a few colour
/// names) up to <c>&lt;/color&gt;</c>, nestable. Anything else, a malformed tag included, is plain text.
/// Text inside a fully transparent span is laid out as usual and only not drawn, so it keeps its width.
/// </summary>
public static class RichText
{
    /// <summary>A stretch of the plain text with one colour (null: the text's own colour).</summary>
    public readonly record struct Span(int Start, int Length, Color? Color);

    /// <summary>Strips the tags from <paramref name="text"/> and reports the colour spans of the result.</summary>
    public static string Parse(string text, List<Span> spans)
    {
        spans.Clear();
        if (text.IndexOf('<') < 0) { if (text.Length > 0) spans.Add(new Span(0, text.Length, null)); return text; }

        var sb = new System.Text.StringBuilder(text.Length);
        var stack = new List<Color>();
        int runStart = 0;
        Color? runColor = null;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out var color, out int end))
                {
                    Close(sb.Length);
                    stack.Add(color);
                    runColor = color;
                    i = end;
                    continue;
                }
                if (stack.Count > 0 && string.CompareOrdinal(text, i, "</color>", 0, 8) == 0)
                {
                    Close(sb.Length);
                    stack.RemoveAt(stack.Count - 1);
                    runColor = stack.Count > 0 ? stack[^1] : null;
                    i += 8;
                    continue;
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Close(sb.Length);
        return sb.ToString();

        void Close(int at)
        {
            if (at > runStart) spans.Add(new Span(runStart, at - runStart, runColor));
            runStart = at;
        }
    }

    private static bool TryOpen(string s, int i, out Color color, out int end)
    {
        color = default;
        end = i;
        const string head = "<color=";
        if (string.CompareOrdinal(s, i, head, 0, head.Length) != 0) return false;
        int close = s.IndexOf('>', i + head.Length);
        if (close < 0) return false;
        var value = s.AsSpan(i + head.Length, close - i - head.Length).Trim().Trim('"');
        if (!TryColor(value, out color)) return false;
        end = close + 1;
        return true;
    }

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
    public static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        color = default;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if (hex.Length != 6 && hex.Length != 8) return false;
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint n)) return false;
            if (hex.Length == 6) n = (n << 8) | 0xFF;
            color = new Color((byte)(n >> 24), (byte)(n >> 16), (byte)(n >> 8), (byte)n);
            return true;
        }
        switch (v.ToString().ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = new Color(255, 0, 0); return true;
            case "green": color = new Color(0, 128, 0); return true;
            case "blue": color = new Color(0, 0, 255); return true;
            case "yellow": color = new Color(255, 255, 0); return true;
            case "orange": color = new Color(255, 165, 0); return true;
            case "grey" or "gray": color = new Color(128, 128, 128); return true;
            default: return false;
        }
    }
}
