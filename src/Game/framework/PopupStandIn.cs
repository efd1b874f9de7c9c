using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The behaviour of a placeholder popup screen, for popups whose own screen is not made yet: its panel pops in
/// whenever the popup opens, and its close buttons hide the popup and, if the popup came through the queue,
/// remove its queue entry so the next queued popup shows. A popup class that gets its real screen drops this.
/// </summary>
public class PopupStandIn : Behaviour
{
    public RectTransform? Panel;
    public GameObject? ButtonClose;
    public GameObject? ButtonOk;

    private bool wired;

    protected override void OnEnable()
    {
        if (!wired)
        {
            wired = true;
            if (ButtonClose is not null) EventTriggerListener.Get(ButtonClose).onClick += _ => Close();
            if (ButtonOk is not null) EventTriggerListener.Get(ButtonOk).onClick += _ => Close();
        }
        if (Panel is not null && UIStation.HasInstance) UIStation.Instance.ShowPopupScale(Panel);
    }

    public void Close()
    {
        var popup = GetComponent<GUIBase>();
        if (popup is null) { gameObject.SetActive(false); return; }
        popup.Hide();
        var id = UIStation.GetUIClassType(popup.GetType());
        if (id != eUI.None && UIStation.HasInstance && UIStation.Instance.IsLiningUp(id)) UIStation.Instance.RemoveAction(id);
    }
}
