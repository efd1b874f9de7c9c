using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The floating label of a catch in mini-game 2: a coin or gem icon and the amount, rising from the catch, then
/// swelling and fading; it returns to its pool after about 0.85 s.
/// <para>Each label keeps its own size. Drops come five times a second late in a round while a label lives
/// 0.85 s, so several are on screen at once; a size shared by all labels would make every running label follow
/// the newest one's size.</para>
/// <para>Hooks: Awake remembers the colours, registers for the screen ratio and grows to its size.</para>
/// </summary>
public class MiniGameMoneyEarnGroup : Behaviour, IDpiObserver
{
    public const float OFFSET_POSY = 150f;
    public const float OFFSET_FROM_POSY = 1.7f;
    public const float ENLARGRE_MULTIPLE = 1.2f;
    public const float MOVE_UP_TIME = 0.15f, SCALEUP_TIME = 0.2f, FADE_TIME = 0.5f;

    public RectTransform? RectTransformThis;
    public Image? ImageCoin;
    public Sprite? Coin;
    public Sprite? Gem;
    public Text? TextEarn;
    public AnimationCurve AnimationCurveMoveUp = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
    public Color ColorOriginalImageCoin = Color.White;
    public Color ColorOriginalTextEarn = Color.White;

    public float MOVINF_DIST_Y = 4f;
    public float Scale = 1f;
    public float SHRINK_MULTIPLE = 0.8f;

    private float alpha = 1f;

    protected override void Awake()
    {
        RectTransformThis ??= transform as RectTransform;
        if (ImageCoin is not null) ColorOriginalImageCoin = ImageCoin.color;
        if (TextEarn is not null) ColorOriginalTextEarn = TextEarn.color;
        DpiRatioSystem.Instance.Register(this);
        transform.ScaleTo(new Vector3(Scale, Scale, 1), SCALEUP_TIME);
    }

    protected override void OnDestroy()
    {
        DpiRatioSystem.Instance.UnRegister(this);
    }

    public void UpdateValue(AdjustValue value) => Scale = value.MoneyScale;

    public void Show(Vector3 showPos, ulong profit, float scale_ori, string type, float delayMoveTween)
    {
        transform.KillTweens();
        Tween.KillTweensOf(this);
        SetAlpha(1f);
        if (TextEarn is not null) TextEarn.text = UsefullMethod.MoneyString4Digit(profit);
        if (RectTransformThis is not null) RectTransformThis.anchoredPosition = StartPoint(showPos);
        Scale = scale_ori;
        MOVINF_DIST_Y = 4f * scale_ori;
        SHRINK_MULTIPLE = 0.8f * scale_ori;
        if (ImageCoin is not null)
        {
            ImageCoin.sprite = type == "Gem" ? Gem : Coin;
            ImageCoin.SetNativeSize();
        }
        float s = Scale * SHRINK_MULTIPLE;
        transform.localScale = new Vector3(s, s, 1);
        TweenMoveUp(delayMoveTween, EndPoint(showPos).Y);
    }

    private RectTransform? Area => transform.parent as RectTransform;

    public Vector2 StartPoint(Vector3 showPos) =>
        (Area is { } area ? UIPosition.WorldToUI(area, showPos) : Vector2.Zero) + new Vector2(0, OFFSET_POSY);

    public Vector2 EndPoint(Vector3 showPos)
    {
        var to = showPos + new Vector3(0, OFFSET_FROM_POSY, 0) + new Vector3(0, MOVINF_DIST_Y, 0);
        return Area is { } area ? UIPosition.WorldToUI(area, to) : Vector2.Zero;
    }

    public void TweenMoveUp(float delay, float endY)
    {
        transform.ScaleTo(new Vector3(Scale, Scale, 1), MOVE_UP_TIME).SetDelay(delay);
        var rect = RectTransformThis;
        if (rect is null) { TweenScaleUp(); return; }
        Tween.To(() => rect.anchoredPosition.Y, v => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, v), endY, MOVE_UP_TIME)
            .SetTarget(this).SetDelay(delay).SetEase(AnimationCurveMoveUp).OnComplete(TweenScaleUp);
    }

    public void TweenScaleUp()
    {
        float big = Scale * ENLARGRE_MULTIPLE;
        transform.ScaleTo(new Vector3(big, big, 1), SCALEUP_TIME).OnComplete(TweenFadeOut);
    }

    public void TweenFadeOut() =>
        Tween.To(() => alpha, SetAlpha, 0f, FADE_TIME).SetTarget(this).OnComplete(HideInPool);

    private void SetAlpha(float a)
    {
        alpha = a;
        if (ImageCoin is not null) ImageCoin.color = ColorOriginalImageCoin * a;
        if (TextEarn is not null) TextEarn.color = new Color(ColorOriginalTextEarn.R, ColorOriginalTextEarn.G, ColorOriginalTextEarn.B, (byte)(ColorOriginalTextEarn.A * a));
    }

    public void HideInPool()
    {
        transform.KillTweens();
        Tween.KillTweensOf(this);
        if (!ObjectPool.Despawn(gameObject)) Destroy(gameObject);
    }
}
