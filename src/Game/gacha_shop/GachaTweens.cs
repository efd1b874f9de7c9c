using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Tweens of a rectangle's anchored position that the reveal screens use; each is kept under the rectangle so killing its tweens stops them.</summary>
public static class GachaTweens
{
    public static ValueTween<float> AnchoredYTo(RectTransform rect, float y, float duration) =>
        Tween.To(() => rect.anchoredPosition.Y, v => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, v), y, duration).SetTarget(rect);

    public static ValueTween<Vector2> AnchoredJump(RectTransform rect, Vector2 end, float height, float duration) =>
        Tween.Jump(() => rect.anchoredPosition, v => rect.anchoredPosition = v, end, height, 1, duration).SetTarget(rect);

    public static ValueTween<Vector2> AnchoredShake(RectTransform rect, float duration, Vector2 strength, int vibrato, float randomness) =>
        Tween.Shake(() => rect.anchoredPosition, v => rect.anchoredPosition = v, duration, strength, vibrato, randomness).SetTarget(rect);

    /// <summary>The local y of any transform, for the capsule stage's drop.</summary>
    public static ValueTween<float> LocalYTo(RectTransform rect, float y, float duration) =>
        Tween.To(() => rect.localPosition.Y, v => rect.localPosition = new Vector3(rect.localPosition.X, v, rect.localPosition.Z), y, duration).SetTarget(rect);
}
