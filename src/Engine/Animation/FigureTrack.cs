using Newtonsoft.Json;

namespace Engine.Animation;

/// <summary>Keyframes of one property of one bone: key times (seconds, rising) and values, eased between keys.
/// Before the first key the first value holds, after the last the last.</summary>
public sealed class FigureTrack
{
    [JsonProperty("bone")] public string Bone = "";
    [JsonProperty("property")] public FigureProperty Property;
    [JsonProperty("ease")] public FigureEase Ease;
    [JsonProperty("t")] public float[] Times = Array.Empty<float>();
    [JsonProperty("v")] public float[] Values = Array.Empty<float>();

    [JsonIgnore] public int BoneIndex { get; internal set; } = -1;

    public float Evaluate(float time)
    {
        var t = Times;
        int n = Math.Min(t.Length, Values.Length);
        if (n == 0) return Property is FigureProperty.ScaleX or FigureProperty.ScaleY or FigureProperty.Alpha ? 1f : 0f;
        if (time <= t[0] || n == 1) return Values[0];
        if (time >= t[n - 1]) return Values[n - 1];
        int i = 1;
        while (i < n - 1 && t[i] < time) i++;
        float span = t[i] - t[i - 1];
        float u = span <= 0 ? 1f : (time - t[i - 1]) / span;
        u = Ease switch
        {
            FigureEase.Step => 0f,
            FigureEase.Linear => u,
            _ => u * u * (3f - 2f * u),
        };
        return Values[i - 1] + (Values[i] - Values[i - 1]) * u;
    }
}
