using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Typed text, pasted text and editing keys of the current frame, in the order they came. The window host
/// queues what the keyboard and clipboard give; tests queue their own. The focused input field takes them
/// when the selected object is updated; whatever nobody took is dropped at the end of the input phase.
/// </summary>
public static class TextInput
{
    public readonly record struct Entry(string? Text, TextEditKey Key, bool IsPaste);

    private static readonly List<Entry> Pending = new();

    static TextInput() => World.Resetting += Pending.Clear;

    public static IReadOnlyList<Entry> pending => Pending;

    /// <summary>Characters typed (a key press, or text committed by an input method).</summary>
    public static void Type(string text) { if (!string.IsNullOrEmpty(text)) Pending.Add(new Entry(text, default, false)); }

    public static void Paste(string text) { if (!string.IsNullOrEmpty(text)) Pending.Add(new Entry(text, default, true)); }

    public static void Press(TextEditKey key) => Pending.Add(new Entry(null, key, false));

    internal static void Clear() => Pending.Clear();
}
