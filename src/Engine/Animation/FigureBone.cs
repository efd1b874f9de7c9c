using Engine.Rendering;
using Newtonsoft.Json;

namespace Engine.Animation;

/// <summary>
/// A bone of a figure in its rest pose, relative to its parent bone (or the figure's root): position in world
/// units, rotation in degrees, scale, alpha, and the part sprite it shows (none for a pure joint).
/// <see cref="Order"/> is the draw order of its sprite inside the figure. Bones are listed parents first.
/// </summary>
public sealed class FigureBone
{
    [JsonProperty("name")] public string Name = "";
    [JsonProperty("parent", NullValueHandling = NullValueHandling.Ignore)] public string? Parent;
    [JsonProperty("x")] public float X;
    [JsonProperty("y")] public float Y;
    [JsonProperty("rotation")] public float Rotation;
    [JsonProperty("scaleX")] public float ScaleX = 1f;
    [JsonProperty("scaleY")] public float ScaleY = 1f;
    [JsonProperty("alpha")] public float Alpha = 1f;
    [JsonProperty("sprite", NullValueHandling = NullValueHandling.Ignore)] public string? SpriteName;
    [JsonProperty("order")] public int Order;

    [JsonIgnore] public Sprite? Sprite { get; internal set; }
    [JsonIgnore] public int ParentIndex { get; internal set; } = -1;

    public override string ToString() => Name;
}
