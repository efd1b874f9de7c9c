using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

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

    public static BundleManifest FromJson(string json) =>
        JsonConvert.DeserializeObject<BundleManifest>(json, JsonSettings) ?? throw new InvalidDataException("empty manifest");
}
