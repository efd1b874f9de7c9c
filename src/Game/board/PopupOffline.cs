using Engine.UI;

namespace CatTarvo;

/// <summary>
/// Popup "PopupOffline": the money earned while away. Stand-in until its own screen is built: the placeholder
/// screen shows the amount and the counted minutes, and closing it goes on with the day checks.
/// </summary>
public class PopupOffline : GUIBase
{
    public ulong Profit { get; private set; }
    public uint Minutes { get; private set; }

    /// <summary>The queue action: parameter 0 the amount (unsigned 64-bit), parameter 1 the counted minutes.</summary>
    public static void PopShow(object[] parameters)
    {
        var popup = UIStation.Canvas<PopupOffline>();
        if (popup is null) return; // logged; the station released the queue entry
        popup.Show();
        popup.UpdateValue((ulong)parameters[0], (uint)parameters[1]);
    }

    public void UpdateValue(ulong profit, uint minutes)
    {
        Profit = profit;
        Minutes = minutes;
        var text = UIStation.Find<Text>(transform, "Panel/TextBody");
        if (text != null) text.text = $"+{UsefullMethod.MoneyString4Digit(profit)}  ({minutes} min)";
    }

    public override void EscapeDo() => Hide();

    public override void Hide()
    {
        if (!isOpen) return;
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheckOnlyNextDay();
        if (UIStation.HasInstance && UIStation.Instance.IsLiningUp(eUI.Offline)) UIStation.Instance.RemoveAction(eUI.Offline);
    }
}
