using Engine.Core;
using Engine.Loop;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Animation;

/// <summary>
/// A skeletal figure drawn as interface images, for figures that must sit inside a popup (world figures draw
/// before the camera canvases, so a popup would cover them). Each bone is a zero-sized rectangle at the bone's
/// origin holding an image of its part sprite; nested bones nest the same way, so the draw order is the bone
/// order. It plays the figure's animations like <see cref="Figure"/> does, by the scaled frame time.
/// <para>One figure unit is <see cref="UnitSize"/> interface units.</para>
/// </summary>
public class UIFigure : Behaviour
{
    public const float UnitSize = 100f;

    public FigureAsset? asset;
    public float timeScale = 1f;

    private RectTransform[] _parts = Array.Empty<RectTransform>();
    private Image?[] _images = Array.Empty<Image?>();
    private readonly FigurePlayback _play = new();

    public IReadOnlyList<RectTransform> Parts => _parts;
    public string? currentAnimation => _play.Current?.Name;

    /// <summary>A rectangle named after the figure under <paramref name="parent"/>, with its parts; the default
    /// animation starts looping.</summary>
    public static UIFigure Build(FigureAsset asset, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(asset);
        using (World.BeginConstruction())
        {
            var go = new GameObject(asset.Name, Point(), parent) { layer = parent.gameObject.layer };
            var f = new UIFigure { asset = asset };
            go.AddComponent(f);
            f.BuildParts();
            return f;
        }
    }

    private static RectTransform Point() => new()
    {
        anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f), pivot = new Vector2(0.5f, 0.5f), sizeDelta = Vector2.Zero,
    };

    private void BuildParts()
    {
        var fig = asset!;
        int n = fig.Bones.Count;
        _parts = new RectTransform[n];
        _images = new Image?[n];
        _play.Resize(n);
        for (int i = 0; i < n; i++)
        {
            var b = fig.Bones[i];
            var parent = b.ParentIndex >= 0 ? _parts[b.ParentIndex] : transform;
            var rt = Point();
            _ = new GameObject(b.Name, rt, parent) { layer = gameObject.layer };
            _parts[i] = rt;
            if (b.Sprite is not { } sprite) continue;
            var size = sprite.bounds * UnitSize;
            var pic = new RectTransform
            {
                anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f), pivot = sprite.pivot, sizeDelta = size,
            };
            var picGo = new GameObject("Image", pic, rt) { layer = gameObject.layer };
            _images[i] = picGo.AddComponent(new Image { sprite = sprite, raycastTarget = false }) as Image;
        }
        if (fig.DefaultAnimation is { } def && fig.FindAnimation(def) is not null) Play(def, true);
        else ApplyPose();
    }

    /// <summary>The part of that bone name; none when the figure has no such bone.</summary>
    public RectTransform? FindPart(string boneName)
    {
        int i = asset?.BoneIndex(boneName) ?? -1;
        return i >= 0 && i < _parts.Length ? _parts[i] : null;
    }

    public bool HasAnimation(string name) => asset?.FindAnimation(name) is not null;

    /// <summary>Starts the animation from its beginning; an unknown name is logged and changes nothing.</summary>
    public void Play(string animationName, bool loop = true)
    {
        if (_play.Start(asset, this, animationName, loop)) ApplyPose();
    }

    public bool IsPlaying(string? animationName = null) => _play.IsPlaying(animationName);

    protected override void Update() => Advance(Time.deltaTime);

    public void Advance(float deltaTime)
    {
        if (_play.Advance(deltaTime, timeScale, out _)) ApplyPose();
    }

    private void ApplyPose()
    {
        var fig = asset;
        if (fig is null || _parts.Length != fig.Bones.Count) return;
        _play.Sample(fig);
        for (int i = 0; i < _parts.Length; i++)
        {
            float x = _play.X[i], y = _play.Y[i], r = _play.R[i], sx = _play.SX[i], sy = _play.SY[i], a = _play.A[i];
            var part = _parts[i];
            part.anchoredPosition = new Vector2(x * UnitSize, y * UnitSize);
            part.localEulerAngles = new Vector3(0f, 0f, r);
            part.localScale = new Vector3(sx, sy, 1f);
            if (_images[i] is { } img) img.color = new Color(img.color.R, img.color.G, img.color.B, (byte)Math.Clamp((int)MathF.Round(a * 255f), 0, 255));
        }
    }
}
