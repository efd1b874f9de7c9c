using Engine.Core;
using Engine.Tweening;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// A cat turning into its next-level cat, over and over: the two cats swap places and sizes in turn until the
/// popup is hidden. Nothing in play opens it and its upgrade button does nothing; a developer scene shows it.
/// The cats are their shop pictures (pictures drawn in the interface sit above the board's figures).
/// </summary>
public class PopupAdsUpgrade : GUIBase
{
    public const float DelayOldCat = 0.5f, DelayNewCat = 0.75f, TweenOnceTime = 0.5f;
    private const float Side = 150f, CatSize = 420f;

    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectButtonUpgrade;
    public GameObject? GameObjectButtonX;
    public RectTransform? RectTransformCatAnchorOld;
    public RectTransform? RectTransformCatAnchorNew;
    public GameObject? CatOld { get; private set; }
    public GameObject? CatNew { get; private set; }

    /// <summary>The side-step's ease: a soft start and a soft landing.</summary>
    public AnimationCurve AnimationCurveMove = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

    private bool setUp;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (GameObjectButtonUpgrade is not null) EventTriggerListener.Get(GameObjectButtonUpgrade).onClick += _ => { };
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
    }

    public void Show(string id)
    {
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        if (RectTransformCatAnchorOld is null || RectTransformCatAnchorNew is null) return;
        DestroyCats();
        var cats = ResourceStation.LoadJson<CatTable>();
        CatOld = MakeCat(cats.Asset(id), RectTransformCatAnchorOld);
        CatNew = MakeCat(cats.Asset(cats.Next(id)), RectTransformCatAnchorNew);
        RectTransformCatAnchorOld.localScale = Vector3.One;
        RectTransformCatAnchorNew.localScale = Vector3.Zero;
        RectTransformCatAnchorOld.anchoredPosition = Vector2.Zero;
        RectTransformCatAnchorNew.anchoredPosition = Vector2.Zero;
        SwitchToNew();
    }

    private static GameObject MakeCat(string asset, RectTransform anchor)
    {
        // The shop pictures leave room around the cat; drawn larger than the anchor so the cat fills it.
        var rt = new RectTransform { anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f), sizeDelta = new Vector2(CatSize, CatSize) };
        var go = new GameObject("Cat_" + asset, rt, anchor) { layer = anchor.gameObject.layer };
        go.AddComponent(new Image
        {
            sprite = ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, asset),
            preserveAspect = true,
            raycastTarget = false,
        });
        return go;
    }

    private void SwitchToNew()
    {
        if (!isOpen || RectTransformCatAnchorOld is null || RectTransformCatAnchorNew is null) return;
        RectTransformCatAnchorOld.SetAsFirstSibling();
        RectTransformCatAnchorNew.SetAsLastSibling();
        Swap(DelayOldCat, oldTo: (0f, -Side), newTo: (1f, Side), SwitchToOld);
    }

    private void SwitchToOld()
    {
        if (!isOpen || RectTransformCatAnchorOld is null || RectTransformCatAnchorNew is null) return;
        RectTransformCatAnchorOld.SetAsLastSibling();
        RectTransformCatAnchorNew.SetAsFirstSibling();
        Swap(DelayNewCat, oldTo: (1f, Side), newTo: (0f, -Side), SwitchToNew);
    }

    /// <summary>After <paramref name="delay"/> both anchors scale (linearly) and side-step at once; the old anchor's
    /// scaling ends the turn.</summary>
    private void Swap(float delay, (float Scale, float X) oldTo, (float Scale, float X) newTo, Action next)
    {
        var o = RectTransformCatAnchorOld!;
        var n = RectTransformCatAnchorNew!;
        o.ScaleTo(oldTo.Scale, TweenOnceTime).SetDelay(delay).SetEase(Ease.Linear).OnComplete(next);
        n.ScaleTo(newTo.Scale, TweenOnceTime).SetDelay(delay).SetEase(Ease.Linear);
        MoveX(o, oldTo.X).SetDelay(delay);
        MoveX(n, newTo.X).SetDelay(delay);
    }

    private ValueTween<float> MoveX(RectTransform rect, float x) =>
        Tween.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = new Vector2(v, rect.anchoredPosition.Y), x, TweenOnceTime)
            .SetTarget(rect).SetEase(AnimationCurveMove);

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void EscapeDo() => DoClose();

    /// <summary>Hides and drops both cats; no close check.</summary>
    public override void Hide()
    {
        base.Hide();
        RectTransformCatAnchorOld?.KillTweens();
        RectTransformCatAnchorNew?.KillTweens();
        DestroyCats();
    }

    private void DestroyCats()
    {
        if (CatOld != null) Destroy(CatOld);
        if (CatNew != null) Destroy(CatNew);
        CatOld = null;
        CatNew = null;
    }
}
