using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Hosting;

/// <summary>
/// Timed pointer and key events read from a text file, one per line: <c>SECONDS ACTION ARGS</c>, times counted
/// from the start of the run; '#' starts a comment. Pointer positions are window pixels, origin top-left, as a
/// mouse reports them.
/// <code>
/// 0.5 down 360 640      press
/// 0.6 move 380 700      move (a drag while pressed)
/// 0.7 up 380 700        release
/// 1.0 click 360 640     press, and release 0.1 s later
/// 1.5 scroll 0 -1       wheel notches (x y)
/// 2.0 key Escape        key press and release 0.1 s later (also keydown / keyup)
/// 2.2 type Tiger Lily   text typed into the focused field, as the keyboard would (the rest of the line)
/// 2.5 screenshot a.png  capture the next frame
/// 3.0 quit
/// </code>
/// </summary>
public sealed class InputScript
{
    private readonly List<ScriptEvent> _events;
    private int _next;

    private InputScript(List<ScriptEvent> events) { _events = events; }

    public IReadOnlyList<ScriptEvent> Events => _events;
    public bool Finished => _next >= _events.Count;

    /// <summary>Reads a script; a bad line throws <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text)
    {
        var list = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            int n = i + 1;
            if (parts.Length < 2 || !TryFloat(parts[0], out float t) || t < 0) throw Bad(n, "expected 'SECONDS ACTION ...'");
            var action = parts[1].ToLowerInvariant();
            switch (action)
            {
                case "down": case "move": case "up": case "click": case "scroll":
                    if (parts.Length != 4 || !TryFloat(parts[2], out float x) || !TryFloat(parts[3], out float y)) throw Bad(n, $"'{action}' needs two numbers");
                    if (action == "click")
                    {
                        list.Add(new ScriptEvent(t, "down", new Vector2(x, y), default, null, n));
                        list.Add(new ScriptEvent(t + 0.1f, "up", new Vector2(x, y), default, null, n));
                    }
                    else list.Add(new ScriptEvent(t, action, new Vector2(x, y), default, null, n));
                    break;
                case "key": case "keydown": case "keyup":
                    if (parts.Length != 3 || !Enum.TryParse<Keys>(parts[2], true, out var key)) throw Bad(n, $"'{action}' needs a key name such as Escape");
                    if (action == "key")
                    {
                        list.Add(new ScriptEvent(t, "keydown", default, key, null, n));
                        list.Add(new ScriptEvent(t + 0.1f, "keyup", default, key, null, n));
                    }
                    else list.Add(new ScriptEvent(t, action, default, key, null, n));
                    break;
                case "type":
                {
                    // The text is the rest of the line as written, inner spaces kept.
                    var rest = line.TrimStart()[parts[0].Length..].TrimStart()[parts[1].Length..].Trim();
                    if (rest.Length == 0) throw Bad(n, "'type' needs the text to type");
                    list.Add(new ScriptEvent(t, action, default, default, rest, n));
                    break;
                }
                case "screenshot":
                    if (parts.Length != 3) throw Bad(n, "'screenshot' needs a file path");
                    list.Add(new ScriptEvent(t, action, default, default, parts[2], n));
                    break;
                case "quit":
                    list.Add(new ScriptEvent(t, action, default, default, null, n));
                    break;
                default: throw Bad(n, $"unknown action '{parts[1]}'");
            }
        }
        // stable by time: lines at one time keep their order
        return new InputScript(list.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToList());
    }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>Hands every event due by <paramref name="now"/> seconds to the input queue (and the capture and quit calls).</summary>
    public void Feed(float now)
    {
        while (_next < _events.Count && _events[_next].Time <= now)
        {
            var e = _events[_next++];
            switch (e.Action)
            {
                case "down": Input.QueuePointerAtPixel(PointerEventKind.Down, e.Pixel); break;
                case "move": Input.QueuePointerAtPixel(PointerEventKind.Move, e.Pixel); break;
                case "up": Input.QueuePointerAtPixel(PointerEventKind.Up, e.Pixel); break;
                case "scroll": Input.QueueScroll(e.Pixel); break;
                case "keydown": Input.QueueKey(e.Key, true); UI.WindowTextInput.ScriptedKeyDown(e.Key); break;
                case "keyup": Input.QueueKey(e.Key, false); break;
                case "type": UI.TextInput.Type(e.Path!); break;
                case "screenshot": Rendering.ScreenCapture.CaptureScreenshot(e.Path!); break;
                case "quit": Platform.Application.Quit(); break;
            }
        }
    }

    private static bool TryFloat(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v);

    private static FormatException Bad(int line, string what) => new($"Input script line {line}: {what}.");
}
