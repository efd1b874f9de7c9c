using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One card of the mini-game launcher. A game's first play is free; every later play costs a rewarded video, and
/// a play paid with a video starts a cool-down, shown as a bar and the time left. So the second play (the first
/// by video) can follow the free one at once. With the developer cheat switch on no video is asked and nothing
/// is recorded.
/// <para>Hooks: Start takes the bar's full size, binds the card's press and draws the card.</para>
/// <para>The cool-down routine runs on the routine host, so it keeps going while the launcher is closed and
/// refreshes the main screen's mini-game button when the cool-down ends.</para>
/// </summary>
public class MiniGameSelectElement : Behaviour
{
    public static readonly Vector2 Ads_Time_ShowPos = new(270, 0);
    public static readonly Color IconCDColor = new(150, 150, 150, 255);
    public static readonly Color ProgressCDColor = new(200, 200, 200, 255);

    public eMiniGameType MiniGameType;
    public RectTransform? RectTransformImageProgress;
    public Image? ImageProgress;
    public Image? ImageIcon;
    public RectTransform? RectTransformImageAds;
    public RectTransform? RectTransformTextTime;
    public Text? TextTime;
    public RectTransform? RectTransformImageFree;
    public Vector2 DefaultProgressSizeDelta;

    private Coroutine? runCD;
    private int shownSeconds = -1;
    private bool started;

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;
    private static DateTime Now => Clocks.Device.Now;

    protected override void Start()
    {
        if (RectTransformImageProgress is not null) DefaultProgressSizeDelta = RectTransformImageProgress.sizeDelta;
        EventTriggerListener.Get(gameObject).onClick += _ => PlayMiniGame();
        started = true;
        CheckCD();
    }

    protected override void OnDestroy() => StopRunCD();

    /// <summary>Redraws the card: free, cooling down (with the routine that counts down), or ready for a video.</summary>
    public void CheckCD()
    {
        if (!started) return;
        if (!Data.GetMiniGameIsAlreadyPlay(MiniGameType))
        {
            ShowAdsIcon(false);
            ShowCDTime(false);
            ShowIconCD(false);
            ShowTextLocalizationFree(true);
        }
        else if (Data.GetMiniGamePlayCDTarget(MiniGameType) >= Now)
        {
            ShowTextLocalizationFree(false);
            ShowAdsIcon(false);
            ShowCDTime(true);
            ShowIconCD(true);
            if (runCD is null) runCD = RoutineHost.Run(RunCD());
            RefreshMainScreen();
            return;
        }
        else
        {
            ShowTextLocalizationFree(false);
            ShowAdsIcon(true);
            ShowCDTime(false);
            ShowIconCD(false);
        }
        CDProgressFull();
        RefreshMainScreen();
    }

    private static void RefreshMainScreen()
    {
        if (!GameSystem.HasInstance) return;
        GameSystem.Instance.ShowFreeMiniGame();
        GameSystem.Instance.ShowAdsMiniGame();
    }

    public void PlayMiniGame()
    {
        if (Data.GetMiniGamePlayCDTarget(MiniGameType) >= Now) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        if (!Cheater.Instance.CanCheat && Data.GetMiniGameIsAlreadyPlay(MiniGameType))
        {
            AnalyticsSystem.WatchAds_MiniGame(MiniGameType);
            AdsSystem.Instance.ShowRewardVideo(new AdsCallBack { RewardedEvent = DoPlayMiniGame });
            return;
        }
        DoPlayMiniGame();
    }

    public void DoPlayMiniGame()
    {
        var station = UIStation.Instance;
        if (MiniGameType == eMiniGameType.MiniGame1) station.AddToLine(eUI.MiniGame1, (PopupMiniGame1.PopShow, Array.Empty<object>()));
        else station.AddToLine(eUI.MiniGame2, (PopupMiniGame2.PopShow, Array.Empty<object>()));
        if (!Cheater.Instance.CanCheat) SetCD();
        UIStation.Canvas<PopupMiniGameSelect>()?.Hide();
    }

    /// <summary>Records the play: a play that was paid with a video starts the cool-down.</summary>
    public void SetCD()
    {
        if (Data.GetMiniGameIsAlreadyPlay(MiniGameType))
        {
            AnalyticsSystem.FinishAds_MiniGame(MiniGameType);
            Data.SetMiniGamePlayCDTarget(MiniGameType, Now.AddMinutes(ResourceStation.LoadJson<ValueTable>().MiniGameCDAddMinute));
        }
        Data.SetMiniGameIsAlreadyPlay(MiniGameType, true);
        CheckCD();
    }

    public void ShowAdsIcon(bool show) => Place(RectTransformImageAds, show);
    public void ShowCDTime(bool show) => Place(RectTransformTextTime, show);
    public void ShowTextLocalizationFree(bool show) => Place(RectTransformImageFree, show);

    private static void Place(RectTransform? mark, bool show)
    {
        if (mark is not null) mark.anchoredPosition = show ? Ads_Time_ShowPos : GUIBase.HIDE_POS;
    }

    public void ShowIconCD(bool cd)
    {
        if (ImageIcon is not null) ImageIcon.color = cd ? IconCDColor : Color.White;
    }

    public void ShowCDPregress(bool cd)
    {
        if (ImageProgress is not null) ImageProgress.color = cd ? ProgressCDColor : Color.White;
    }

    public void CDProgressFull()
    {
        if (RectTransformImageProgress is not null) RectTransformImageProgress.sizeDelta = DefaultProgressSizeDelta;
        ShowCDPregress(false);
    }

    /// <summary>
    /// The bar at the share of the cool-down already over and the time left. The share is kept within the bar:
    /// a cool-down saved while the value table's length was longer would otherwise give a negative width, and a
    /// length of 0 minutes would divide by zero (the bar is then full).
    /// </summary>
    public void MathCDProgress(int totalSecond)
    {
        float total = ResourceStation.LoadJson<ValueTable>().MiniGameCDAddMinute * 60f;
        float share = total > 0 ? Math.Clamp(1f - totalSecond / total, 0f, 1f) : 1f;
        if (RectTransformImageProgress is not null)
            RectTransformImageProgress.sizeDelta = new Vector2(DefaultProgressSizeDelta.X * share, DefaultProgressSizeDelta.Y);
        // The text changes once a second; writing it only then keeps the count-down free of new strings per frame.
        if (totalSecond != shownSeconds && TextTime is not null)
        {
            shownSeconds = totalSecond;
            TextTime.text = UsefullMethod.TimeString(totalSecond);
        }
    }

    public IEnumerator RunCD()
    {
        ShowCDPregress(true);
        shownSeconds = -1;
        while (true)
        {
            var target = Data.GetMiniGamePlayCDTarget(MiniGameType);
            var now = Now;
            if (target < now)
            {
                runCD = null;
                if (!IsDestroyed) CheckCD();
                yield break;
            }
            if (!IsDestroyed) MathCDProgress((int)(target - now).TotalSeconds);
            yield return null;
        }
    }

    private void StopRunCD()
    {
        RoutineHost.Stop(runCD);
        runCD = null;
    }
}
