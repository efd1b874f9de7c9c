using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The store's gacha section: the free, gem and legend machines, the holiday machine that takes the gem machine's
/// place in the season and the special-event machine that takes the legend machine's place during an event.
/// </summary>
public class GachaArea : Behaviour, ISpecialEventObserver
{
    public RectTransform? NormalGroup;
    public RectTransform? RareGroup;
    public RectTransform? LegendGroup;
    public RectTransform? RectTransformEventHoliday;
    public RectTransform? RectTransformEventSP;

    public NormalMachine? normal;
    public RareMachine? rare;
    public LegendMachine? legend;
    public EventHoliday? holiday;
    public SpecialMachine? special;

    protected override void Awake()
    {
        SpecialEventSystem.Instance.RegisterSpecailEvent(this);
        normal = new NormalMachine(this, NormalGroup);
        rare = new RareMachine(this, RareGroup);
        legend = new LegendMachine(this, LegendGroup);
        holiday = new EventHoliday(this, RectTransformEventHoliday);
        special = new SpecialMachine(this, RectTransformEventSP);
    }

    public void CheckFreeGacha() => normal?.CheckFreeGacha();

    public void CheckIsSpecialEvent()
    {
        legend?.Show(!SpecialEventSystem.Instance.IsInSpecialEvent);
        special?.CheckIsSpecialEvent();
    }

    public void CheckIsHolidaySpecial()
    {
        RareGroup?.gameObject.SetActive(!SpecialEventSystem.Instance.IsInHolidaySpecial);
        holiday?.CheckIsHolidaySpecial();
    }

    public void OnSpecialEvent(bool isInSpecialEvent)
    {
        if (!isInSpecialEvent) legend?.Show(true);
        special?.CheckIsSpecialEvent();
    }

    public void ShowTip(bool active) => normal?.ShowTip(active);

    protected override void OnDisable() => normal?.Stop();
}
