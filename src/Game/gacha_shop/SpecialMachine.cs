/*
 * Runs the event machine's buttons, visibility and countdown. CheckIsSpecialEvent is the entry
 * point: it hides the machine, or shows it and starts Timer on the gacha area. Timer refreshes the
 * text until the event ends and then hides the machine itself.
 */
using System.Collections;
using Engine.Loop;
using Engine.UI;

namespace CatTarvo;

/// <summary>The special-event machine: while an event runs (and the holiday season does not) it takes the legend machine's place.</summary>
public class SpecialMachine : GachaMachine
{
    public readonly Text? TextSpecialEventTimer;
    private Coroutine? SpecialEventTimeCouroutine;

    public SpecialMachine(GachaArea area, RectTransform? root) : base(area, root)
    {
        Wire("Button/Button1Gacha", Do1Gacha);
        Wire("Button/Button10Gacha", Do10Gacha);
        Wire("TitleSPevent/ImageSP", OpenEvent);
        Wire("TitleSPevent/ImageEvent", OpenEvent);
        TextSpecialEventTimer = UIStation.Find<Text>(root, "TextSpecialEventTimer");
    }

    /// <summary>
    /// Prices and draws are those of the legend machine, so a change to its cost constants changes
    /// this machine as well.
    /// </summary>
    public void Do1Gacha() => GemPull(LegendMachine.Cost1LegendGachaGem, false, eGachaMachineType.Purple, AnalyticsSystem.Get_1_Legend_Gacha, () => new List<string> { GachaSystem.Legend_Machine1_Gacha() });

    public void Do10Gacha() => GemPull(LegendMachine.Cost10LegendGachaGem, true, eGachaMachineType.Purple, AnalyticsSystem.Get_10_1_Legend_Gacha, GachaSystem.Legend_Machine10_AddBonus_Gacha);

    private static void OpenEvent() => UIStation.Canvas<PopupSpecialEvent>()?.ShowFromIAP();

    public void CheckIsSpecialEvent()
    {
        // The old timer is stopped first, so repeated calls leave one countdown running instead of
        // several writing the same text.
        if (SpecialEventTimeCouroutine is not null) area.StopCoroutine(SpecialEventTimeCouroutine);
        SpecialEventTimeCouroutine = null;
        if (!Events.IsInSpecialEvent || Events.IsInHolidaySpecial)
        {
            SetShown(false);
            return;
        }
        SetShown(true);
        SpecialEventTimeCouroutine = area.StartCoroutine(Timer());
    }

    private IEnumerator Timer()
    {
        while (Events.IsInSpecialEvent)
        {
            if (TextSpecialEventTimer is not null) TextSpecialEventTimer.text = string.Concat(UsefullMethod.TimeStringSpecial2(Events.RemainMilliSecond));
            // Resumes on the next frame, so both the text and the end of the event are checked
            // frame by frame.
            yield return null;
        }
        // The coroutine is ending by itself; clearing the handle keeps a later check from stopping
        // a finished one.
        SpecialEventTimeCouroutine = null;
        SetShown(false);
    }

    public override void DoShowInfo() => ToggleInfo(Events.IsInSpecialEvent ? "GachaMaskEpic_EX" : "GachaMaskEpic", InfoParent);
}
