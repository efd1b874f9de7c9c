using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// What the window host asks the window system directly, through the SDL library the framework already loads:
/// whether the window is minimised, the display's refresh rate, and a message box shown before any window exists.
/// Each answers "unknown" (or "not shown") if the library cannot be reached.
/// </summary>
internal static class SdlWindow
{
    private const string Lib = "libSDL2-2.0.so.0";
    private const uint Minimized = 0x40;
    private static bool _broken;

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int W, H, RefreshRate;
        public IntPtr DriverData;
    }

    [DllImport(Lib, EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetWindowFlags(IntPtr window);

    [DllImport(Lib, EntryPoint = "SDL_ShowSimpleMessageBox")]
    private static extern int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    [DllImport(Lib, EntryPoint = "SDL_GetError")]
    private static extern IntPtr GetError();

    private const uint MessageBoxError = 0x10;

    /// <summary>Shows a modal error box with one OK button and waits for it; null when it was shown, else why not.</summary>
    public static string? ShowError(string title, string message)
    {
        if (_broken) return "the SDL library cannot be reached";
        try
        {
            return ShowSimpleMessageBox(MessageBoxError, title, message, IntPtr.Zero) == 0 ? null
                : Marshal.PtrToStringUTF8(GetError()) ?? "unknown error";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _broken = true; return e.Message; }
    }

    [DllImport(Lib, EntryPoint = "SDL_GetCurrentDisplayMode")]
    private static extern int GetCurrentDisplayMode(int display, out DisplayMode mode);

    public static bool IsMinimized(IntPtr window)
    {
        if (_broken || window == IntPtr.Zero) return false;
        try { return (GetWindowFlags(window) & Minimized) != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _broken = true; return false; }
    }

    /// <summary>Hertz, or 0 when the display does not say.</summary>
    public static int RefreshRate()
    {
        if (_broken) return 0;
        try { return GetCurrentDisplayMode(0, out var m) == 0 ? Math.Max(0, m.RefreshRate) : 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _broken = true; return 0; }
    }
}
