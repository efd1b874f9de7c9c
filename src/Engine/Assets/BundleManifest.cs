using System.Text.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using JsonException = System.Text.Json.JsonException;

namespace Engine.Assets;

/// <summary>
/// The table of contents of a bundle file, kept in its archive as <see cref="EntryName"/>.
/// <see cref="Assets"/> are what a bundle offers by name, in load order; <see cref="Parts"/> are sprites that
/// only figures of the bundle use (so a bundle of figures holds nothing else a caller could pick up by mistake).
/// </summary>
public sealed class BundleManifest
{
    public const string EntryName = "manifest.json";
    public const int CurrentFormat = 1;

    [JsonProperty("format")] public int Format = CurrentFormat;
    [JsonProperty("bundle")] public string Bundle = "";
    [JsonProperty("atlases")] public List<BundleAtlasEntry> Atlases = new();
    [JsonProperty("assets")] public List<BundleAssetEntry> Assets = new();
    [JsonProperty("parts")] public List<BundleAssetEntry> Parts = new();

    public static readonly JsonSerializerSettings JsonSettings = new()
    {
        Converters = { new StringEnumConverter() },
        Formatting = Formatting.None,
    };

    public string ToJson() => JsonConvert.SerializeObject(this, JsonSettings);

    /// <summary>
    /// Reads a manifest as <see cref="ToJson"/> writes it (members in any order, unknown ones skipped, a kind as its
    /// name or number). Every bundle's manifest is read at start-up: this reader goes through the text once with no
    /// reflection, several times faster than the general serialiser on a cold start. A text that is not a manifest
    /// throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static BundleManifest FromJson(string json)
    {
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(json);
            var r = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!r.Read() || r.TokenType == JsonTokenType.Null) throw new InvalidDataException("empty manifest");
            var m = new BundleManifest();
            Object(ref r, ref m, static (ref Utf8JsonReader r, ref BundleManifest m, string name) =>
            {
                switch (name)
                {
                    case "format": m.Format = r.GetInt32(); break;
                    case "bundle": m.Bundle = r.GetString() ?? ""; break;
                    case "atlases": m.Atlases = List(ref r, static (ref Utf8JsonReader r) => Atlas(ref r)); break;
                    case "assets": m.Assets = List(ref r, static (ref Utf8JsonReader r) => Entry(ref r)); break;
                    case "parts": m.Parts = List(ref r, static (ref Utf8JsonReader r) => Entry(ref r)); break;
                    default: r.Skip(); break;
                }
            });
            return m;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException("not a bundle manifest: " + e.Message, e);
        }
    }

    private delegate void Member<T>(ref Utf8JsonReader r, ref T into, string name);
    private delegate T Item<T>(ref Utf8JsonReader r);

    /// <summary>Reads the object the reader stands on, handing each member's value to <paramref name="member"/>.</summary>
    private static void Object<T>(ref Utf8JsonReader r, ref T into, Member<T> member)
    {
        if (r.TokenType != JsonTokenType.StartObject) throw new InvalidDataException($"an object was expected, not {r.TokenType}");
        while (r.Read() && r.TokenType != JsonTokenType.EndObject)
        {
            string name = r.GetString()!;
            r.Read();
            if (r.TokenType == JsonTokenType.Null) continue;
            member(ref r, ref into, name);
        }
    }

    private static List<T> List<T>(ref Utf8JsonReader r, Item<T> item)
    {
        if (r.TokenType != JsonTokenType.StartArray) throw new InvalidDataException($"a list was expected, not {r.TokenType}");
        var list = new List<T>();
        while (r.Read() && r.TokenType != JsonTokenType.EndArray) list.Add(item(ref r));
        return list;
    }

    private static BundleAtlasEntry Atlas(ref Utf8JsonReader r)
    {
        var a = new BundleAtlasEntry();
        Object(ref r, ref a, static (ref Utf8JsonReader r, ref BundleAtlasEntry a, string name) =>
        {
            switch (name)
            {
                case "path": a.Path = r.GetString() ?? ""; break;
                case "width": a.Width = r.GetInt32(); break;
                case "height": a.Height = r.GetInt32(); break;
                default: r.Skip(); break;
            }
        });
        return a;
    }

    private static BundleAssetEntry Entry(ref Utf8JsonReader r)
    {
        var e = new BundleAssetEntry();
        Object(ref r, ref e, static (ref Utf8JsonReader r, ref BundleAssetEntry e, string name) =>
        {
            switch (name)
            {
                case "name": e.Name = r.GetString() ?? ""; break;
                case "kind":
                    if (r.TokenType == JsonTokenType.Number) e.Kind = (AssetKind)r.GetInt32();
                    else if (!Enum.TryParse(r.GetString(), ignoreCase: true, out e.Kind)) throw new InvalidDataException($"unknown asset kind '{r.GetString()}'");
                    break;
                case "order": e.Order = r.GetInt32(); break;
                case "path": e.Path = r.GetString(); break;
                case "atlas": e.Atlas = r.GetInt32(); break;
                case "rect": e.Rect = List(ref r, static (ref Utf8JsonReader r) => r.GetInt32()).ToArray(); break;
                case "pivot": e.Pivot = List(ref r, static (ref Utf8JsonReader r) => r.GetSingle()).ToArray(); break;
                case "ppu": e.PixelsPerUnit = r.GetSingle(); break;
                case "border": e.Border = List(ref r, static (ref Utf8JsonReader r) => r.GetSingle()).ToArray(); break;
                default: r.Skip(); break;
            }
        });
        return e;
    }
}
