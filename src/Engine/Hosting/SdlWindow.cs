using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// The two things the window host asks the window system directly, through the SDL library the framework already
/// loaded: whether the window is minimised, and the display's refresh rate. Either answers "unknown" if the
/// library cannot be reached.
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
