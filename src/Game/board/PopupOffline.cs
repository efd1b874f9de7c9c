using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Popup "PopupOffline": the money the cats earned while the game was closed, already credited, and for how long
/// the absence counted. A rewarded video credits the same amount again and counts the shown amount up to the
/// double; the store button visits the store and comes back to this popup.
/// The popup closes once: the back key does nothing while the doubling plays, and a close that follows another
/// changes nothing. The store visit keeps the popup's queue entry, so nothing queued behind it opens over the
/// store; the entry goes with the final close.
/// </summary>
public class PopupOffline : GUIBase
{
    public GameObject? GameObjectButton2X;
    public GameObject? GameObjectButtonIAP;
    public GameObject? GameObjectButtonX;
    public Text? TextProfit;
    public RectTransform? RectTransformProfit;
    public AnimationCurve AnimationCurveTextProfit = new(new Keyframe(0f, 0f), new Keyframe(0.35f, 1.15f), new Keyframe(0.7f, 0.95f), new Keyframe(1f, 1f));
    public RectTransform? RectTransformIAPGroup;
    public RectTransform? RectTransformNotProfitGroup;
    public Text? TextTitle;
    public Text? TextTime;

    public const float DOUBLE_WAIT = 0.5f, COUNT_DURATION = 0.9f, SCALE_DURATION = 1.5f, HIDE_DELAY = 0.5f;
    public const string COLOR_UNDER_CAP = "#9250CAFF", COLOR_AT_CAP = "#FF0000FF";

    private ulong profit;
    private bool wired, isDoubling, inStore;

    /// <summary>The amount shown; writing it also writes the amount's text.</summary>
    public ulong Profit
    {
        get => profit;
        set
        {
            profit = value;
            if (TextProfit != null) TextProfit.text = UsefullMethod.MoneyString4Digit(value);
        }
    }

    /// <summary>The counted minutes of the absence shown.</summary>
    public uint Minutes { get; private set; }

    /// <summary>True from a watched video until the popup has closed itself.</summary>
    public bool IsDoubling => isDoubling;

    protected override void Start() => Wire();

    private void Wire()
    {
        if (wired) return;
        wired = true;
        if (GameObjectButton2X != null) EventTriggerListener.Get(GameObjectButton2X).onClick += DoDouble;
        if (GameObjectButtonIAP != null) EventTriggerListener.Get(GameObjectButtonIAP).onClick += DoIAP;
        if (GameObjectButtonX != null) EventTriggerListener.Get(GameObjectButtonX).onClick += DoClose;
    }

    /// <summary>The queue action: parameter 0 the amount (unsigned 64-bit), parameter 1 the counted minutes.</summary>
    public static void PopShow(object[] parameters)
    {
        var popup = UIStation.Canvas<PopupOffline>();
        if (popup is null) return; // logged; the station released the queue entry
        popup.Show((ulong)parameters[0], (uint)parameters[1]);
    }

    public void Show(ulong offlineProfit, uint totalMin)
    {
        Wire();
        base.Show();
        isDoubling = false;
        inStore = false;
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        if (TextTitle != null)
        {
            SetFont(TextTitle, texts);
            TextTitle.text = texts.LocalizationText("Title_Offline");
        }
        if (RectTransformNotProfitGroup != null) RectTransformNotProfitGroup.anchoredPosition = Vector2.Zero;
        if (RectTransformProfit != null) RectTransformProfit.localScale = Vector3.One;
        Profit = offlineProfit;
        ShowMaxAway(totalMin);
        if (RectTransformIAPGroup != null) RectTransformIAPGroup.anchoredPosition = TutorialSystem.Instance.CanIAP ? Vector2.Zero : HIDE_POS;
        MusicSystem.Instance.PlaySound(SoundName.Offline);
    }

    /// <summary>A new offline amount while the popup is open replaces what it shows.</summary>
    public void UpdateValue(ulong offlineProfit, uint totalMin)
    {
        Profit = offlineProfit;
        ShowMaxAway(totalMin);
    }

