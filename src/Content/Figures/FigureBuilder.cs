using Content.Bundles;
using Engine.Animation;

namespace Content.Figures;

/// <summary>
/// Builds a skeletal figure: bones (with part pictures) and animations. Part sprites are named
/// "{figure}/{bone}" so that the figures of one bundle never clash. Pixels per unit are the figure's.
/// </summary>
public sealed class FigureBuilder
{
    private readonly FigureAsset _asset;
    private readonly List<SpriteSource> _parts = new();

    public FigureBuilder(string name, float pixelsPerUnit = 100f)
    {
        _asset = new FigureAsset { Name = name };
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name => _asset.Name;
    public float PixelsPerUnit { get; }

    public IReadOnlyList<SpriteSource> Parts => _parts;

    public FigureBuilder DefaultAnimation(string name) { _asset.DefaultAnimation = name; return this; }

    /// <summary>Adds a bone. Position in world units relative to the parent; the picture's pivot is where the
    /// bone turns. <paramref name="order"/> is the draw order inside the figure (higher draws over lower).</summary>
    public FigureBuilder Bone(string name, string? parent, float x, float y, Art.Picture? picture = null, int order = 0, float rotation = 0f, float scale = 1f, float alpha = 1f)
    {
        if (_asset.BoneIndex(name) >= 0) throw new InvalidOperationException($"figure {Name}: bone '{name}' twice");
        if (parent is not null && _asset.BoneIndex(parent) < 0) throw new InvalidOperationException($"figure {Name}: parent '{parent}' of '{name}' must come first");
        string? spriteName = null;
        if (picture is not null)
        {
            spriteName = Name + "/" + name;
            _parts.Add(picture.ToSprite(spriteName, PixelsPerUnit));
        }
        _asset.Bones.Add(new FigureBone { Name = name, Parent = parent, X = x, Y = y, Rotation = rotation, ScaleX = scale, ScaleY = scale, Alpha = alpha, SpriteName = spriteName, Order = order });
        return this;
    }

    public bool HasBone(string name) => _asset.BoneIndex(name) >= 0;

    public FigureBuilder Animation(string name, float duration, Action<AnimationBuilder> tracks)
    {
        var a = new FigureAnimation { Name = name, Duration = duration };
        tracks(new AnimationBuilder(this, a));
        _asset.Animations.Add(a);
        return this;
    }

    public FigureAsset ToAsset()
    {
        _asset.Link(null);
        return _asset;
    }

    public string ToJson() => ToAsset().ToJson();

    /// <summary>Adds tracks to one animation.</summary>
    public sealed class AnimationBuilder
    {
        private readonly FigureBuilder _figure;
        private readonly FigureAnimation _anim;

        internal AnimationBuilder(FigureBuilder figure, FigureAnimation anim) { _figure = figure; _anim = anim; }

        public float Duration => _anim.Duration;

        /// <summary>Keys as (time, value) pairs. A loop should end on the value it starts with.</summary>
        public AnimationBuilder Track(string bone, FigureProperty property, params (float T, float V)[] keys) => Track(bone, property, FigureEase.Smooth, keys);

        public AnimationBuilder Track(string bone, FigureProperty property, FigureEase ease, params (float T, float V)[] keys)
        {
            if (!_figure.HasBone(bone)) return this; // optional parts (accessories some cats lack)
            _anim.Tracks.Add(new FigureTrack { Bone = bone, Property = property, Ease = ease, Times = keys.Select(k => k.T).ToArray(), Values = keys.Select(k => k.V).ToArray() });
            return this;
        }

        /// <summary>A smooth back-and-forth over the whole animation: rest, +amp, rest, -amp, rest (or half of that
        /// with <paramref name="oneSided"/>), shifted by <paramref name="phase"/> (0-1) of the length.</summary>
        public AnimationBuilder Wave(string bone, FigureProperty property, float amplitude, float phase = 0f, bool oneSided = false, float rest = 0f, int cycles = 1)
        {
            var keys = new List<(float, float)>();
            int steps = 8 * cycles;
            for (int i = 0; i <= steps; i++)
            {
                float u = i / (float)steps;
                float s = MathF.Sin((u * cycles + phase) * MathF.Tau);
                float v = oneSided ? (s + 1f) * 0.5f * amplitude : s * amplitude;
                keys.Add((u * Duration, rest + v));
            }
            return Track(bone, property, FigureEase.Linear, keys.ToArray());
        }
    }
}
