using Engine.Tweening;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// A dimming image behind popups: it fades in to half black and sits first among its siblings, so everything
/// opened after it draws above it. Hiding fades it out before it deactivates.
/// </summary>
public class BackMask : GUIBase
{
    public const float FADE_DURATION = 1.0f;

    public Image? image;
    public RectTransform? rectTransform;

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        rectTransform ??= transform as RectTransform;
    }

    public void Show(float duration)
    {
        base.Show();
        FadeIn(duration);
        transform.SetAsFirstSibling();
    }

    public void FadeIn(float duration)
    {
        if (image is null) return;
        Tween.KillTweensOf(image);
        image.FadeTo(0.5f, duration);
    }

    public void Hide(float duration)
    {
        if (image is null)
        {
            base.Hide();
            return;
        }
        Tween.KillTweensOf(image);
        image.FadeTo(0f, duration).OnComplete(() => base.Hide());
    }
}
