/*
 * Runs the seasonal gem machine on top of GachaMachine: the constructor wires its buttons, and
 * both pulls go through GemPull with the rare machine's prices. CheckIsHolidaySpecial sets
 * visibility from the current season state and, in season, starts Watch on the area. Watch polls
 * each frame and hides the machine when the season ends, so the machine need not be checked again
 * for that.
 */
using System.Collections;
using System.Globalization;
using Engine.Loop;
using Engine.UI;

namespace CatTarvo;

/// <summary>The holiday machine: in the season it takes the gem machine's place at its prices, with its own odds and dates.</summary>
public class EventHoliday : GachaMachine
{
    public readonly Text? TextTime;
    private Coroutine? HolidaySpecialCoroutine;

    public EventHoliday(GachaArea area, RectTransform? root) : base(area, root)
    {
        Wire("Button/Button1Gacha", Do1Gacha);
        Wire("Button/Button10Gacha", Do10Gacha);
        Wire("TitleHolidatevent/ImageHoliday", DoShowInfo);
        Wire("TitleHolidatevent/ImageEvent", DoShowInfo);
        TextTime = UIStation.Find<Text>(root, "Time/TextTime");
    }

    /// <summary>
    /// The single draw is wrapped in a one-entry list because GemPull takes a list for both kinds
    /// of pull; the false flag makes it test the first id instead of the count.
    /// </summary>
    public void Do1Gacha() => GemPull(RareMachine.Cost1GachaGem, false, eGachaMachineType.Xmas, AnalyticsSystem.Get_1_Gacha, () => new List<string> { GachaSystem.Gem_Machine1_Gacha() });

    public void Do10Gacha() => GemPull(RareMachine.Cost10GachaGem, true, eGachaMachineType.Xmas, AnalyticsSystem.Get_10_1_Gacha, GachaSystem.Gem_Machine10_AddBonus_Gacha);

    public void CheckIsHolidaySpecial()
    {
        // Stopping the earlier watcher first keeps at most one running, however often this check
        // is called.
        if (HolidaySpecialCoroutine is not null) area.StopCoroutine(HolidaySpecialCoroutine);
        HolidaySpecialCoroutine = null;
        if (!Events.IsInHolidaySpecial)
        {
            SetShown(false);
            return;
        }
        SetShown(true);
        HolidaySpecialCoroutine = area.StartCoroutine(Watch());
        // Invariant culture keeps the slash as separator on every device, so a season from 20
        // December to 5 January reads "12/20 ~ 01/05".
        if (TextTime is not null)
            TextTime.text = string.Format(CultureInfo.InvariantCulture, "{0} ~ {1}",
                PlayerPrefsSystem.HolidaySpecialStartTime.ToString("MM/dd", CultureInfo.InvariantCulture),
                PlayerPrefsSystem.HolidaySpecialEndTime.ToString("MM/dd", CultureInfo.InvariantCulture));
    }

    private IEnumerator Watch()
    {
        while (Events.IsInHolidaySpecial) yield return null;
        // Clears the handle so that a later check does not try to stop a routine that has already
        // ended.
        HolidaySpecialCoroutine = null;
        SetShown(false);
    }

    public override void DoShowInfo() => ToggleInfo("GachaMaskRare_Holiday", InfoParent);
}
