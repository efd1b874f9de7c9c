/*
 * The buttons and countdown follow two stored values: the cool-down's target time and the flag
 * that its video pull is used. CheckFreeGacha reads both, sets the buttons and starts CountDown,
 * which calls it again once the time is up. A free pull moves the target time, a video pull sets
 * the flag; both then save and call CheckFreeGacha to bring the screen in line.
 */
using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The free machine: one free pull per cool-down and, while it cools down, one more pull for a rewarded video.
/// The new cool-down, the free flags and the item reach storage in one write.
/// </summary>
public class NormalMachine : GachaMachine
{
    public readonly Button? ButtonFreeGacha;
    public readonly Text? TextFreeGacha;
    public readonly Image? ImageTip;
    public readonly Button? ButtonAdsGacha;
    public readonly GameObject? CatHand;
    /// <summary>
    /// The running countdown, or null when none runs; kept so that a refresh or Stop can end it.
    /// </summary>
    private Coroutine? FreeGachaCDCoroutine;

    public NormalMachine(GachaArea area, RectTransform? root) : base(area, root)
    {
        ButtonFreeGacha = Wire("ButtonFreeGacha", DoFreeGacha);
        TextFreeGacha = UIStation.Find<Text>(root, "ButtonFreeGacha/TextFreeGacha");
        ImageTip = UIStation.Find<Image>(root, "ButtonFreeGacha/ImageTip/Image");
        ButtonAdsGacha = Wire("ButtonAdsGacha", DoAdsGacha);
        CatHand = UIStation.FindGameObject(root, "CatHand");
        if (TextFreeGacha is not null)
            TextFreeGacha.font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, ResourceStation.LoadJson<LocalizationTable>().FontName()) ?? TextFreeGacha.font;
    }

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    /// <summary>
    /// The comparison is strict, so the free pull opens at exactly the target time.
    /// </summary>
    public bool IsCooling => Clocks.Device.Now < Data.GetFreeGachaTargetTime();

    public void CheckFreeGacha()
    {
        // Ends the earlier countdown first; otherwise repeated calls would leave several writing
        // the same text.
        if (FreeGachaCDCoroutine is not null) area.StopCoroutine(FreeGachaCDCoroutine);
        FreeGachaCDCoroutine = null;
        bool cooling = IsCooling;
        ButtonAdsGacha?.gameObject.SetActive(cooling && !Data.GetIsDoAdsGacha());
        if (cooling)
        {
            if (ButtonFreeGacha is not null) ButtonFreeGacha.interactable = false;
            if (ImageTip is not null) ImageTip.color = Color.Transparent;
            FreeGachaCDCoroutine = area.StartCoroutine(CountDown());
        }
        else
        {
            if (ButtonFreeGacha is not null) ButtonFreeGacha.interactable = true;
            if (ImageTip is not null) ImageTip.color = Color.White;
            if (TextFreeGacha is not null) TextFreeGacha.text = ResourceStation.LoadJson<LocalizationTable>().LocalizationText("Button_Free");
            // Clearing the flag here lets the next cool-down offer its video pull again.
            Data.SetIsDoAdsGacha(false);
        }
        UIStation.Canvas<PopupIAP_PRO>()?.ShowFreeGachaTip(!cooling);
    }

    private IEnumerator CountDown()
    {
        // No remaining time equals -1, so the first pass writes the text at once.
        int shown = -1;
        while (IsCooling)
        {
            // The text only changes once a second, so only then is a new one made.
            int left = (int)(Data.GetFreeGachaTargetTime() - Clocks.Device.Now).TotalSeconds;
            if (left != shown && TextFreeGacha is not null) TextFreeGacha.text = UsefullMethod.TimeString(left);
            shown = left;
            yield return null;
        }
        // Cleared before the refresh, so CheckFreeGacha does not try to stop the coroutine it is
        // being called from.
        FreeGachaCDCoroutine = null;
        CheckFreeGacha();
    }

    public void DoFreeGacha()
    {
        if (IsCooling) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        var id = GachaSystem.Free_Machine_Gacha();
        // An empty draw leaves before the target time is set, so the free pull stays open.
        if (id == GachaSystem.Empty)
        {
            Log.Info("gachaResult = -999");
            return;
        }
        Reveal(eGachaMachineType.Red, new[] { id });
        MoveFreeFlags();
        Data.SetFreeGachaTargetTime(Clocks.Device.Now.AddHours(ResourceStation.LoadJson<ValueTable>().FreeGachaCDHour));
        SaveNow();
        CheckFreeGacha();
        AnalyticsSystem.GetFreeGacha();
        CheckTip();
    }

    /// <summary>(unset, unset) becomes (set, unset); any other pair becomes (set, set).</summary>
    private static void MoveFreeFlags()
    {
        // Read before the first flag is set below; read afterwards, it would be false even on the
        // first pull and both flags would be set at once.
        bool first = !PlayerPrefsSystem.IsFreeGacha1 && !PlayerPrefsSystem.IsFreeGacha2;
        PlayerPrefsSystem.IsFreeGacha1 = true;
        if (!first) PlayerPrefsSystem.IsFreeGacha2 = true;
    }

    public void DoAdsGacha()
    {
        if (Data.GetIsDoAdsGacha()) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.WatchAds_FreeGacha();
        // The used flag is set in the reward callback, not here, so a video that brings no reward
        // can be tried again.
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack { RewardedEvent = AdsCallBackAdsGacha });
    }

    /// <summary>The video's reward: one pull that leaves the cool-down as it is.</summary>
    public void AdsCallBackAdsGacha()
    {
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        AnalyticsSystem.FinishAds_FreeGacha();
        AnalyticsSystem.GetFreeGacha();
        var id = GachaSystem.Free_Machine_Gacha();
        if (id == GachaSystem.Empty)
        {
            Log.Info("gachaResult = -999");
            return;
        }
        Reveal(eGachaMachineType.Red, new[] { id });
        MoveFreeFlags();
        Data.SetIsDoAdsGacha(true);
        SaveNow();
        // If the cool-down ran out during the video, this clears the flag just set and opens the
        // free pull too.
        CheckFreeGacha();
    }

    public void ShowTip(bool active) => CatHand?.SetActive(active);

    public override void DoShowInfo() =>
        ToggleInfo(Events.IsInSpecialEvent ? "GachaMaskNormal_EX" : "GachaMaskNormal", InfoParent);

    /// <summary>
    /// Ends the countdown but leaves the buttons as they are; CheckFreeGacha starts it again.
    /// </summary>
    public void Stop()
    {
        if (FreeGachaCDCoroutine is not null) area.StopCoroutine(FreeGachaCDCoroutine);
        FreeGachaCDCoroutine = null;
    }
}
