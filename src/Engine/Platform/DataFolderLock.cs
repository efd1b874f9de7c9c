using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// Keeps one game per data folder. The lock is a file in the folder held open with an exclusive lock for the
/// whole run; the system drops it when the process ends in any way (a crash or a kill included), so a stale lock
/// never blocks the next start. Two copies on one folder would each write back their own memory of the
/// preferences, the last to quit replacing the other's newer saved game, and would cut each other's log lines.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    public enum Result
    {
        /// <summary>This process holds the folder.</summary>
        Held,
        /// <summary>Another process holds it: this one must leave the folder's files alone.</summary>
        HeldByAnother,
        /// <summary>The lock file could not be made or opened (an unwritable folder); nothing holds the folder.</summary>
        Unavailable,
    }

    // EWOULDBLOCK from the exclusive lock the runtime takes for FileShare.None.
    private const int WouldBlock = 11;

    private FileStream? _stream;

    private DataFolderLock(Result result, string path, string? problem, FileStream? stream)
    {
        Outcome = result;
        FilePath = path;
        Problem = problem;
        _stream = stream;
    }

    public Result Outcome { get; }
    public string FilePath { get; }

    /// <summary>Why the lock is unavailable, for the log.</summary>
    public string? Problem { get; }

    /// <summary>Tries to take <paramref name="folder"/> for this process; never throws.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(Result.Held, path, null, Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (IOException e) when (IsHeld(e)) { return new DataFolderLock(Result.HeldByAnother, path, null, null); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written may still hold a lock file from earlier: lock it for reading.
            try { return new DataFolderLock(Result.Held, path, null, Open(path, FileMode.Open, FileAccess.Read)); }
            catch (IOException e2) when (IsHeld(e2)) { return new DataFolderLock(Result.HeldByAnother, path, null, null); }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
            return new DataFolderLock(Result.Unavailable, path, e.Message, null);
        }
    }

    private static FileStream Open(string path, FileMode mode, FileAccess access) =>
        new(path, mode, access, FileShare.None, 1, FileOptions.None);

    private static bool IsHeld(IOException e) => (e.HResult & 0xFFFF) == WouldBlock && e is not FileNotFoundException and not DirectoryNotFoundException;

    /// <summary>Lets the folder go (the process ending does the same).</summary>
    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    /// <summary>Appends one line to the log file of a folder another copy holds, without rotating or keeping it
    /// open (the holder owns the log); failures are ignored.</summary>
    public static void AppendToLog(string folder, string line)
    {
        try
        {
            using var fs = new FileStream(Path.Combine(folder, FileLogSink.FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            var bytes = System.Text.Encoding.UTF8.GetBytes(FileLogSink.Line(LogLevel.Error, line));
            fs.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