    public void ShowMaxAway(uint totalMin)
    {
        Log.Info("Total Min:" + totalMin);
        Minutes = totalMin;
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        uint cap = GameSystem.OfflineCapMinutes(ResourceStation.LoadJson<ValueTable>().OfflineMax, PlayerDataSystem.Instance.GetMaxAwayLevel());
        if (TextTime == null) return;
        SetFont(TextTime, texts);
        TextTime.text = string.Format(CultureInfo.InvariantCulture, texts.LocalizationText("Offline_MaxAway"),
            totalMin < cap ? COLOR_UNDER_CAP : COLOR_AT_CAP, HoursText(totalMin), CapHoursText(cap));
    }

    /// <summary>The absence in hours to one decimal, halves to even; a whole zero is written "0.0".</summary>
    public static string HoursText(uint totalMin)
    {
        float hours = MathF.Round(totalMin / 60f * 10f, MidpointRounding.ToEven) / 10f;
        string text = hours.ToString(CultureInfo.InvariantCulture);
        return text == "0" ? "0.0" : text;
    }

    public static string CapHoursText(uint capMinutes) => (capMinutes / 60f).ToString(CultureInfo.InvariantCulture);

    public void DoDouble(GameObject? _)
    {
        if (isDoubling || !isOpen) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.WatchAds_OfflineDouble();
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack { RewardedEvent = AdsCallBackDouble });
    }

    /// <summary>The video was watched to its end: the amount is credited a second time and counted up.</summary>
    public void AdsCallBackDouble()
    {
        if (isDoubling || !isOpen) return;
        isDoubling = true;
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        AnalyticsSystem.FinishAds_OfflineDouble();
        if (RectTransformNotProfitGroup != null) RectTransformNotProfitGroup.anchoredPosition = HIDE_POS;
        var values = ValueSystem.Instance;
        values.Money = SaturatingAdd(values.Money, profit);
        // The video is watched: keep what it paid even if the game ends before the next save.
        PlayerDataSystem.Instance.Save();
        StartCoroutine(RunDoDouble(SaturatingAdd(profit, profit)));
    }

    private IEnumerator RunDoDouble(ulong target)
    {
        MusicSystem.Instance.PlaySound(SoundName.AdsFinish);
        yield return new WaitForSeconds(DOUBLE_WAIT);
        MusicSystem.Instance.PlaySound(SoundName.AddMoney);
        ulong from = profit;
        Tween.To(() => from, v => { from = v; if (TextProfit != null) TextProfit.text = UsefullMethod.MoneyString4Digit(v); }, target, COUNT_DURATION)
            .SetEase(Ease.Linear).SetTarget(this);
        profit = target;
        if (RectTransformProfit != null)
        {
            var scale = RectTransformProfit.ScaleTo(new Vector3(2, 2, 2), SCALE_DURATION).SetEase(AnimationCurveTextProfit);
            yield return scale;
        }
        yield return DelayHide();
    }

    private IEnumerator DelayHide()
    {
        yield return new WaitForSeconds(HIDE_DELAY);
        Hide();
    }

    public void DoIAP(GameObject? _)
    {
        if (isDoubling || !isOpen) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.OfflineUI_GoIAP();
        var store = UIStation.Canvas<PopupIAP_PRO>();
        if (store is null) return;
        store.Show(null, eIAPContent.Gacha);
        // Only out of sight: the queue entry stays until the final close, so the queue does not open its next
        // popup over the store.
        inStore = true;
        base.Hide();
        RoutineHost.Run(WaitIAPClose(store));
    }

    private IEnumerator WaitIAPClose(PopupIAP_PRO store)
    {
        while (store != null && store.IsOpen) yield return null;
        if (!inStore) yield break;
        inStore = false;
        base.Show();
    }

    public void DoClose(GameObject? _)
    {
        if (isDoubling || !isOpen) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    /// <summary>The back key closes, except while the doubling plays (it closes itself then).</summary>
    public override void EscapeDo() => DoClose(null);

    public override void Hide()
    {
        if (!isOpen && !inStore) return;
        inStore = false;
        isDoubling = false;
        Tween.KillTweensOf(this);
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheckOnlyNextDay();
        if (UIStation.HasInstance && UIStation.Instance.IsLiningUp(eUI.Offline)) UIStation.Instance.RemoveAction(eUI.Offline);
    }

    private static ulong SaturatingAdd(ulong a, ulong b) => a > ulong.MaxValue - b ? ulong.MaxValue : a + b;

    internal static void SetFont(Text text, LocalizationTable texts)
    {
        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName());
        if (font != null) text.font = font;
    }
}
