using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Engine.Animation;

/// <summary>
/// A skeletal figure in the scene. Its parts are child objects, one per bone (nested as the bones are), each
/// bone with a part sprite carrying a <see cref="SpriteRenderer"/>; the figure only poses their transforms and
/// alphas, the render pipeline draws them. A <see cref="SortingGroup"/> on the figure's object sorts the figure
/// as one unit (<see cref="sortingLayerName"/>, <see cref="sortingOrder"/>); the parts keep their draw order inside it.
/// <para>Time: with <see cref="selfUpdate"/> the figure advances in its own Update by the scaled frame time;
/// a game that drives its figures from its own frame dispatcher turns that off and calls <see cref="Advance"/>.</para>
/// <para>The parts are built as soon as <see cref="asset"/> is set and the component is attached (a template
/// that names the asset, or <see cref="Build"/>), so code running in Awake can find them by name.</para>
/// </summary>
public class Figure : Behaviour, IAlphaTarget, IColorTarget
{
    /// <summary>The figure this component shows. Set before attaching, or call <see cref="Setup"/>.</summary>
    public FigureAsset? asset;

    /// <summary>Advance in Update by <see cref="Time.deltaTime"/> (off when an outside dispatcher calls <see cref="Advance"/>).</summary>
    public bool selfUpdate = true;

    /// <summary>Playback speed; 1 is normal, 2 twice as fast.</summary>
    public float timeScale = 1f;

    /// <summary>Raised when an animation played once reaches its end (the figure holds its last pose).</summary>
    public event Action<Figure, string>? Completed;

    private Transform[] _parts = Array.Empty<Transform>();
    private SpriteRenderer?[] _renderers = Array.Empty<SpriteRenderer?>();
    private readonly FigurePlayback _play = new();
    private bool _flipX;
    private float _alpha = 1f;
    private Color _tint = Color.White;
    private SortingGroup? _group;
    private string _layer = "Default";
    private int _order;

    /// <summary>Creates a scene object named after the figure, with its parts, under <paramref name="parent"/>;
    /// starts the figure's default animation looping.</summary>
    public static Figure Build(FigureAsset asset, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(asset);
        using (World.BeginConstruction())
        {
            var go = new GameObject(asset.Name, null, parent);
            var f = new Figure { asset = asset };
            go.AddComponent(f);
            return f;
        }
    }

    /// <summary>The name of the animation set last by <see cref="Play"/> (null before any).</summary>
    public string? currentAnimation => _play.Current?.Name;

    /// <summary>Seconds into the current animation.</summary>
    public float time => _play.Time;

    public bool loop => _play.Loop;

    /// <summary>The figure's parts in bone order.</summary>
    public IReadOnlyList<Transform> Parts => _parts;

    public Transform? FindPart(string boneName)
    {
        if (asset is null) return null;
        int i = asset.BoneIndex(boneName);
        return i >= 0 && i < _parts.Length ? _parts[i] : null;
    }

    /// <summary>Mirrors the figure left-right about its own origin.</summary>
    public bool flipX
    {
        get => _flipX;
        set { if (_flipX == value) return; _flipX = value; ApplyPose(); }
    }

    public string sortingLayerName
    {
        get => _layer;
        set { _layer = value ?? "Default"; ApplySorting(); }
    }

    public int sortingOrder
    {
        get => _order;
        set { _order = value; ApplySorting(); }
    }

    public void SetSorting(string layerName, int order)
    {
        _layer = layerName ?? "Default";
        _order = order;
        ApplySorting();
    }

    /// <summary>Multiplies every part's alpha (fades).</summary>
    public float Alpha { get => _alpha; set { _alpha = Math.Clamp(value, 0f, 1f); ApplyPose(); } }

    /// <summary>Tints every part (the alpha of the colour is ignored; use <see cref="Alpha"/>).</summary>
    public Color TintColor { get => _tint; set { _tint = value; ApplyPose(); } }

    public bool HasAnimation(string name) => asset?.FindAnimation(name) is not null;

