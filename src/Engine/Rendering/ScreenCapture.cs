using Engine.Platform;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Screenshots of the game: <see cref="CaptureScreenshot"/> asks for the next rendered frame to be written as a
/// PNG file. The host writes it after drawing that frame, under a temporary name first and then renamed, so a
/// reader never sees half a file. A relative path is taken inside the persistent-data folder.
/// </summary>
public static class ScreenCapture
{
    private static readonly List<string> Pending = new();

    static ScreenCapture() => World.Resetting += () => Pending.Clear();

    /// <summary>Raised on the main thread after a file was written (its full path).</summary>
    public static event Action<string>? Captured;

    public static bool HasPending => Pending.Count > 0;

    public static void CaptureScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("A screenshot needs a file path.", nameof(path));
        var full = Path.IsPathRooted(path) ? path : Path.Combine(Platform.Application.persistentDataPath, path);
        Pending.Add(full);
    }

    /// <summary>Hands the pending requests to the host, which writes each with <see cref="WriteAtomically"/>.</summary>
    public static void TakePending(List<string> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    /// <summary>Writes a file through a temporary name and a rename; logs and carries on on failure.</summary>
    public static bool WriteAtomically(string path, Action<Stream> write)
    {
        try
        {
            AtomicFile.Write(path, write);
            Captured?.Invoke(path);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Screenshot {path} could not be written: {e.Message}");
            return false;
        }
    }
}
