using Engine.Assets;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The floating money label over an earning cat. <see cref="Scale"/> is shared by every label and follows the screen layout.
/// Stand-in until the main screen is built: a plain label that rises over the payer and goes back to its pool.</summary>
public class MoneyEarnGroup : Behaviour
{
    public static float Scale = 1f;

    public Image? ImageCoin;
    public Text? TextMoney;

    public void Show(Vector3 showPos, ulong profit, float delayMoveTween)
    {
        if (TextMoney != null) TextMoney.text = "+" + UsefullMethod.MoneyString4Digit(profit);
        transform.position = showPos;
        transform.localScale = new Vector3(Scale, Scale, 1);
        transform.MoveYTo(showPos.Y + 1.5f, 0.8f).SetDelay(delayMoveTween).OnComplete(() =>
        {
            if (!ObjectPool.Despawn(gameObject)) gameObject.SetActive(false);
        });
    }
}