    /// <summary>Starts <paramref name="animationName"/> from its beginning, looping or once. An unknown name is
    /// logged and the figure keeps what it was doing.</summary>
    public void Play(string animationName, bool loop = true)
    {
        if (_play.Start(asset, this, animationName, loop)) ApplyPose();
    }

    /// <summary>True while an animation runs (any, or the one named).</summary>
    public bool IsPlaying(string? animationName = null) => _play.IsPlaying(animationName);

    /// <summary>Stops advancing; the current pose stays.</summary>
    public void Stop() => _play.Playing = false;

    /// <summary>Moves the current animation on by <paramref name="deltaTime"/> seconds (times <see cref="timeScale"/>).</summary>
    public void Advance(float deltaTime)
    {
        if (!_play.Advance(deltaTime, timeScale, out bool completed)) return;
        ApplyPose();
        if (completed) Completed?.Invoke(this, _play.Current!.Name);
    }

    /// <summary>Builds the parts for <paramref name="figure"/> (replacing any built before).</summary>
    public void Setup(FigureAsset figure)
    {
        asset = figure;
        if (IsAttached) BuildParts();
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        if (asset is not null && _parts.Length == 0) BuildParts();
    }

    protected override void Update()
    {
        if (selfUpdate) Advance(Time.deltaTime);
    }

    private void BuildParts()
    {
        var fig = asset!;
        foreach (var p in _parts) if (p is not null && !p.IsDestroyed) DestroyImmediate(p.gameObject);
        _group = gameObject.GetComponent<SortingGroup>() ?? gameObject.AddComponent<SortingGroup>();
        int n = fig.Bones.Count;
        _parts = new Transform[n];
        _renderers = new SpriteRenderer?[n];
        _play.Resize(n);
        using (World.BeginConstruction())
        {
            for (int i = 0; i < n; i++)
            {
                var b = fig.Bones[i];
                var parent = b.ParentIndex >= 0 ? _parts[b.ParentIndex] : transform;
                var go = new GameObject(b.Name, null, parent);
                go.layer = gameObject.layer;
                _parts[i] = go.transform;
                if (b.Sprite is not null)
                    _renderers[i] = go.AddComponent(new SpriteRenderer { sprite = b.Sprite, sortingOrder = b.Order, sortingLayerName = _layer }) as SpriteRenderer;
            }
        }
        _play.Clear();
        ApplySorting();
        if (fig.DefaultAnimation is { } def && fig.FindAnimation(def) is not null) Play(def, true);
        else ApplyPose();
    }

    private void ApplySorting()
    {
        if (_group is not null) { _group.sortingLayerName = _layer; _group.sortingOrder = _order; }
        for (int i = 0; i < _renderers.Length; i++)
            if (_renderers[i] is { } r) r.sortingLayerName = _layer;
    }

    private void ApplyPose()
    {
        var fig = asset;
        if (fig is null || _parts.Length != fig.Bones.Count) return;
        int n = _parts.Length;
        _play.Sample(fig);
        float[] x = _play.X, y = _play.Y, rot = _play.R, sx = _play.SX, sy = _play.SY, pa = _play.A;
        float flip = _flipX ? -1f : 1f;
        float alpha = _alpha;
        for (int i = 0; i < n; i++)
        {
            var t = _parts[i];
            if (t is null || t.IsDestroyed) continue;
            t.localPosition = new Vector3(x[i] * flip, y[i], 0f);
            t.localEulerAngles = new Vector3(0f, 0f, rot[i] * flip);
            t.localScale = new Vector3(sx[i], sy[i], 1f);
            if (_renderers[i] is { } r)
            {
                // Alpha accumulates down the bone chain so a faded parent fades its children.
                float a = pa[i];
                for (int p = fig.Bones[i].ParentIndex; p >= 0; p = fig.Bones[p].ParentIndex) a *= pa[p];
                r.flipX = _flipX;
                r.color = new Color(_tint.R, _tint.G, _tint.B, (byte)Math.Clamp((int)MathF.Round(a * alpha * 255f), 0, 255));
            }
        }
    }
}
