using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// Writes compact JSON into a character buffer that is kept and reused, so text written many times a second (the
/// saved game, the preferences file) leaves no garbage behind. The text is character for character what the JSON
/// library's default writer makes: no spaces; strings escape only the quote, the backslash, control characters
/// (<c>\n</c>, <c>\r</c>, <c>\t</c>, <c>\f</c>, <c>\b</c>, else <c>\u00xx</c>) and U+0085, U+2028, U+2029; a float
/// is its shortest round-trip form with at least one fraction digit or an exponent (a non-finite one as a string);
/// a date-time is ISO 8601 with up to seven fraction digits and the offset of its kind (local: the local offset,
/// UTC: <c>Z</c>, unspecified: none). Commas go in by themselves. Not thread-safe.
/// </summary>
public sealed class CompactJsonWriter
{
    private char[] _chars;
    private int _length;
    private bool _needsComma;

    public CompactJsonWriter(int capacity = 4096) => _chars = new char[Math.Max(16, capacity)];

    /// <summary>What has been written since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<char> Written => _chars.AsSpan(0, _length);

    public int Length => _length;

    /// <summary>Room the buffer holds now (it grows as needed and keeps its size).</summary>
    public int Capacity => _chars.Length;

    /// <summary>Starts a new text, keeping the buffer.</summary>
    public void Clear()
    {
        _length = 0;
        _needsComma = false;
    }

    /// <summary>Drops a buffer grown past <paramref name="maxChars"/> (a one-off huge text should not be kept for good).</summary>
    public void Trim(int maxChars)
    {
        if (_chars.Length > maxChars) _chars = new char[Math.Max(16, Math.Min(maxChars, 4096))];
        Clear();
    }

    public override string ToString() => new(Written);

    public void StartObject() { Separate(); Put('{'); _needsComma = false; }
    public void EndObject() { Put('}'); _needsComma = true; }
    public void StartArray() { Separate(); Put('['); _needsComma = false; }
    public void EndArray() { Put(']'); _needsComma = true; }

    public void Name(string name) => Name(name.AsSpan());

    public void Name(ReadOnlySpan<char> name)
    {
        Separate();
        Quoted(name);
        Put(':');
        _needsComma = false;
    }

    /// <summary>A member named by a whole number (dictionary keys that are integers).</summary>
    public void Name(long name)
    {
        Separate();
        Put('"');
        Number(name);
        Put('"');
        Put(':');
        _needsComma = false;
    }

    public void Null() { Separate(); Raw("null"); _needsComma = true; }

    public void Value(string? text)
    {
        if (text is null) { Null(); return; }
        Value(text.AsSpan());
    }

    public void Value(ReadOnlySpan<char> text)
    {
        Separate();
        Quoted(text);
        _needsComma = true;
    }

    public void Value(bool value) { Separate(); Raw(value ? "true" : "false"); _needsComma = true; }

    public void Value(long value) { Separate(); Number(value); _needsComma = true; }

    public void Value(ulong value)
    {
        Separate();
        Ensure(20);
        value.TryFormat(_chars.AsSpan(_length), out int n, default, CultureInfo.InvariantCulture);
        _length += n;
        _needsComma = true;
    }

    public void Value(float value)
    {
        Separate();
        Ensure(48);
        var at = _chars.AsSpan(_length);
        value.TryFormat(at, out int n, "R", CultureInfo.InvariantCulture);
        if (float.IsNaN(value) || float.IsInfinity(value))
        {
            // Written as a string, as the library does by default.
            at[..n].CopyTo(at[1..]);
            at[0] = '"';
            at[n + 1] = '"';
            n += 2;
        }
        else if (at[..n].IndexOfAny('.', 'E', 'e') < 0)
        {
            at[n++] = '.';
            at[n++] = '0';
        }
        _length += n;
        _needsComma = true;
    }

    public void Value(DateTime value)
    {
        Separate();
        Ensure(40);
        Put('"');
        Digits(value.Year, 4); Put('-'); Digits(value.Month, 2); Put('-'); Digits(value.Day, 2);
        Put('T');
        Digits(value.Hour, 2); Put(':'); Digits(value.Minute, 2); Put(':'); Digits(value.Second, 2);
        int fraction = (int)(value.Ticks % TimeSpan.TicksPerSecond);
        if (fraction != 0)
        {
            int digits = 7;
            while (fraction % 10 == 0) { digits--; fraction /= 10; }
            Put('.');
            Digits(fraction, digits);
        }
        switch (value.Kind)
        {
            case DateTimeKind.Local:
                var offset = TimeZoneInfo.Local.GetUtcOffset(value);
                Put(offset.Ticks >= 0 ? '+' : '-');
                Digits(Math.Abs(offset.Hours), 2);
                Put(':');
                Digits(Math.Abs(offset.Minutes), 2);
                break;
            case DateTimeKind.Utc:
                Put('Z');
                break;
        }
        Put('"');
        _needsComma = true;
    }

    private void Separate()
    {
        if (_needsComma) Put(',');
    }

    private void Number(long value)
    {
        Ensure(20);
        value.TryFormat(_chars.AsSpan(_length), out int n, default, CultureInfo.InvariantCulture);
        _length += n;
    }

    private void Digits(int value, int count)
    {
        Ensure(count);
        for (int i = count - 1; i >= 0; i--)
        {
            _chars[_length + i] = (char)('0' + value % 10);
            value /= 10;
        }
        _length += count;
    }

    private void Quoted(ReadOnlySpan<char> text)
    {
        Ensure(text.Length + 2);
        _chars[_length++] = '"';
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c >= ' ' && c != '"' && c != '\\' && c != '\u0085' && c != '\u2028' && c != '\u2029') continue;
            Raw(text[start..i]);
            start = i + 1;
            switch (c)
            {
                case '"': Raw("\\\""); break;
                case '\\': Raw("\\\\"); break;
                case '\n': Raw("\\n"); break;
                case '\r': Raw("\\r"); break;
                case '\t': Raw("\\t"); break;
                case '\f': Raw("\\f"); break;
                case '\b': Raw("\\b"); break;
                default:
                    Ensure(6);
                    _chars[_length++] = '\\';
                    _chars[_length++] = 'u';
                    for (int shift = 12; shift >= 0; shift -= 4)
                    {
                        int d = (c >> shift) & 0xF;
                        _chars[_length++] = (char)(d < 10 ? '0' + d : 'a' + d - 10);
                    }
                    break;
            }
        }
        Raw(text[start..]);
        Put('"');
    }

    private void Raw(ReadOnlySpan<char> text)
    {
        Ensure(text.Length);
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }

    private void Put(char c)
    {
        if (_length == _chars.Length) Ensure(1);
        _chars[_length++] = c;
    }

    private void Ensure(int more)
    {
        if (_length + more <= _chars.Length) return;
        Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _length + more));
    }
}
