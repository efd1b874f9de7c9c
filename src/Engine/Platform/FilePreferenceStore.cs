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
/// <item>Every write is atomic: a temporary file beside the real one (<c>.tmp</c>) is written and flushed to the
/// disk; the real file then becomes the previous generation (<c>.prev</c>) and the temporary file takes its name.
/// A crash at any point leaves at least one complete file, and the load takes the newest complete one.</item>
/// <item>The file is a JSON object (<c>ints</c> and <c>strings</c>) followed by a line with its length and SHA-256,
/// so a truncated, damaged or wrong-shaped file is recognised. Such a file is moved aside (renamed with a
/// timestamp) and never overwritten. The store then recovers, in this order: the newest complete generation (an
/// unrenamed complete write, else the previous generation), with the values of the damaged body that the
/// <see cref="PreferenceSalvage"/> rule trusts laid over it when the damaged file was the newer; else empty.
/// Every step is logged.</item>
/// <item>A failed write is logged once, kept in memory and retried at the next flush; a file that exists but cannot be
/// read is never written over in this run.</item>
/// </list>
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    private const string FooterMark = "\n#length=";

    /// <summary>A string value set from a caller's buffer: its characters, kept and rewritten in place, and the
    /// string made of them when someone reads it.</summary>
    private sealed class TextValue
    {
        public char[] Chars;
        public int Length;
        public string? AsString;

        public TextValue(ReadOnlySpan<char> text)
        {
            Chars = Array.Empty<char>();
            Set(text);
        }

        public ReadOnlySpan<char> Span => Chars.AsSpan(0, Length);

        public void Set(ReadOnlySpan<char> text)
        {
            // Room to grow: the saved game gains a character now and then (money gets another digit).
            if (text.Length > Chars.Length) Chars = new char[text.Length + text.Length / 8 + 64];
            text.CopyTo(Chars);
            Length = text.Length;
            AsString = null;
        }
    }

    private readonly struct Value
    {
        public readonly int Int;
        public readonly string? Str;
        public readonly TextValue? Text;
        public Value(int i) { Int = i; Str = null; Text = null; }
        public Value(string s) { Int = 0; Str = s; Text = null; }
        public Value(TextValue t) { Int = 0; Str = null; Text = t; }
        public bool IsString => Str is not null || Text is not null;
        public ReadOnlySpan<char> Chars => Str is not null ? Str.AsSpan() : Text is not null ? Text.Span : default;
        public string String => Str ?? (Text is null ? "" : Text.AsString ??= new string(Text.Span));
    }

    private enum FileState { Missing, Complete, Damaged, Unreadable }

    /// <summary>One file as the load found it: its values when complete, else why not and the raw body.</summary>
    private sealed record Generation(string Path, FileState State, Dictionary<string, Value> Values, string? Problem, string? Body);

    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private readonly string _tempPath, _prevPath;
    private readonly PreferenceSalvage? _salvage;
    private readonly object _snapshotLock = new();
    private readonly object _writeLock = new();
    // The body of the newest write that no writer has taken yet, and a spent body kept for the next flush: a flush
    // encodes the values on the main thread into one of these, the writer takes it, so nothing is shared while it
    // writes and no buffer is made anew.
    private byte[]? _latest, _spare;
    private int _latestLength;
    private long _latestVersion, _writtenVersion;
    private readonly CompactJsonWriter _bodyText = new(1 << 16);
    private volatile bool _needsRetry;
    private bool _failureLogged;
    private bool _dirty;
    private double _lastFlush = double.NegativeInfinity;

    // A file that could not be read at all is never replaced in this run; a damaged one still in place is moved
    // aside before the first write that can do so.
    private readonly bool _neverWrite;
    private bool _damagedInPlace;

    public FilePreferenceStore(string path, PreferenceSalvage? salvage = null)
    {
        FilePath = Path.GetFullPath(path ?? throw new ArgumentNullException(nameof(path)));
        _tempPath = FilePath + ".tmp";
        _prevPath = FilePath + ".prev";
        _salvage = salvage;
        _neverWrite = !Load();
    }

    /// <summary>The preferences file.</summary>
    public string FilePath { get; }

    /// <summary>The previous complete file, kept as a second generation.</summary>
    public string PreviousPath => _prevPath;

    /// <summary>Shortest time between two flushes while values keep changing.</summary>
    public float FlushInterval { get; set; } = 1f;

    /// <summary>Frame flushes write on a worker thread (true) or before <see cref="FlushIfDue"/> returns.</summary>
    public bool BackgroundWrites { get; set; } = true;

    /// <summary>True while there are changes no flush has taken yet.</summary>
    public bool IsDirty => _dirty;

    /// <summary>Raised on the main thread just before the values are taken for a write, the one numbered
    /// <see cref="WritesTaken"/> + 1.</summary>
    public event Action? Saving;

    /// <summary>How many writes have taken their values so far (the number of the last one).</summary>
    public long WritesTaken { get { lock (_snapshotLock) return _latestVersion; } }

    /// <summary>Raised once a write is complete on the disk (renamed into place), with its number (see
    /// <see cref="WritesTaken"/>), on the thread that wrote it. A later write can make an earlier one unnecessary, so
    /// numbers may be skipped.</summary>
    public event Action<long>? Written;

    // ------------------------------------------------------------------ values

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(Check(key), out var v) && !v.IsString ? v.Int : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(Check(key), out var v) && !v.IsString && v.Int == value) return;
        _values[key] = new Value(value);
        _dirty = true;
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(Check(key), out var v) && v.IsString ? v.String : defaultValue;

    public void SetString(string key, string value)
    {
        value ??= "";
        if (_values.TryGetValue(Check(key), out var v) && v.IsString && v.Chars.SequenceEqual(value)) return;
        _values[key] = new Value(value);
        _dirty = true;
    }

    public void SetString(string key, ReadOnlySpan<char> value)
    {
        if (_values.TryGetValue(Check(key), out var v) && v.IsString && v.Chars.SequenceEqual(value)) return;
        // The characters are kept in the key's own buffer, rewritten in place from then on.
        if (v.Text is { } text) text.Set(value);
        else _values[key] = new Value(new TextValue(value));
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
        if (_needsRetry) { _needsRetry = false; _dirty = true; }
        if (_dirty) Flush(background: false);
        else WriteLatest();
    }

    public void Dispose() => Save();

    private void Flush(bool background)
    {
        try { Saving?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "Preferences saving handler"); }
        _dirty = false;
        if (_neverWrite)
        {
            lock (_snapshotLock) _latestVersion++;
            return;
        }
        // A body no writer has taken yet is out of date now: it is written over.
        byte[]? body;
        lock (_snapshotLock)
        {
            body = _latest ?? _spare;
            _latest = _spare = null;
        }
        int length = Serialize(ref body);
        lock (_snapshotLock)
        {
            _latest = body;
            _latestLength = length;
            _latestVersion++;
        }
        if (background) ThreadPool.UnsafeQueueUserWorkItem(static s => ((FilePreferenceStore)s!).WriteLatest(), this);
        else WriteLatest();
    }

    private void WriteLatest()
    {
        if (_neverWrite) return;
        long written;
        lock (_writeLock)
        {
            byte[]? body;
            int length;
            long version;
            lock (_snapshotLock)
            {
                body = _latest;
                length = _latestLength;
                version = _latestVersion;
                _latest = null;
            }
            if (body is null || version <= _writtenVersion) return;
            try
            {
                WriteFile(body.AsSpan(0, length));
                _writtenVersion = written = version;
                if (_failureLogged) { _failureLogged = false; Log.Info($"Preferences are being written to '{FilePath}' again."); }
            }
            catch (Exception e)   // on the worker thread nothing may escape: it would end the process
            {
                if (!_failureLogged) Log.Error($"Preferences could not be written to '{FilePath}' ({e.Message}); they are kept in memory and retried.");
                _failureLogged = true;
                _needsRetry = true;
                return;
            }
            finally
            {
                lock (_snapshotLock) _spare ??= body;
            }
        }
        try { Written?.Invoke(written); }
        catch (Exception e) { Log.Exception(e, "Preferences written handler"); }
    }

    private void WriteFile(ReadOnlySpan<byte> body)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(body, hash);
        Span<byte> footer = stackalloc byte[FooterMark.Length + 12 + " sha256=".Length + 64 + 1];
        int n = Encoding.ASCII.GetBytes(FooterMark, footer);
        body.Length.TryFormat(footer[n..], out int digits, default, CultureInfo.InvariantCulture);
        n += digits;
        n += Encoding.ASCII.GetBytes(" sha256=", footer[n..]);
        for (int i = 0; i < hash.Length; i++)
        {
            footer[n++] = HexDigit(hash[i] >> 4);
            footer[n++] = HexDigit(hash[i] & 0xF);
        }
        footer[n++] = (byte)'\n';
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (_damagedInPlace)
        {
            var aside = MoveAside(FilePath) ?? throw new IOException("the damaged file in its place cannot be moved aside");
            _damagedInPlace = false;
            Log.Info($"The damaged preferences file was moved to '{aside}'.");
        }
        using (var handle = File.OpenHandle(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, body, 0);
            RandomAccess.Write(handle, footer[..n], body.Length);
            RandomAccess.FlushToDisk(handle);
        }
        // NOTE: between these two renames there is no file under the real name; the load then takes the temporary
        // write, which is complete and the newest.
        if (File.Exists(FilePath)) File.Move(FilePath, _prevPath, overwrite: true);
        File.Move(_tempPath, FilePath);
    }

    private static byte HexDigit(int d) => (byte)(d < 10 ? '0' + d : 'a' + d - 10);

    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>
    /// Encodes the values as the file's body (ints, then strings, each in the order they were first set) into
    /// <paramref name="body"/>, grown if it is too small; returns its length in bytes.
    /// </summary>
    private int Serialize(ref byte[]? body)
    {
        var w = _bodyText;
        w.Clear();
        w.StartObject();
        w.Name("ints");
        w.StartObject();
        foreach (var (key, v) in _values)
            if (!v.IsString) { w.Name(key); w.Value(v.Int); }
        w.EndObject();
        w.Name("strings");
        w.StartObject();
        foreach (var (key, v) in _values)
            if (v.IsString) { w.Name(key); w.Value(v.Chars); }
        w.EndObject();
        w.EndObject();
        int length = Utf8.GetByteCount(w.Written);
        if (body is null || body.Length < length) body = new byte[length + length / 4];
        return Utf8.GetBytes(w.Written, body);
    }

    // ------------------------------------------------------------------ loading

    /// <summary>Reads the newest complete generation and recovers from damage; false when the file exists but cannot
    /// be read at all (writing would replace what may be the player's only copy).</summary>
    private bool Load()
    {
        var file = Read(FilePath);
        var temp = Read(_tempPath);
        var prev = Read(_prevPath);

        if (file.State == FileState.Unreadable)
        {
            var from = temp.State == FileState.Complete ? temp : prev.State == FileState.Complete ? prev : null;
            if (from is not null) Fill(from.Values);
            Log.Error($"Preferences file '{FilePath}' cannot be read ({file.Problem}); nothing is written over it in this run, "
                + (from is null ? "and the game starts with empty preferences." : $"and the game starts from '{from.Path}'."));
            return false;
        }

        if (temp.State == FileState.Complete)
        {
            // The write got as far as the disk but not its rename: it is newer than the file, so it wins.
            Fill(temp.Values);
            Log.Warning($"Preferences were taken from a complete write beside '{FilePath}' that had not been renamed into place.");
            if (file.State == FileState.Damaged)
            {
                var moved = SetAside(file);
                Log.Error($"Preferences file '{FilePath}' is damaged ({file.Problem}); "
                    + (moved is null ? "it could not be moved aside yet and is not written over." : $"it was moved to '{moved}'."));
            }
            FinishWrite(file.State == FileState.Complete);
            return true;
        }
        if (temp.State != FileState.Missing)
        {
            // A write cut short: the file (or the previous generation) is the last complete state.
            try { File.Delete(_tempPath); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }

        if (file.State == FileState.Complete)
        {
            Fill(file.Values);
            if (prev.State == FileState.Damaged) SetAside(prev);
            return true;
        }

        var older = prev.State == FileState.Complete ? prev : null;
        if (older is not null) Fill(older.Values);
        else if (prev.State == FileState.Damaged) SetAside(prev);

        if (file.State == FileState.Missing)
        {
            if (older is not null)
            {
                Log.Warning($"Preferences file '{FilePath}' is missing; the previous generation '{older.Path}' was recovered.");
                _dirty = true;
            }
            return true;
        }

        // The file is damaged and was the newest: keep it aside, and take over what of it can still be trusted.
        int salvaged = Salvage(file.Body ?? "");
        var aside = SetAside(file);
        var rest = (older, salvaged) switch
        {
            (not null, > 0) => $"the previous generation was recovered with {salvaged} value(s) still readable in the damaged file",
            (not null, _) => "the previous generation was recovered",
            (null, > 0) => $"{salvaged} value(s) still readable in it were recovered",
            _ => "the game starts with empty preferences",
        };
        Log.Error($"Preferences file '{FilePath}' is damaged ({file.Problem}); "
            + (aside is not null ? $"it was moved to '{aside}'" : "it could not be moved aside yet and is not written over")
            + $", and {rest}.");
        _dirty = true;
        return true;
    }

    /// <summary>Completes an interrupted write at load: the file (if complete) becomes the previous generation and
    /// the temporary write takes its name. If the folder refuses, the values stay in memory and the next write does it.</summary>
    private void FinishWrite(bool fileIsComplete)
    {
        try
        {
            if (fileIsComplete) File.Move(FilePath, _prevPath, overwrite: true);
            if (_damagedInPlace) _dirty = true;
            else File.Move(_tempPath, FilePath, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
        }
    }

    private int Salvage(string body)
    {
        if (_salvage is null) return 0;
        IReadOnlyDictionary<string, string?> kept;
        try { kept = _salvage(ReadableStrings(body)); }
        catch (Exception e) { Log.Exception(e, "Preferences salvage rule"); return 0; }
        foreach (var (key, text) in kept)
        {
            if (text is null) _values.Remove(key);
            else _values[key] = new Value(text);
        }
        return kept.Count(kv => kv.Value is not null);
    }

    private string? SetAside(Generation g)
    {
        var aside = MoveAside(g.Path);
        if (aside is null && g.Path == FilePath) _damagedInPlace = true;
        if (g.Path != FilePath)
            Log.Warning(aside is null ? $"'{g.Path}' is damaged ({g.Problem}) and could not be moved aside."
                : $"'{g.Path}' is damaged ({g.Problem}); it was moved to '{aside}'.");
        return aside;
    }

    private void Fill(Dictionary<string, Value> values)
    {
        foreach (var kv in values) _values[kv.Key] = kv.Value;
    }

    private static Generation Read(string path)
    {
        var none = new Dictionary<string, Value>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new Generation(path, Directory.Exists(path) ? FileState.Unreadable : FileState.Missing, none, "a folder", null);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Generation(path, FileState.Unreadable, none, e.Message, null);
        }

        var text = Encoding.UTF8.GetString(bytes);
        var problem = Parse(bytes, text, out var values);
        return problem is null ? new Generation(path, FileState.Complete, values, null, null)
            : new Generation(path, FileState.Damaged, none, problem, text);
    }

    /// <summary>Why the file's bytes are not a complete preferences file, or null with its values.</summary>
    private static string? Parse(byte[] bytes, string text, out Dictionary<string, Value> values)
    {
        values = new Dictionary<string, Value>(StringComparer.Ordinal);
        int mark = text.LastIndexOf(FooterMark, StringComparison.Ordinal);
        if (mark < 0) return "no end marker: truncated or not a preferences file";
        var footer = text[(mark + FooterMark.Length)..].TrimEnd('\n').Split(' ');
        int bodyLength = Encoding.UTF8.GetByteCount(text.AsSpan(0, mark));
        if (footer.Length != 2 || !int.TryParse(footer[0], NumberStyles.None, CultureInfo.InvariantCulture, out int length)
            || !footer[1].StartsWith("sha256=", StringComparison.Ordinal))
            return "malformed end marker";
        if (length != bodyLength) return $"length {bodyLength} where {length} was written";
        var hash = Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, bodyLength)));
        if (hash != footer[1]["sha256=".Length..]) return "checksum mismatch";

        try
        {
            if (JToken.Parse(text[..mark]) is not JObject root) return "wrong shape: not a JSON object";
            if (root["ints"] is not JObject ints) return "wrong shape: no 'ints' object";
            if (root["strings"] is not JObject strings) return "wrong shape: no 'strings' object";
            foreach (var p in ints.Properties())
            {
                if (p.Value.Type != JTokenType.Integer) return $"wrong shape: '{p.Name}' is not an integer";
                values[p.Name] = new Value((int)p.Value);
            }
            foreach (var p in strings.Properties())
            {
                if (p.Value.Type != JTokenType.String) return $"wrong shape: '{p.Name}' is not a string";
                values[p.Name] = new Value((string)p.Value!);
            }
        }
        catch (Exception e) when (e is JsonException or OverflowException or InvalidCastException)
        {
            return "bad JSON: " + e.Message;
        }
        return null;
    }

    /// <summary>
    /// Every <c>"key":"text"</c> pair that can still be read from a damaged body, wherever the damage is. Quotes inside
    /// a string are escaped (an odd number of backslashes before them), so after any unreadable stretch the next
    /// unescaped quote starts a token again.
    /// </summary>
    private static Dictionary<string, string> ReadableStrings(string body)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        int at = body.IndexOf("\"strings\"", StringComparison.Ordinal);
        at = at < 0 ? 0 : at + "\"strings\"".Length;
        while ((at = NextQuote(body, at)) >= 0)
        {
            if (!TryString(body, at, out var name, out int end)) { at++; continue; }
            int colon = SkipSpace(body, end);
            // Not followed by a colon: the quotes were paired across a gap; start again from the closing one.
            if (colon >= body.Length || body[colon] != ':') { at = end - 1; continue; }
            int open = SkipSpace(body, colon + 1);
            if (open >= body.Length || body[open] != '"' || !TryString(body, open, out var value, out end)) { at = end; continue; }
            found.TryAdd(name, value);
            at = end;
        }
        return found;
    }

    private static int NextQuote(string s, int from)
    {
        for (int i = from; i < s.Length; i++)
        {
            if (s[i] != '"') continue;
            int slashes = 0;
            while (i - 1 - slashes >= 0 && s[i - 1 - slashes] == '\\') slashes++;
            if (slashes % 2 == 0) return i;
        }
        return -1;
    }

    private static int SkipSpace(string s, int i)
    {
        while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
        return i;
    }

    /// <summary>Reads the JSON string literal that starts at the quote <paramref name="at"/>.</summary>
    private static bool TryString(string s, int at, out string value, out int end)
    {
        value = "";
        end = at + 1;
        int close = NextQuote(s, at + 1);
        if (close < 0) return false;
        try
        {
            value = JToken.Parse(s.Substring(at, close - at + 1)).Value<string>() ?? "";
            end = close + 1;
            return true;
        }
        catch (JsonException) { return false; }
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
