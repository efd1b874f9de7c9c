using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The controller's timed work: the speed-up and profit boosts, the starter-pack countdown, the money and boxes
/// earned while away, the daily pass, the day roll-over at 08:00, the mini-game button, the what's-new button and
/// the special-event notice. Every game timer reads the device clock (<see cref="Clocks.Device"/>), which changing
/// the system time cannot shift.
/// </summary>
public partial class GameSystem
{
    /// <summary>Minutes each level of the longer-offline power-up adds to the offline cap.</summary>
    public const uint MINUTES_PER_MAX_AWAY_LEVEL = 240;
    /// <summary>At most this draw (in [0, 1]) makes an offline box rare.</summary>
    public const float OFFLINE_RARE_CHANCE = 0.01f;

    private static DateTime Now => Clocks.Device.Now;
    private static PlayerDataSystem Data => PlayerDataSystem.Instance;
    private static ValueTable Values => ResourceStation.LoadJson<ValueTable>();
    private static bool HadTip(eFeatureTip tip) => TutorialSystem.Instance.HadTip(tip);

    private Coroutine? speedUpRoutine;
    private Coroutine? profit5XRoutine;
    public Coroutine? NoobPackTimeCoroutine { get; private set; }
    private bool noobPackCountdownStarted;
    public int TempRemaiNoobPackTime { get; private set; }

    // ------------------------------------------------------------------ speed-up (2X)

    public void CheckSpeedUp()
    {
        if (Now <= Data.GetSpeedUpEndTime()) DoPlaySpeedUp();
        else
        {
            DoPlayIdle();
            SwitchMusic();
            NotifySpeedUp(false);
        }
    }

