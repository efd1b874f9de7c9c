using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The holiday season's announcement: the window's dates, two buttons to the store's gacha section and the
/// season's items of this stage, lit when owned and marked when newly drawn. Shown once per holiday window from
/// the queue; the main screen's holiday button shows it any time.
/// </summary>
public class PopupXmasEvent : PopupSpecialEvent
{
    public GameObject? GameObjectGachaButton;
    public RectTransform? RectTransformItemsParent;
    public readonly Dictionary<string, Image> ImageItemsList = new(StringComparer.Ordinal);

    private bool itemsStarted;

    protected override eUI PopupID => eUI.XmasEvent;

    /// <summary>The queued opening.</summary>
    public static new void Show(object[] args) => UIStation.Canvas<PopupXmasEvent>()?.Show();

    protected override void StartUp()
    {
        base.StartUp();
        if (itemsStarted) return;
        itemsStarted = true;
        if (GameObjectGachaButton is not null) EventTriggerListener.Get(GameObjectGachaButton).onClick += DoOpenIAP;
    }

    private bool itemsListed;

    // The items are looked for among active objects, so the list is made the first time the popup stands open.
    private void ListItemsOnce()
    {
        if (itemsListed || !gameObject.activeInHierarchy) return;
        itemsListed = true;
        SetImageItemsList();
    }

    public void SetImageItemsList()
    {
        ImageItemsList.Clear();
        if (RectTransformItemsParent is not null)
        {
            var ids = ResourceStation.LoadJson<LimitedTimeItemTable>().ItemList(PlayerDataSystem.Instance.StageNow, SpecialEventSystem.HolidayID);
            foreach (var image in RectTransformItemsParent.gameObject.GetComponentsInChildren<Image>())
                if (ids.Contains(image.gameObject.name)) ImageItemsList.TryAdd(image.gameObject.name, image);
        }
        RefreshImageItems();
    }

    public void RefreshImageItems()
    {
        ListItemsOnce();
        var data = PlayerDataSystem.Instance;
        foreach (var (id, image) in ImageItemsList)
        {
            image.color = new Color(255, 255, 255, data.HaveOnlyItem(id) ? 255 : 0);
            var mark = UIStation.Find<Image>(image.transform, "New");
            if (mark is not null) mark.color = new Color(255, 255, 255, GachaSystem.HaveNewLimitedItem(id) ? 255 : 0);
        }
    }

    public override void Show()
    {
        base.Show();
        RefreshImageItems();
        UISystem.Instance.ShowTipsLimitedItem(false);
    }

    public override void ShowFromIAP()
    {
        base.ShowFromIAP();
        RefreshImageItems();
        UISystem.Instance.ShowTipsLimitedItem(false);
    }

    /// <summary>The main screen's holiday button: shown whatever was shown before, and not marked.</summary>
    public void ShowAnyway()
    {
        StartUp();
        IsOpenFromIAP = false;
        Open();
        UISystem.Instance.ShowTipsLimitedItem(false);
        RefreshImageItems();
    }

    public override void ResetText()
        => SetTime(PlayerPrefsSystem.HolidaySpecialStartTime, PlayerPrefsSystem.HolidaySpecialEndTime);

    public override bool SetEventState()
    {
        var id = SpecialEventSystem.Instance.TimeAreaID_HolidaySpecial;
        var data = PlayerDataSystem.Instance;
        var state = data.GetHolidaySpecialState(SpecialEventSystem.HolidayID, id);
        bool shown = state.IsShowTips;
        state.IsShowTips = true;
        data.SetHolidaySpecialState(SpecialEventSystem.HolidayID, id, state);
        return shown;
    }

    public override void Hide()
    {
        base.Hide();
        GachaSystem.ClearNewItems("LimitedItem");
    }
}
