using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>The floating money label over an earning cat. <see cref="Scale"/> is shared by every label and follows the screen layout.</summary>
public class MoneyEarnGroup : Behaviour
{
    public static float Scale = 1f;

    public Image? ImageCoin;
    public Text? TextMoney;
}
