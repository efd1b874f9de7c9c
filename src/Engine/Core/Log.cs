using System.Text;

namespace Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Debug = 0, Info = 1, Warning = 2, Error = 3 }

/// <summary>Receives every log line. Sinks are called on the thread that logs (the main thread in practice).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The engine log: info, warning and error lines go to every registered sink.
/// Failures in game code are logged here and the game carries on with a default.
/// Standard error is the default sink; the host adds the rotating file sink once the data folder is known.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new() { new StdErrSink() };
    private static readonly object Gate = new();

    /// <summary>Lines below this level are dropped before reaching any sink.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void AddSink(ILogSink sink) { lock (Gate) { if (!Sinks.Contains(sink)) Sinks.Add(sink); } }
    public static void RemoveSink(ILogSink sink) { lock (Gate) Sinks.Remove(sink); }

    /// <summary>Removes the standard-error sink (tests keep their output quiet; the capture sink still sees everything).</summary>
    public static void SetStdErr(bool on)
    {
        lock (Gate)
        {
            Sinks.RemoveAll(s => s is StdErrSink);
            if (on) Sinks.Insert(0, new StdErrSink());
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, context + ": " + e);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        ILogSink[] copy;
        lock (Gate) copy = Sinks.ToArray();
        foreach (var s in copy)
        {
            try { s.Write(level, message); }
            catch { /* a broken sink must never take the game down */ }
        }
    }

    private sealed class StdErrSink : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            var sb = new StringBuilder(message.Length + 12);
            sb.Append('[').Append(level switch
            {
                LogLevel.Debug => "debug",
                LogLevel.Info => "info",
                LogLevel.Warning => "warn",
                _ => "error",
            }).Append("] ").Append(message);
            System.Console.Error.WriteLine(sb.ToString());
        }
    }
}

/// <summary>Keeps log lines in memory; tests add one to assert what was logged.</summary>
public sealed class CaptureLogSink : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public CaptureLogSink() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public void Write(LogLevel level, string message) { lock (_lines) _lines.Add((level, message)); }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (_lines) return _lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public int Count(LogLevel level) { lock (_lines) return _lines.Count(l => l.Level == level); }

    public void Clear() { lock (_lines) _lines.Clear(); }

    public void Dispose() => Log.RemoveSink(this);
}
