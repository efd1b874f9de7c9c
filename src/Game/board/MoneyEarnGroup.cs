using Engine.Assets;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The floating label (a coin and an amount) that pops up over a cat each time it pays. A pooled object: the payer
/// spawns it under <see cref="UISystem.RectTransformCanvasMoneyShow"/> and calls <see cref="Show"/>; the label
/// rises, grows, fades and goes back to its pool. Every label shares <see cref="Scale"/>, which follows the layout.
/// </summary>
public class MoneyEarnGroup : Behaviour, IDpiObserver
{
    public static float Scale = 1f;

    /// <summary>Start offset above the payer, in interface units.</summary>
    public const float OFFSET_POSY = 150f;
    public const float OFFSET_FROM_POSY = 1.7f;
    public const float MOVINF_DIST_Y = 5f;
    public const float SHRINK_MULTIPLE = 0.8f;
    public const float ENLARGRE_MULTIPLE = 1.2f;
    public const float MOVE_UP_TIME = 0.2f;
    public const float SCALEUP_TIME = 0.4f;
    public const float FADE_TIME = 0.5f;

    public RectTransform? RectTransformThis;
    public Image? ImageCoin;
    public Text? TextEarn;

    /// <summary>The rise's ease: a quick lift that overshoots a little and settles.</summary>
    public AnimationCurve AnimationCurveMoveUp = new(new Keyframe(0, 0, 0, 3.2f), new Keyframe(0.7f, 1.08f, 0, 0), new Keyframe(1, 1, 0, 0));

    private Color ColorOriginalImageCoin = Color.White, ColorOriginalTextEarn = Color.White;

    /// <summary>The grow-in started when the label is made; a show takes over the scale, so it ends it.</summary>
    private Tween? creationTween;

    private readonly Action scaleUp, fadeOut, hideInPool;
    private readonly Func<float> riseGetter;
    private readonly Action<float> riseSetter;

    public MoneyEarnGroup()
    {
        // Made once: a label shows on every payout, and fresh delegates each time were garbage.
        scaleUp = TweenScaleUp;
        fadeOut = TweenFadeOut;
        hideInPool = HideInPool;
        riseGetter = () => Rect.anchoredPosition.Y;
        riseSetter = v => Rect.anchoredPosition = new Vector2(Rect.anchoredPosition.X, v);
    }

    private RectTransform Rect => RectTransformThis ??= (RectTransform)transform;

    protected override void Awake()
    {
        if (ImageCoin != null) ColorOriginalImageCoin = ImageCoin.color;
        if (TextEarn != null) ColorOriginalTextEarn = TextEarn.color;
        DpiRatioSystem.Instance.Register(this);
        creationTween = transform.ScaleTo(new Vector3(Scale, Scale, Scale), SCALEUP_TIME);
    }

    public void UpdateValue(AdjustValue value) => Scale = value.MoneyScale;

    /// <summary>Shows <paramref name="profit"/> over the world point <paramref name="showPos"/>; the rise waits
    /// <paramref name="delayMoveTween"/> seconds.</summary>
    public void Show(Vector3 showPos, ulong profit, float delayMoveTween)
    {
        // NOTE: the grow-in from creation would keep writing the scale under this show's own tweens.
        creationTween?.Kill();
        creationTween = null;
        Tween.KillTweensOf(transform);
        if (ImageCoin != null) { Tween.KillTweensOf(ImageCoin); ImageCoin.color = ColorOriginalImageCoin; }
        if (TextEarn != null) { Tween.KillTweensOf(TextEarn); TextEarn.color = ColorOriginalTextEarn; TextEarn.text = UsefullMethod.MoneyString4Digit(profit); }
        var p = new Vector2(showPos.X, showPos.Y);
        Rect.anchoredPosition = StartPoint(p);
        float s = Scale * SHRINK_MULTIPLE;
        transform.localScale = new Vector3(s, s, s);
        TweenMoveUp(delayMoveTween, EndPoint(p).Y);
    }

    public Vector2 StartPoint(Vector2 referencePos) => ToUI(referencePos) + new Vector2(0, OFFSET_POSY);

    public Vector2 EndPoint(Vector2 referencePos) => ToUI(referencePos + new Vector2(0, OFFSET_FROM_POSY + MOVINF_DIST_Y));

    private Vector2 ToUI(Vector2 world)
    {
        var parent = transform.parent as RectTransform ?? Rect;
        return UIPosition.WorldToUI(parent, new Vector3(world.X, world.Y, 0));
    }

    public void TweenMoveUp(float delay, float endY)
    {
        transform.ScaleTo(new Vector3(Scale, Scale, Scale), MOVE_UP_TIME).SetDelay(delay);
        Tween.To(riseGetter, riseSetter, endY, MOVE_UP_TIME)
            .SetEase(AnimationCurveMoveUp).SetDelay(delay).SetTarget(transform).OnComplete(scaleUp);
    }

    public void TweenScaleUp()
    {
        float s = Scale * ENLARGRE_MULTIPLE;
        transform.ScaleTo(new Vector3(s, s, s), SCALEUP_TIME).OnComplete(fadeOut);
    }

    public void TweenFadeOut()
    {
        ImageCoin?.FadeTo(0, FADE_TIME);
        if (TextEarn != null) TextEarn.FadeTo(0, FADE_TIME).OnComplete(hideInPool);
        else HideInPool();
    }

    public void HideInPool()
    {
        if (!ObjectPool.Despawn(gameObject)) gameObject.SetActive(false);
    }
}
