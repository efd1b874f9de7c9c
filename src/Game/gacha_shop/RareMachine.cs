/*
 * Sets the prices, buttons and info picture of the gem machine, and leaves the pull itself to the
 * inherited GemPull.
 */
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The gem machine: single and ten-plus-one pulls for gems.</summary>
public class RareMachine : GachaMachine
{
    public const ulong Cost1GachaGem = 60, Cost10GachaGem = 600;

    public RareMachine(GachaArea area, RectTransform? root) : base(area, root)
    {
        Wire("ButtonRare/Button1Gacha", Do1Gacha);
        Wire("ButtonRare/Button10Gacha", Do10Gacha);
        SetText("ButtonRare/Button1Gacha/TextGemGacha", Cost1GachaGem);
        SetText("ButtonRare/Button10Gacha/TextGem10Gacha", Cost10GachaGem);
    }

    /// <summary>
    /// The draw is passed as a function, so GemPull decides when it runs. The single ID is wrapped
    /// in a list to match the ten-pull's result.
    /// </summary>
    public void Do1Gacha() => GemPull(Cost1GachaGem, false, eGachaMachineType.Blue, AnalyticsSystem.Get_1_Gacha, () => new List<string> { GachaSystem.Gem_Machine1_Gacha() });

    public void Do10Gacha() => GemPull(Cost10GachaGem, true, eGachaMachineType.Blue, AnalyticsSystem.Get_10_1_Gacha, GachaSystem.Gem_Machine10_AddBonus_Gacha);

    public override void DoShowInfo()
    {
        // The holiday is tested first, so it wins when a special event runs too.
        if (Events.IsInHolidaySpecial) ToggleInfo("GachaMaskRare_Holiday", machineRoot, new Vector2(215, 380));
        else ToggleInfo(Events.IsInSpecialEvent ? "GachaMaskRare_EX" : "GachaMaskRare", InfoParent);
    }
}
