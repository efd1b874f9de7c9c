using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The store. Until its packs and gem sections are built it is a small screen with the gacha section only: the
/// machines, the player's gems, the free-pull dot and a close button.
/// </summary>
public class PopupIAP_PRO : GUIBase
{
    /// <summary>What the store runs when it closes (may be none).</summary>
    public delegate void BackRecall();

    public RectTransform? RectTransformPopupGroup;
    public GachaArea? GachaArea;
    public Text? TextGem;
    public Image? ImageFreeGachaTip;
    public GameObject? GameObjectButtonX;

    private BackRecall? recall;
    private ulong shownGems = ulong.MaxValue;
    private bool setUp;

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => Close();
    }

    /// <summary>Opens the store at a section; every opener lands on the gacha section for now.</summary>
    public void Show(BackRecall? recall, eIAPContent content)
    {
        this.recall = recall;
        Show();
    }

    public override void Show()
    {
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        GachaArea?.CheckFreeGacha();
        GachaArea?.CheckIsSpecialEvent();
        GachaArea?.CheckIsHolidaySpecial();
        GachaArea?.ShowTip(!TutorialSystem.Instance.HadTip(eFeatureTip.Gacha));
    }

    protected override void Update()
    {
        if (TextGem is null || !ValueSystem.HasInstance) return;
        ulong gems = ValueSystem.Instance.TotalGem;
        if (gems == shownGems) return;
        shownGems = gems;
        TextGem.text = UsefullMethod.MoneyString4Digit(gems);
    }

    public void ShowFreeGachaTip(bool show)
    {
        if (ImageFreeGachaTip is not null) ImageFreeGachaTip.color = show ? Color.White : Color.Transparent;
    }

    public void HideTip() => GachaArea?.ShowTip(false);

    /// <summary>The pass badge. Stand-in until the store's packs are built: the gacha-only screen has none.</summary>
    public void ActiveIsMonthPass(bool show) { }

    public override void EscapeDo() => Close();

    private void Close()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        bool wasOpen = isOpen;
        base.Hide();
        if (!wasOpen) return;
        var back = recall;
        recall = null;
        back?.Invoke();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
