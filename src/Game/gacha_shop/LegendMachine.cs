/*
 * Binds the legend buttons to the inherited GemPull, giving it the price, the ten-pull flag, the
 * reveal colour, the analytics event and a draw function. The draw goes in as a delegate, so no
 * item is drawn until GemPull invokes it.
 */
using Engine.UI;

namespace CatTarvo;

/// <summary>The legend machine: single and ten-plus-one pulls for more gems from the higher tiers.</summary>
public class LegendMachine : GachaMachine
{
    public const ulong Cost1LegendGachaGem = 150, Cost10LegendGachaGem = 1500;

    public LegendMachine(GachaArea area, RectTransform? root) : base(area, root)
    {
        Wire("ButtonLegen/Button1LegendGacha", Do1LegendGacha);
        Wire("ButtonLegen/Button10LegendGacha", Do10LegnedGacha);
        // Labels use the same constants as the pulls, so changing a price changes both.
        SetText("ButtonLegen/Button1LegendGacha/TextLegendGacha", Cost1LegendGachaGem);
        SetText("ButtonLegen/Button10LegendGacha/Text10LegendGacha", Cost10LegendGachaGem);
    }

    public void Do1LegendGacha() => GemPull(Cost1LegendGachaGem, false, eGachaMachineType.Purple, AnalyticsSystem.Get_1_Legend_Gacha, () => new List<string> { GachaSystem.Legend_Machine1_Gacha() });

    public void Do10LegnedGacha() => GemPull(Cost10LegendGachaGem, true, eGachaMachineType.Purple, AnalyticsSystem.Get_10_1_Legend_Gacha, GachaSystem.Legend_Machine10_AddBonus_Gacha);

    public void Show(bool shown) => SetShown(shown);

    public override void DoShowInfo() => ToggleInfo(Events.IsInSpecialEvent ? "GachaMaskEpic_EX" : "GachaMaskEpic", InfoParent);
}
