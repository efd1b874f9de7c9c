using System.Text;

namespace Engine.Platform;

/// <summary>
/// Writes a file so that a crash or power cut leaves either the old content or the new one, never a torn mix:
/// the bytes go to a temporary file beside the target, are flushed to the disk, and replace the target by a rename.
/// Failures throw (the caller logs them in its own words); the temporary file never stays behind.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(false);

    public static void WriteAllText(string path, string text) => Write(path, s =>
    {
        var bytes = Utf8.GetBytes(text);
        s.Write(bytes, 0, bytes.Length);
    });

    public static void Write(string path, Action<Stream> write)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(fs);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>Copies <paramref name="source"/> over <paramref name="target"/> the same way.</summary>
    public static void Copy(string source, string target) => Write(target, s =>
    {
        using var src = File.OpenRead(source);
        src.CopyTo(s);
    });
}
