using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// Writes the log to <c>log.txt</c> in a folder (the persistent-data folder), one timestamped line each, flushed
/// at once so a crash keeps the last lines. When the file passes <see cref="MaxBytes"/> it becomes <c>log.1.txt</c>
/// (the older ones move up to <c>log.2.txt</c>; beyond <see cref="KeepOld"/> they are deleted). Safe to call from any thread.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "log.txt";

    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly object _gate = new();
    private readonly string _folder;
    private FileStream? _stream;
    private bool _disposed, _failing;

    public FileLogSink(string folder, long maxBytes = 1 << 20, int keepOld = 2)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        MaxBytes = Math.Max(1024, maxBytes);
        KeepOld = Math.Max(0, keepOld);
        Directory.CreateDirectory(folder);
        Open();
    }

    public long MaxBytes { get; }
    public int KeepOld { get; }
    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>Opens the log file in <paramref name="folder"/> and adds it to the log. Hosts call this at start.</summary>
    public static FileLogSink Install(string folder)
    {
        var sink = new FileLogSink(folder);
        Log.AddSink(sink);
        return sink;
    }

    /// <summary>One line of the log file as it is written.</summary>
    public static string Line(LogLevel level, string message) => new StringBuilder(message.Length + 40)
        .Append(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture))
        .Append(level switch { LogLevel.Debug => " [debug] ", LogLevel.Info => " [info] ", LogLevel.Warning => " [warn] ", _ => " [error] " })
        .Append(message).Append('\n').ToString();

    /// <summary>
    /// Appends the line. A write that fails (disk full, file gone unwritable) is reported once on standard error,
    /// where every line also goes; each later line tries the file again, and the first that lands says so.
    /// </summary>
    public void Write(LogLevel level, string message)
    {
        var bytes = Utf8.GetBytes(Line(level, message));
        lock (_gate)
        {
            if (_disposed) return;
            try
            {
                _stream ??= OpenStream();
                if (_stream.Length > 0 && _stream.Length + bytes.Length > MaxBytes) Rotate();
                if (_failing)
                {
                    _failing = false;
                    var note = Utf8.GetBytes(Line(LogLevel.Warning, "The log file could not be written for a while; lines of that time went to standard error only."));
                    _stream!.Write(note);
                }
                // Another process (a second copy telling why it left) may have appended since: write after it.
                _stream!.Seek(0, SeekOrigin.End);
                _stream.Write(bytes);
                _stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_failing) Console.Error.WriteLine($"[error] The log file '{FilePath}' cannot be written ({e.Message}); log lines go to standard error only until it can.");
                _failing = true;
                try { _stream?.Dispose(); } catch (IOException) { }
                _stream = null;
            }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        lock (_gate)
        {
            _disposed = true;
            _stream?.Dispose();
            _stream = null;
        }
    }

    private string OldPath(int n) => Path.Combine(_folder, $"log.{n}.txt");

    private void Open() => _stream = OpenStream();

    private FileStream OpenStream() => new(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    private void Rotate()
    {
        _stream?.Dispose();
        _stream = null;
        try
        {
            if (KeepOld == 0) File.Delete(FilePath);
            else
            {
                File.Delete(OldPath(KeepOld));
                for (int i = KeepOld - 1; i >= 1; i--)
                    if (File.Exists(OldPath(i))) File.Move(OldPath(i), OldPath(i + 1));
                File.Move(FilePath, OldPath(1));
            }
        }
        catch (IOException) { /* a file held elsewhere: keep appending to the current one */ }
        catch (UnauthorizedAccessException) { }
        Open();
    }
}
