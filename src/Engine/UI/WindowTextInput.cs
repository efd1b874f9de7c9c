using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Hosting;
using Engine.Loop;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.UI;

/// <summary>
/// Feeds <see cref="TextInput"/>: characters as the window system composes them (so any keyboard layout and input
/// method works, CJK included), the editing keys (Backspace, Delete, arrows, Home, End, Enter to submit, Escape to
/// cancel, with key repeat) and Ctrl+V, which pastes the clipboard. Attached to a window it listens to the window's
/// events, so a key tapped between two frames is not lost; without one (tests) it reads the editing keys from the
/// host's key states each frame.
/// </summary>
public static class WindowTextInput
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private static GameWindow? _window;
    private static bool _clipboardBroken;
    private static readonly Action PollAction = PollKeys;

    static WindowTextInput() => World.Resetting += Install;

    /// <summary>Listens to the window's typed characters and starts reading the editing keys.</summary>
    public static void Attach(GameWindow window)
    {
        if (_window == window) return;
        if (_window is not null) { _window.TextInput -= OnTextInput; _window.KeyDown -= OnKeyDown; }
        _window = window;
        window.TextInput += OnTextInput;
        window.KeyDown += OnKeyDown;
        Install();
    }

    /// <summary>Reads the editing keys from the host's input each frame (after the input is applied, before the event system).</summary>
    public static void Install()
    {
        FrameLoop.RemoveHook(FramePhase.Input, PollAction);
        FrameLoop.AddHook(FramePhase.Input, -50, PollAction);
    }

    private static void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // The window reports Backspace, Enter, Escape and Delete as control characters here.
        switch (e.Character)
        {
            case '\b': TextInput.Press(TextEditKey.Backspace); return;
            case '\r' or '\n': TextInput.Press(TextEditKey.Submit); return;
            case (char)127: TextInput.Press(TextEditKey.Delete); return;
            case (char)27: if (InputField.focused is not null) TextInput.Press(TextEditKey.Cancel); return;
        }
        if (char.IsControl(e.Character)) return;
        TextInput.Type(e.Character.ToString());
    }

    private static void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var k = Keyboard.GetState();
        bool ctrl = k.IsKeyDown(Keys.LeftControl) || k.IsKeyDown(Keys.RightControl);
        switch (e.Key)
        {
            case Keys.Left: TextInput.Press(TextEditKey.Left); break;
            case Keys.Right: TextInput.Press(TextEditKey.Right); break;
            case Keys.Home: TextInput.Press(TextEditKey.Home); break;
            case Keys.End: TextInput.Press(TextEditKey.End); break;
            case Keys.V when ctrl: { var clip = ReadClipboard(); if (!string.IsNullOrEmpty(clip)) TextInput.Paste(clip); break; }
            case Keys.A when ctrl: TextInput.Press(TextEditKey.SelectAll); break;
        }
    }

    /// <summary>
    /// A key pressed by an input script: with a window attached it edits the focused field as the same key from
    /// the keyboard would (the window's key events never see scripted keys); without one the per-frame key
    /// reading below takes it from the host's key states.
    /// </summary>
    public static void ScriptedKeyDown(Keys key)
    {
        if (_window is null) return;
        switch (key)
        {
            case Keys.Back: TextInput.Press(TextEditKey.Backspace); break;
            case Keys.Delete: TextInput.Press(TextEditKey.Delete); break;
            case Keys.Enter: TextInput.Press(TextEditKey.Submit); break;
            case Keys.Escape: if (InputField.focused is not null) TextInput.Press(TextEditKey.Cancel); break;
            case Keys.Left: TextInput.Press(TextEditKey.Left); break;
            case Keys.Right: TextInput.Press(TextEditKey.Right); break;
            case Keys.Home: TextInput.Press(TextEditKey.Home); break;
            case Keys.End: TextInput.Press(TextEditKey.End); break;
        }
    }

    private static void PollKeys()
    {
        if (_window is not null) return; // the window's events bring the keys
        bool ctrl = Input.GetKey(Keys.LeftControl) || Input.GetKey(Keys.RightControl);
        if (ctrl && Input.GetKeyDown(Keys.V)) { var clip = ReadClipboard(); if (!string.IsNullOrEmpty(clip)) TextInput.Paste(clip); }
        if (ctrl && Input.GetKeyDown(Keys.A)) TextInput.Press(TextEditKey.SelectAll);
        if (Input.GetKeyDown(Keys.Back)) TextInput.Press(TextEditKey.Backspace);
        if (Input.GetKeyDown(Keys.Delete)) TextInput.Press(TextEditKey.Delete);
        if (Input.GetKeyDown(Keys.Left)) TextInput.Press(TextEditKey.Left);
        if (Input.GetKeyDown(Keys.Right)) TextInput.Press(TextEditKey.Right);
        if (Input.GetKeyDown(Keys.Home)) TextInput.Press(TextEditKey.Home);
        if (Input.GetKeyDown(Keys.End)) TextInput.Press(TextEditKey.End);
        if (Input.GetKeyDown(Keys.Enter)) TextInput.Press(TextEditKey.Submit);
        if (Input.GetKeyDown(Keys.Escape) && InputField.focused is not null) TextInput.Press(TextEditKey.Cancel);
    }

    [DllImport(Sdl, EntryPoint = "SDL_GetClipboardText")]
    private static extern IntPtr SdlGetClipboardText();

    [DllImport(Sdl, EntryPoint = "SDL_free")]
    private static extern void SdlFree(IntPtr p);

    /// <summary>The clipboard's text, or null when there is none or no window system to ask.</summary>
    public static string? ReadClipboard()
    {
        if (_clipboardBroken || _window is null) return null;
        try
        {
            var p = SdlGetClipboardText();
            if (p == IntPtr.Zero) return null;
            try { return Marshal.PtrToStringUTF8(p); }
            finally { SdlFree(p); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _clipboardBroken = true;
            Log.Warning("The clipboard cannot be read here; pasting is off.");
            return null;
        }
    }
}
