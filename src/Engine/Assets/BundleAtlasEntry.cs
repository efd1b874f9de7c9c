using Newtonsoft.Json;

namespace Engine.Assets;

/// <summary>An atlas picture of a bundle: the archive entry of its PNG and its size.</summary>
public sealed class BundleAtlasEntry
{
    [JsonProperty("path")] public string Path = "";
    [JsonProperty("width")] public int Width;
    [JsonProperty("height")] public int Height;
}
