using Newtonsoft.Json;

namespace Engine.Assets;

/// <summary>
/// One line of a bundle's manifest. Sprites point into an atlas (<see cref="Atlas"/>, pixel rectangle from the
/// atlas's top-left, pivot normalised from the sprite's bottom-left, 9-slice border left/bottom/right/top);
/// every other kind points at its own archive entry (<see cref="Path"/>).
/// </summary>
public sealed class BundleAssetEntry
{
    [JsonProperty("name")] public string Name = "";
    [JsonProperty("kind")] public AssetKind Kind;
    [JsonProperty("order")] public int Order;
    [JsonProperty("path", NullValueHandling = NullValueHandling.Ignore)] public string? Path;
    [JsonProperty("atlas", NullValueHandling = NullValueHandling.Ignore)] public int? Atlas;
    [JsonProperty("rect", NullValueHandling = NullValueHandling.Ignore)] public int[]? Rect;
    [JsonProperty("pivot", NullValueHandling = NullValueHandling.Ignore)] public float[]? Pivot;
    [JsonProperty("ppu", NullValueHandling = NullValueHandling.Ignore)] public float? PixelsPerUnit;
    [JsonProperty("border", NullValueHandling = NullValueHandling.Ignore)] public float[]? Border;

    public override string ToString() => $"{Name} ({Kind})";
}
