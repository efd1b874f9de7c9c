using Engine.Rendering;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Engine.Animation;

/// <summary>
/// A skeletal figure as stored in a bundle: bones with part sprites, named animations, the animation a new
/// instance starts with, and the world units per pixel of its parts (through the sprites' pixels per unit).
/// </summary>
public sealed class FigureAsset
{
    [JsonProperty("name")] public string Name = "";
    [JsonProperty("defaultAnimation", NullValueHandling = NullValueHandling.Ignore)] public string? DefaultAnimation;
    [JsonProperty("bones")] public List<FigureBone> Bones = new();
    [JsonProperty("animations")] public List<FigureAnimation> Animations = new();

    public static readonly JsonSerializerSettings JsonSettings = new()
    {
        Converters = { new StringEnumConverter() },
        NullValueHandling = NullValueHandling.Ignore,
    };

    public FigureAnimation? FindAnimation(string name)
    {
        foreach (var a in Animations) if (a.Name == name) return a;
        return null;
    }

    public int BoneIndex(string name)
    {
        for (int i = 0; i < Bones.Count; i++) if (Bones[i].Name == name) return i;
        return -1;
    }

    public string ToJson() => JsonConvert.SerializeObject(this, JsonSettings);

    /// <summary>Reads a figure and links it: parents, track bones and part sprites (looked up by name with
    /// <paramref name="sprites"/>). Throws <see cref="InvalidDataException"/> for a figure that cannot work.</summary>
    public static FigureAsset FromJson(string json, Func<string, Sprite?>? sprites)
    {
        var f = JsonConvert.DeserializeObject<FigureAsset>(json, JsonSettings) ?? throw new InvalidDataException("empty figure");
        f.Link(sprites);
        return f;
    }

    public void Link(Func<string, Sprite?>? sprites)
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            var b = Bones[i];
            b.ParentIndex = -1;
            if (b.Parent is not null)
            {
                int p = BoneIndex(b.Parent);
                if (p < 0 || p >= i) throw new InvalidDataException($"figure {Name}: bone '{b.Name}' has parent '{b.Parent}', which is not listed before it");
                b.ParentIndex = p;
            }
            if (b.SpriteName is not null)
            {
                b.Sprite = sprites?.Invoke(b.SpriteName);
                if (b.Sprite is null && sprites is not null) throw new InvalidDataException($"figure {Name}: part sprite '{b.SpriteName}' is missing");
            }
        }
        foreach (var a in Animations)
            foreach (var t in a.Tracks)
            {
                t.BoneIndex = BoneIndex(t.Bone);
                if (t.BoneIndex < 0) throw new InvalidDataException($"figure {Name}: animation '{a.Name}' drives unknown bone '{t.Bone}'");
            }
    }

    public override string ToString() => $"figure {Name}";
}
