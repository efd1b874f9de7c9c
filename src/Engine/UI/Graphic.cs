using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Something an interface canvas draws inside a rectangle: an image or a text. The drawn colour is
/// <see cref="color"/> times the transition tint that selectables fade (<see cref="CrossFadeColor"/>),
/// with the alpha of every <see cref="CanvasGroup"/> above it. With <see cref="raycastTarget"/> on, it takes
/// the pointer inside its rectangle (a full-window image with it on blocks everything under it).
/// Graphics draw in hierarchy order: a later sibling covers an earlier one, a child covers its parent.
/// </summary>
public abstract class Graphic : Behaviour, IAlphaTarget, IColorTarget, ILayoutElement
{
    private static readonly List<Graphic> Fading = new();

    private Color _color = Color.White;
    private Color _tint = Color.White;
    private Color _tintFrom, _tintTo;
    private float _fadeElapsed, _fadeDuration;
    private bool _fadeUnscaled, _fading;

    public bool raycastTarget = true;

    // Set each frame when the draw order is taken: the canvas this graphic belongs to, its canvas's rank in
    // draw order and its own place in the draw list (later is on top).
    internal Canvas? OwnerCanvas;
    internal int CanvasRank;
    internal int Depth;

    public Color color { get => _color; set => _color = value; }

    /// <summary>The transition tint (white unless a selectable has faded it).</summary>
    public Color tintColor => _tint;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a RectTransform: create its object with new GameObject(name, new RectTransform(), parent).");

    /// <summary>The nearest canvas above this graphic.</summary>
    public Canvas? canvas => Canvas.Of(transform);

    /// <summary>The texture this graphic draws from (null: untextured, drawn in flat colour).</summary>
    public virtual Texture? mainTexture => null;

    public float Alpha { get => _color.A / 255f; set => _color = WithAlpha(_color, value); }
    public Color TintColor { get => _color; set => _color = value; }

    /// <summary>Colour as drawn: colour times tint, alpha times the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Multiply(_color, _tint);
            float ga = CanvasGroup.AlphaOf(transform);
            return ga >= 1f ? c : new Color(c.R, c.G, c.B, (byte)Math.Clamp((int)MathF.Round(c.A * ga), 0, 255));
        }
    }

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds
    /// (real time with <paramref name="ignoreTimeScale"/>). Without <paramref name="useAlpha"/> the tint's alpha is kept.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
    {
        var to = target;
        if (!useRGB) to = new Color(_tint.R, _tint.G, _tint.B, to.A);
        if (!useAlpha) to = new Color(to.R, to.G, to.B, _tint.A);
        if (duration <= 0f || !isActiveAndEnabled)
        {
            _tint = to;
            StopFade();
            return;
        }
        _tintFrom = _tint;
        _tintTo = to;
        _fadeElapsed = 0;
        _fadeDuration = duration;
        _fadeUnscaled = ignoreTimeScale;
        if (!_fading) { _fading = true; Fading.Add(this); }
    }

    /// <summary>Fades the tint's alpha.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(WithAlpha(_tint, alpha), duration, ignoreTimeScale, true, false);

    private void StopFade()
    {
        if (!_fading) return;
        _fading = false;
        Fading.Remove(this);
    }

    internal static void AdvanceFades()
    {
        for (int i = Fading.Count - 1; i >= 0; i--)
        {
            var g = Fading[i];
            if (g.IsDestroyed) { g._fading = false; Fading.RemoveAt(i); continue; }
            g._fadeElapsed += g._fadeUnscaled ? Time.unscaledDeltaTime : Time.deltaTime;
            float t = Math.Clamp(g._fadeElapsed / g._fadeDuration, 0f, 1f);
            g._tint = Color.Lerp(g._tintFrom, g._tintTo, t);
            if (t >= 1f) { g._fading = false; Fading.RemoveAt(i); }
        }
    }

    internal static void ResetAll() => Fading.Clear();

    /// <summary>True when a window point hits this graphic: it is drawn, a raycast target, the point is inside its
    /// rectangle, and no mask or group above it refuses the point.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!isActiveAndEnabled || !raycastTarget) return false;
        if (!rectTransform.ContainsWorldPoint(UIView.ScreenToWorld(screenPoint, eventCamera))) return false;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is CanvasGroup g && g.enabled)
                {
                    if (!g.blocksRaycasts) return false;
                    if (g.ignoreParentGroups) goto groupsDone;
                }
            }
        }
        groupsDone:
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is ICanvasRaycastFilter f && (comps[i] is not Behaviour b || b.isActiveAndEnabled)
                    && !f.IsRaycastLocationValid(screenPoint, eventCamera)) return false;
        }
        return true;
    }

    /// <summary>Fills <paramref name="mesh"/> with this graphic's triangles in local space, in <see cref="DrawColor"/>.</summary>
    public virtual void PopulateMesh(UIMesh mesh)
    {
        mesh.Clear();
        var r = rectTransform.rect;
        mesh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One, DrawColor);
    }

    /// <summary>Preferred size for layout groups and size fitters (−1: no preference).</summary>
    public virtual float preferredWidth => -1;
    public virtual float preferredHeight => -1;
    public virtual float minWidth => 0;
    public virtual float minHeight => 0;
    public virtual float flexibleWidth => -1;
    public virtual float flexibleHeight => -1;
    public virtual int layoutPriority => 0;
    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>Makes the rectangle the natural size of the content (an image's sprite size).</summary>
    public virtual void SetNativeSize() { }

    protected override void OnDisable() => StopFade();

    protected override void OnDestroy() => StopFade();

    internal static Color Multiply(Color a, Color b) =>
        b == Color.White ? a : new Color(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);

    internal static Color WithAlpha(Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255));
}
