using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Platform;

/// <summary>
/// The desktop preference store: one file, kept in memory and written out whole.
/// <list type="bullet">
/// <item>Setting a value only marks the store dirty; nothing is serialised until a flush, so large values set many
/// times a second (the saved game) stay cheap. Setting a value equal to the current one does not dirty the store.</item>
/// <item>A flush happens at most once per <see cref="FlushInterval"/> while dirty (driven by <see cref="FlushIfDue"/>,
/// which <see cref="Prefs"/> calls at the end of every frame on real time), and at once on <see cref="Save"/>.
/// Frame flushes write on a worker thread from a snapshot; <see cref="Save"/> writes before it returns.</item>
/// <item>Every write is atomic: a temporary file beside the real one is written and flushed to the disk, then
/// renamed over it. A crash at any point leaves the last complete file.</item>
/// <item>The file is a JSON object followed by a line with its length and SHA-256, so a truncated or damaged file is
/// recognised. Such a file is moved aside (renamed with a timestamp), the error is logged, and the store starts from
/// a complete unfinished write if one is lying beside it, else empty. It is never silently overwritten.</item>
/// </list>
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    private const string FooterMark = "\n#length=";

    private readonly struct Value
    {
        public readonly int Int;
        public readonly string? Str;
        public Value(int i) { Int = i; Str = null; }
        public Value(string s) { Int = 0; Str = s; }
    }

    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private readonly string _tempPath;
    private readonly object _snapshotLock = new();
    private readonly object _writeLock = new();
    private KeyValuePair<string, Value>[]? _latest;
    private long _latestVersion, _writtenVersion;
    private volatile bool _needsRetry;
    private bool _failureLogged;
    private bool _dirty;
    private double _lastFlush = double.NegativeInfinity;
    private readonly bool _writesDisabled;

    public FilePreferenceStore(string path)
    {
        FilePath = Path.GetFullPath(path ?? throw new ArgumentNullException(nameof(path)));
        _tempPath = FilePath + ".tmp";
        _writesDisabled = !Load();
    }

    /// <summary>The preferences file.</summary>
    public string FilePath { get; }

    /// <summary>Shortest time between two flushes while values keep changing.</summary>
    public float FlushInterval { get; set; } = 1f;

    /// <summary>Frame flushes write on a worker thread (true) or before <see cref="FlushIfDue"/> returns.</summary>
    public bool BackgroundWrites { get; set; } = true;

    /// <summary>True while there are changes no flush has taken yet.</summary>
    public bool IsDirty => _dirty;

    public event Action? Saving;

    // ------------------------------------------------------------------ values

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(Check(key), out var v) && v.Str is null ? v.Int : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(Check(key), out var v) && v.Str is null && v.Int == value) return;
        _values[key] = new Value(value);
        _dirty = true;
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(Check(key), out var v) && v.Str is not null ? v.Str : defaultValue;

    public void SetString(string key, string value)
    {
        value ??= "";
        if (_values.TryGetValue(Check(key), out var v) && string.Equals(v.Str, value, StringComparison.Ordinal)) return;
        _values[key] = new Value(value);
        _dirty = true;
    }

    public bool HasKey(string key) => _values.ContainsKey(Check(key));

    public void DeleteKey(string key)
    {
        if (_values.Remove(Check(key))) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    private static string Check(string key) => key ?? throw new ArgumentNullException(nameof(key));

    // ------------------------------------------------------------------ flushing

    /// <summary>Flushes if dirty and the last flush is at least <see cref="FlushInterval"/> of real time ago.</summary>
    public void FlushIfDue(double realNow)
    {
        if (_needsRetry) { _needsRetry = false; _dirty = true; }
        if (!_dirty) return;
        if (realNow < _lastFlush) _lastFlush = double.NegativeInfinity; // the frame clock restarted (a new world)
        if (realNow - _lastFlush < FlushInterval) return;
        _lastFlush = realNow;
        Flush(BackgroundWrites);
    }

    /// <summary>Writes every change to the file before returning (also any write still queued on the worker).</summary>
    public void Save()
    {
        if (_dirty) Flush(background: false);
        else WriteLatest();
    }

    public void Dispose() => Save();

    private void Flush(bool background)
    {
        try { Saving?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "Preferences saving handler"); }
        var snapshot = _values.ToArray();
        _dirty = false;
        lock (_snapshotLock)
        {
            _latest = snapshot;
            _latestVersion++;
        }
        if (_writesDisabled) return;
        if (background) ThreadPool.UnsafeQueueUserWorkItem(static s => ((FilePreferenceStore)s!).WriteLatest(), this);
        else WriteLatest();
    }

    private void WriteLatest()
    {
        if (_writesDisabled) return;
        lock (_writeLock)
        {
            KeyValuePair<string, Value>[]? snapshot;
            long version;
            lock (_snapshotLock) { snapshot = _latest; version = _latestVersion; }
            if (snapshot is null || version <= _writtenVersion) return;
            try
            {
                WriteFile(snapshot);
                _writtenVersion = version;
                if (_failureLogged) { _failureLogged = false; Log.Info($"Preferences are being written to '{FilePath}' again."); }
            }
            catch (Exception e)
            {
                if (!_failureLogged) Log.Error($"Preferences could not be written to '{FilePath}' ({e.Message}); they are kept in memory and retried.");
                _failureLogged = true;
                _needsRetry = true;
            }
        }
    }

    private void WriteFile(KeyValuePair<string, Value>[] snapshot)
    {
        var body = Serialize(snapshot);
        var footer = Encoding.ASCII.GetBytes(
            $"{FooterMark}{body.Length.ToString(CultureInfo.InvariantCulture)} sha256={Convert.ToHexStringLower(SHA256.HashData(body))}\n");
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var fs = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(body);
            fs.Write(footer);
            fs.Flush(flushToDisk: true);
        }
        File.Move(_tempPath, FilePath, overwrite: true);
    }

    private static byte[] Serialize(KeyValuePair<string, Value>[] snapshot)
    {
        using var ms = new MemoryStream();
        using (var sw = new StreamWriter(ms, new UTF8Encoding(false), 1 << 16, leaveOpen: true))
        using (var w = new JsonTextWriter(sw))
        {
            w.WriteStartObject();
            w.WritePropertyName("ints");
            w.WriteStartObject();
            foreach (var kv in snapshot)
                if (kv.Value.Str is null) { w.WritePropertyName(kv.Key); w.WriteValue(kv.Value.Int); }
            w.WriteEndObject();
            w.WritePropertyName("strings");
            w.WriteStartObject();
            foreach (var kv in snapshot)
                if (kv.Value.Str is not null) { w.WritePropertyName(kv.Key); w.WriteValue(kv.Value.Str); }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    // ------------------------------------------------------------------ loading

    /// <summary>Reads the file; false if a damaged file could not be moved aside (writing would destroy it).</summary>
    private bool Load()
    {
        bool loaded = false, canWrite = true;
        string? damage = null, movedTo = null;
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var values, out damage)) { Fill(values); loaded = true; }
            else
            {
                movedTo = MoveAside(FilePath);
                canWrite = movedTo is not null;
            }
        }

        bool recovered = false;
        if (File.Exists(_tempPath))
        {
            // A write that was cut short before its rename. Complete ones are only used when the file itself is unusable.
            if (!loaded && TryRead(_tempPath, out var values, out _)) { Fill(values); recovered = true; _dirty = true; }
            try { File.Delete(_tempPath); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }

        if (damage is not null)
        {
            var rest = recovered ? "the last complete write was recovered" : "the game starts with empty preferences";
            if (movedTo is not null) Log.Error($"Preferences file '{FilePath}' is damaged ({damage}); it was moved to '{movedTo}' and {rest}.");
            else Log.Error($"Preferences file '{FilePath}' is damaged ({damage}) and could not be moved aside; it is left untouched, nothing will be written over it, and {rest}.");
        }
        else if (recovered) Log.Warning($"Preferences were recovered from an unfinished write beside '{FilePath}'.");
        return canWrite;
    }

    private void Fill(Dictionary<string, Value> values)
    {
        foreach (var kv in values) _values[kv.Key] = kv.Value;
    }

    private static bool TryRead(string path, out Dictionary<string, Value> values, out string? problem)
    {
        values = new Dictionary<string, Value>(StringComparer.Ordinal);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) { problem = "unreadable: " + e.Message; return false; }

        var text = Encoding.UTF8.GetString(bytes);
        int mark = text.LastIndexOf(FooterMark, StringComparison.Ordinal);
        if (mark < 0) { problem = "no end marker: truncated or not a preferences file"; return false; }
        var footer = text[(mark + FooterMark.Length)..].TrimEnd('\n').Split(' ');
        int bodyLength = Encoding.UTF8.GetByteCount(text.AsSpan(0, mark));
        if (footer.Length != 2 || !int.TryParse(footer[0], NumberStyles.None, CultureInfo.InvariantCulture, out int length)
            || !footer[1].StartsWith("sha256=", StringComparison.Ordinal))
        { problem = "malformed end marker"; return false; }
        if (length != bodyLength) { problem = $"length {bodyLength} where {length} was written"; return false; }
        var hash = Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, bodyLength)));
        if (hash != footer[1]["sha256=".Length..]) { problem = "checksum mismatch"; return false; }

        try
        {
            var root = JObject.Parse(text[..mark]);
            if (root["ints"] is JObject ints)
                foreach (var p in ints.Properties())
                {
                    if (p.Value.Type != JTokenType.Integer) { problem = $"'{p.Name}' is not an integer"; return false; }
                    values[p.Name] = new Value((int)p.Value);
                }
            if (root["strings"] is JObject strings)
                foreach (var p in strings.Properties())
                {
                    if (p.Value.Type != JTokenType.String) { problem = $"'{p.Name}' is not a string"; return false; }
                    values[p.Name] = new Value((string)p.Value!);
                }
        }
        catch (Exception e) when (e is JsonException or OverflowException or InvalidCastException)
        {
            problem = "bad JSON: " + e.Message;
            return false;
        }
        problem = null;
        return true;
    }

    private static string? MoveAside(string path)
    {
        var stamp = Clocks.Local.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (int i = 2; File.Exists(target); i++) target = $"{path}.damaged-{stamp}-{i}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