    public void DoPlaySpeedUp()
    {
        IsRun2X = true;
        Main?.PlaySpeedUp();
        MusicSystem.Instance.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1SpeedUp, true);
        NotifySpeedUp(true);
        StopCoroutine(speedUpRoutine);
        speedUpRoutine = StartCoroutine(SpeedUpCountdown());
    }

    public void DoPlayIdle()
    {
        IsRun2X = false;
        Main?.PlayIdle();
    }

    /// <summary>The main screen's countdown re-reads the end every frame, so an extension is picked up.</summary>
    private IEnumerator SpeedUpCountdown()
    {
        var main = Main;
        if (main != null) yield return main.RunSpeedUp();
        else while (Now <= Data.GetSpeedUpEndTime()) yield return null;
        speedUpRoutine = null;
        CheckSpeedUp();
    }

    public void SwitchMusic()
    {
        var name = IsRun2X || IsRunProfit5X ? BGMName.Stage1SpeedUp : BGMName.Stage1;
        MusicSystem.Instance.PlayBGM(eBundle.bgm_stage1, name, true);
    }

    // ------------------------------------------------------------------ profit (5X)

    public void CheckProfit5X()
    {
        if (Now <= Data.GetProfit5XEndTime())
        {
            DoPlayProfit5X();
            return;
        }
        IsRunProfit5X = false;
        Main?.PlayParticleProfit5X(false);
        Main?.PlayParticleProfit5XXmas(false);
        Main?.Show5XTips(false);
        SwitchMusic();
        RefreshMoneyPerSec();
    }

    public void DoPlayProfit5X()
    {
        IsRunProfit5X = true;
        if (SpecialEventSystem.Instance.IsInHolidaySpecial) Main?.PlayParticleProfit5XXmas(true);
        else Main?.PlayParticleProfit5X(true);
        Main?.Show5XTips(true);
        RefreshMoneyPerSec();
        MusicSystem.Instance.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1SpeedUp, true);
        StopCoroutine(profit5XRoutine);
        profit5XRoutine = StartCoroutine(Run5X());
    }

    private IEnumerator Run5X()
    {
        while (Now <= Data.GetProfit5XEndTime()) yield return null;
        profit5XRoutine = null;
        CheckProfit5X();
    }

    // ------------------------------------------------------------------ starter pack

    public void StartNoobPack()
    {
        Data.SetBuyNoobPackState(1);
        Data.SetNoobPackEndTime(Now.AddHours(Values.NoobPackAddHour));
        CheckNoobPack();
    }

    public void CheckNoobPack()
    {
        byte state = Data.GetBuyNoobPackState();
        if (state != 0 && state != 3 && HadTip(eFeatureTip.CatLv6) && Now <= Data.GetNoobPackEndTime()) DoNoobPack();
        else Main?.ShowNoobPackGroup(false);
    }

    /// <summary>The offer runs unseen from the level-6 tip on; its group shows from the level-8 tip.</summary>
    public void DoNoobPack()
    {
        Main?.ShowNoobPackGroup(HadTip(eFeatureTip.CatLv8));
        if (noobPackCountdownStarted) return;
        noobPackCountdownStarted = true;
        NoobPackTimeCoroutine = StartCoroutine(RunNoobPackTime());
    }

    private IEnumerator RunNoobPackTime()
    {
        int shown = -1;
        bool popupShown = false, storeShown = false;
        while (Now <= Data.GetNoobPackEndTime())
        {
            TempRemaiNoobPackTime = (int)Math.Min(int.MaxValue, (Data.GetNoobPackEndTime() - Now).TotalSeconds);
            bool popupOpen = UIStation.IsOpen(eUI.NoobPack);
            bool storeOpen = UIStation.IsOpen(eUI.IAP_PRO);
            // The texts change once a second; formatting them only then keeps the frames free of new strings.
            if (TempRemaiNoobPackTime != shown || popupOpen != popupShown || storeOpen != storeShown)
            {
                shown = TempRemaiNoobPackTime;
                popupShown = popupOpen;
                storeShown = storeOpen;
                var parts = UsefullMethod.TimeStringSpecial(shown);
                Main?.UpdateTextNoobPackTimeNum(parts[0]);
                Main?.UpdateTextNoobPackTime(parts[1]);
                if (popupOpen || storeOpen)
                {
                    var time = UsefullMethod.TimeString(shown);
                    if (popupOpen) (UIStation.collection[eUI.NoobPack] as PopupNoobPack)?.UpdateTextTime(time);
                    if (storeOpen) (UIStation.collection[eUI.IAP_PRO] as PopupIAP_PRO)?.GetPackageArea?.UpdateNoobPackTime(time);
                }
            }
            yield return null;
        }
        EndNoobPack(false);
    }

    /// <summary>Ends the countdown for this run of the game (it is not started again until the next run).</summary>
    public void EndNoobPack(bool isFromBuy)
    {
        StopCoroutine(NoobPackTimeCoroutine);
        noobPackCountdownStarted = true;
        if (!isFromBuy && UIStation.IsOpen(eUI.NoobPack)) UIStation.collection[eUI.NoobPack].EscapeDo();
        Main?.ShowNoobPackGroup(false);
    }

    public void CheckBuyNoobPack()
    {
        if (HadTip(eFeatureTip.CatLv8)) TutorialSystem.Instance.CheckTip();
        else if (Data.GetMaxCatLv() > 7)
        {
            TutorialSystem.Instance.TouchTip(eFeatureTip.CatLv8);
            TutorialSystem.Instance.CheckTip();
        }
        if (HadTip(eFeatureTip.CatLv8) && Data.GetBuyNoobPackState() == 0) StartNoobPack();
    }

    // ------------------------------------------------------------------ offline gains

    // The leave time each offline gain last measured. A leave time is paid at most once, however often the game
    // returns before it is stamped again.
    private DateTime? moneyCountedLeave;
    private DateTime? boxCountedLeave;

    /// <summary>Whether both offline gains have measured the saved leave time.</summary>
    private bool IsLeaveCounted()
    {
        var leave = Data.GetLeaveStageTime();
        return moneyCountedLeave == leave && boxCountedLeave == leave;
    }

    /// <summary>The offline popup's queued arguments while its entry waits in the queue (see <see cref="ShowOfflineAmount"/>).</summary>
    private object[]? offlineQueuedArgs;

    /// <summary>The cap of the counted absence, in minutes: each level of the longer-offline power-up adds four hours.</summary>
    public static uint OfflineCapMinutes(uint offlineMax, int maxAwayLevel)
        => (uint)Math.Min(uint.MaxValue, offlineMax + (ulong)MINUTES_PER_MAX_AWAY_LEVEL * (ulong)Math.Max(0, maxAwayLevel));

    /// <summary>Whole units of <paramref name="unit"/> from <paramref name="leave"/> to <paramref name="now"/>; 0 when now is not later.</summary>
    public static uint WholeUnitsAway(DateTime now, DateTime leave, TimeSpan unit)
    {
        if (now <= leave) return 0;
        long units = (now - leave).Ticks / unit.Ticks;
        return units >= uint.MaxValue ? uint.MaxValue : (uint)units;
    }

    /// <summary>
    /// The money earned offline: a quarter of every cat's base profit per counted minute, doubled with the
    /// double-profit pack. Summed wide so a long absence of a late board cannot wrap; at most the 64-bit range.
    /// </summary>
    public static ulong OfflineAmount(IReadOnlyList<ulong> profits, uint minutes, bool profitDouble)
    {
        UInt128 sum = 0;
        for (int i = 0; i < profits.Count; i++)
        {
            UInt128 term = (UInt128)profits[i] * minutes;
            sum += profitDouble ? term * 2 : term;
        }
        sum >>= 2;
        return sum > ulong.MaxValue ? ulong.MaxValue : (ulong)sum;
    }

    /// <summary>Seconds between two offline boxes: 60 at level 0 of the faster-boxes power-up, 6 less per level.</summary>
    public static uint OfflineBoxInterval(int boxTimeLevel) => (uint)(10 - Math.Clamp(boxTimeLevel, 0, 5)) * 6;

    private uint CappedOfflineMinutes(DateTime now, DateTime leave)
        => Math.Min(WholeUnitsAway(now, leave, TimeSpan.FromMinutes(1)), OfflineCapMinutes(Values.OfflineMax, Data.GetMaxAwayLevel()));

    /// <summary>
    /// The absence an offline gain may pay: false when the game is not loaded, when this gain already measured
    /// the saved leave time, or when the clock stands at or before it (set back: nothing is paid, nothing breaks).
    /// The leave time counts as measured either way.
    /// </summary>
    private static bool TakeAbsence(ref DateTime? countedLeave, out DateTime now, out DateTime leave)
    {
        now = Now;
        leave = Data.GetLeaveStageTime();
        if (!PlayerPrefsSystem.IsLoading || countedLeave == leave) return false;
        countedLeave = leave;
        return now > leave;
    }

    public void MathOfflineMoney()
    {
        if (!TakeAbsence(ref moneyCountedLeave, out var now, out var leave) || !HadTip(eFeatureTip.CatLv4)) return;
        uint minutes = WholeUnitsAway(now, leave, TimeSpan.FromMinutes(1));
        if (minutes < Values.OfflineMin) return;
        minutes = Math.Min(minutes, OfflineCapMinutes(Values.OfflineMax, Data.GetMaxAwayLevel()));

        var ids = PlatformManager.Instance.CatOnPlatformListID();
        var cats = ResourceStation.LoadJson<CatTable>();
        var profits = new ulong[ids.Count];
        for (int i = 0; i < ids.Count; i++) profits[i] = cats.Profit(ids[i]);
        ulong amount = OfflineAmount(profits, minutes, PlayerPrefsSystem.ProfitDouble);

        // The wallet stops at the money cap; what is shown is what was added.
        var values = ValueSystem.Instance;
        ulong before = values.Money, cap = Values.MaxMoney;
        ulong after = before >= cap ? before : Math.Min(cap, SaturatingAdd(before, amount));
        if (after != before) values.Money = after;
        amount = after - before;

        ulong held = PlayerPrefsSystem.SaveOffline;
        if (held != 0)
        {
            amount = SaturatingAdd(amount, held);
            PlayerPrefsSystem.SaveOffline = 0;
        }
        if (amount != 0) ShowOfflineAmount(amount, minutes);
    }

    /// <summary>
    /// Shows credited offline money: in the open offline popup, else added to an offline popup still waiting in
    /// the queue, else held back while another popup is open, else in a newly queued offline popup.
    /// </summary>
    private void ShowOfflineAmount(ulong amount, uint minutes)
    {
        var station = UIStation.Instance;
        if (UIStation.IsOpen(eUI.Offline))
        {
            (UIStation.collection[eUI.Offline] as PopupOffline)?.UpdateValue(amount, minutes);
            return;
        }
        if (offlineQueuedArgs != null && station.IsLiningUp(eUI.Offline))
        {
            // The queue keeps the first arguments of an entry and ignores a second one: add to the waiting
            // entry's own arguments, or the money credited meanwhile would never be shown (nor doubled).
            offlineQueuedArgs[0] = SaturatingAdd((ulong)offlineQueuedArgs[0], amount);
            offlineQueuedArgs[1] = minutes;
            return;
        }
        if (UIStation.HaveAnyPopupOpen())
        {
            // Its own absence goes with it: shown later, the time since the leave would also count the play since.
            PlayerPrefsSystem.SaveOfflineMin = minutes;
            PlayerPrefsSystem.SaveOffline = amount;
            return;
        }
        offlineQueuedArgs = new object[] { amount, minutes };
        station.AddToLine(eUI.Offline, (PopupOffline.PopShow, offlineQueuedArgs));
    }

    public void MathOfflineBox()
    {
        if (!TakeAbsence(ref boxCountedLeave, out var now, out var leave) || !TutorialSystem.Instance.HasOffline) return;
        uint seconds = WholeUnitsAway(now, leave, TimeSpan.FromSeconds(1));
        uint interval = OfflineBoxInterval(Data.GetBoxTimeLevel());
        if (seconds < interval) return;
        uint count = seconds / interval;
        var board = PlatformManager.Instance;
        for (uint i = 0; i < count; i++)
        {
            var empty = board.EmptyLoc();
            if (empty.Count == 0) break;
            int index = Math.Clamp(GameRandom.Range(0, empty.Count), 0, empty.Count - 1);
            var type = GameRandom.value <= OFFLINE_RARE_CHANCE ? eBoxType.Rare : eBoxType.Common;
            board.CloneBox(empty[index], type);
        }
    }

    // ------------------------------------------------------------------ pass and day

    public void MathPass()
    {
        if ((PopupMonthPass.IsMonthPass || PopupMonthPass.IsLastDay) && PopupMonthPass.IsGet && !UIStation.HaveAnyPopupOpen())
            UIStation.Instance.AddToLine(eUI.MonthPass, (PopupMonthPass.Show, new object[] { false }));
        if (UIStation.IsOpen(eUI.IAP_PRO)) (UIStation.collection[eUI.IAP_PRO] as PopupIAP_PRO)?.ActiveIsMonthPass(PopupMonthPass.IsMonthPass);
    }

    /// <summary>The next roll-over after <paramref name="now"/>: 08:00 of its day, or of the next day from 08:00 on.</summary>
    public static DateTime NextRollOver(DateTime now)
    {
        var next = now.Date.AddHours(TargetHour);
        return now.Hour >= TargetHour ? next.AddDays(1) : next;
    }

    public void MathNextDay()
    {
        var now = Now;
        if (now >= Data.GetTommorow())
        {
            Data.ResetTodayUseWheelTimes();
            Data.SetTommorow(NextRollOver(now));
            Data.SetIsTodayGetDaily(false);
            Data.SetIsTodayGetDailyHoliday(false);
            UISystem.Instance.NextDayTip(true);
        }
        bool holiday = SpecialEventSystem.Instance.IsInHolidaySpecial;
        if (!Data.GetIsTodayGetDailyHoliday() && HadTip(eFeatureTip.CatLv8) && !UIStation.HaveAnyPopupOpen() && holiday)
            UIStation.Instance.AddToLine(eUI.DailyHoliday, (PopupDailyHoliday.Show, Array.Empty<object>()));
        else if (!Data.GetIsTodayGetDaily() && HadTip(eFeatureTip.CatLv5) && !UIStation.HaveAnyPopupOpen() && !holiday)
            UIStation.Instance.AddToLine(eUI.Daily, (PopupDaily.Show, Array.Empty<object>()));
    }

    // ------------------------------------------------------------------ mini-games, what's new, notices, tips

    private static readonly eMiniGameType[] MiniGameTypes = Enum.GetValues<eMiniGameType>();

    public void CheckMiniGame()
    {
        Main?.ShowButtonMiniGame(HadTip(eFeatureTip.CatLv7));
        ShowFreeMiniGame();
        ShowAdsMiniGame();
    }

    public void ShowFreeMiniGame() => Main?.ShowTipsMiniGame(HaveFreeMiniGame());

    public void ShowAdsMiniGame() => Main?.PlayMiniGameButtonAnimate(HaveAdsMiniGame() ? "Play" : "Stop");

    public bool HaveFreeMiniGame()
    {
        if (UIStation.IsOpen(eUI.MiniGameSelect)) return false;
        foreach (var type in MiniGameTypes)
            if (!Data.GetMiniGameIsAlreadyPlay(type)) return true;
        return false;
    }

    public bool HaveAdsMiniGame()
    {
        var now = Now;
        foreach (var type in MiniGameTypes)
            if (now >= Data.GetMiniGamePlayCDTarget(type)) return true;
        return false;
    }

    /// <summary>A player below the what's-new level at a version change never sees that version's news.</summary>
    public void CheckUpgrade()
    {
        string version = Application.version;
        if (PlayerPrefsSystem.OpenedWhatNew == version) CloseWhatNewButton();
        else if (Data.GetMaxCatLv() >= SHOW_UPGRAD_CATLEVEL) Main?.ShowWhatNewButton();
        else
        {
            PlayerPrefsSystem.OpenedWhatNew = version;
            CloseWhatNewButton();
        }
        Data.SetAppVersion(version);
    }

    public void CloseWhatNewButton() => Main?.CloseWhatNewButton();

    public void CheckShowSpecialEventTips()
    {
        // Only while the window's announcement is still to be shown: the popup hides itself at once when it was
        // shown, its close check comes back here, and queueing it again would go round for ever.
        if (SpecialEventSystem.Instance.IsInSpecialEvent && HadTip(eFeatureTip.CatLv8) && !UIStation.IsOpen(eUI.Offline)
            && !Data.GetSpecialEventState(SpecialEventSystem.Instance.TimeAreaID).IsShowTips)
            UIStation.Instance.AddToLine(eUI.SpecialEvent, (PopupSpecialEvent.Show, Array.Empty<object>()));
    }

    /// <summary>The level-3 tip for a player whose best cat passed level 2 without it.</summary>
    public void CheckTutorialCat()
    {
        if (Data.GetMaxCatLv() > 2 && !HadTip(eFeatureTip.CatLv3)) TutorialSystem.Instance.TouchTip(eFeatureTip.CatLv3);
    }
}
