using Newtonsoft.Json;

namespace Engine.Animation;

/// <summary>A named animation of a figure: its length in seconds and its tracks.</summary>
public sealed class FigureAnimation
{
    [JsonProperty("name")] public string Name = "";
    [JsonProperty("duration")] public float Duration = 1f;
    [JsonProperty("tracks")] public List<FigureTrack> Tracks = new();

    public override string ToString() => $"{Name} ({Duration:0.##} s)";
}
