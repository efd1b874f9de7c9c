/*
 * Draws what DespatchSystem reports, registering once for state changes and for the remaining
 * time. A state change switches the groups and animations; a time report redraws the clock, the
 * bar and the reward chips. Beside these run two routines, one hiding the reroll group until the
 * saved reset time and one holding back the reduce button until its allowed time; Hide stops both.
 * Reroll and reduce go through a rewarded video, and their callbacks change the expedition first
 * and then restart the matching cool-down.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The expedition popup. In <see cref="eDespatchStateNow.Idle"/> it shows the three offer cards and the reroll
/// group; while an expedition runs, its remaining time, a progress bar, the reward chips that fill in as it
/// goes and the reduce button; in <see cref="eDespatchStateNow.Reward"/> the collect button. A cat figure stands
/// on the popup in a look of each state. The reroll and reduce cool-downs are read from the device clock.
/// </summary>
public class PopupDespatch : GUIBase, IDespatchObserver, IDespatchTimeObserver
{
    /// <summary>
    /// Indexed by the rarity number, 0 to 3; SetRewardBack checks the range before reading it.
    /// </summary>
    public static readonly Color[] RarityColors =
    {
        Color.White, UsefullMethod.HexToColor("3DECFF"), UsefullMethod.HexToColor("CFA3FF"), UsefullMethod.HexToColor("FFD63D"),
    };

    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectDespatch;
    public GameObject? GameObjectDespatchButtons;
    public GameObject? GameObjectOutsideGround;
    public GameObject? ButtonReset;
    public GameObject? ButtonReduce;
    public GameObject? ButtonGet;
    public GameObject? ButtonClose;
    public GameObject? ButtonCheatReduce;
    public GameObject? ButtonCheatReroll;
    public UIAnimator? AnimatorDespatch;
    public UIAnimator? AnimatorBackground;
    public RectTransform? RectTransformCatAnchor;
    public DespatchContent[] DespatchContents = Array.Empty<DespatchContent>();
    public RectTransform? RectTransformReward;
    public Image? ImageTitle;
    public Sprite[] SpriteTitle = Array.Empty<Sprite>();
    public Image? ImageBack;
    public GameObject? GameObjectDespatchTime;
    public Text? TextDespatchTime;
    public Image? ImageDespatchProgress;
    public GameObject? GameObjectNothing;
    public GameObject? GameObjectComplete;
    public Text? TextResetTime;
    public ParticleSystem? ParticleFish;

    public readonly List<DespatchReward> DespatchRewards = new();
    public DespatchStatus DespatchStatus = new();
    /// <summary>
    /// Starting at 5 makes rarities 0 to 3 all count as a change, so the first SetRewardBack call
    /// draws them.
    /// </summary>
    public eDespatchRarity RarityNow = (eDespatchRarity)5;
    public IDisposable? ResetCDCoutoutine;
    public IDisposable? ReduceCDCoutoutine;
    public string NowPlaying = "";
    public string NowBackgroundPlaying = "";

    private DespatchTable? despatchTable;
    private DespatchResultTable? despatchResultTable;
    private GameObject? cat;
    private bool started;
    /// <summary>
    /// The whole seconds last written to each label, so that the text is rebuilt only when the
    /// number changes. Shown values are zero or more, so -1 forces the first write.
    /// </summary>
    private int shownSeconds = -1;
    private int shownResetSeconds = -1;
    private readonly List<DespatchResultData> rows = new();
    /// <summary>
    /// The ID whose rows are cached. It starts as a lone null character, which is no plausible ID,
    /// so the first call to Rows reads the table.
    /// </summary>
    private string rowsOf = "\0";

    private DespatchTable Despatches => despatchTable ??= ResourceStation.LoadJson<DespatchTable>();
    private DespatchResultTable Results => despatchResultTable ??= ResourceStation.LoadJson<DespatchResultTable>();

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (started) return;
        started = true;
        if (ButtonReset is not null) EventTriggerListener.Get(ButtonReset).onClick += _ => DoReset();
        if (ButtonReduce is not null) EventTriggerListener.Get(ButtonReduce).onClick += _ => DoReduce();
        if (ButtonGet is not null) EventTriggerListener.Get(ButtonGet).onClick += _ => DoGet();
        if (ButtonClose is not null) EventTriggerListener.Get(ButtonClose).onClick += _ => DoClose();
        bool cheat = Cheater.Instance.CanCheat;
        ButtonCheatReduce?.SetActive(cheat);
        ButtonCheatReroll?.SetActive(cheat);
        if (cheat)
        {
            if (ButtonCheatReduce is not null) EventTriggerListener.Get(ButtonCheatReduce).onClick += _ => DoCheatReduce();
            if (ButtonCheatReroll is not null) EventTriggerListener.Get(ButtonCheatReroll).onClick += _ => DoCheatReroll();
        }
        DespatchSystem.Instance.RegisterDespatch(this);
        DespatchSystem.Instance.RegisterDespatchTime(this);
    }

    public override void Show()
    {
        base.Show();
        // Read before SetUp, which sets the flag. When setup has already been done and a state has
        // been played, the animations are started again for the current state.
        bool first = !started;
        SetUp();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        SetDespatchContent();
        CalcResetCD(true);
        CalcReduceCD(true);
        if (!first && NowPlaying.Length > 0) PlayAnimate(DespatchSystem.Instance.StateNow);
    }

    public override void Hide()
    {
        base.Hide();
        CalcResetCD(false);
        CalcReduceCD(false);
    }

    public override void EscapeDo() => DoClose();

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    /// <summary>The offer cards show the saved offers; a new player's first opening rolls them.</summary>
    public void SetDespatchContent()
    {
        // An empty ID in slot 0 is taken to mean that no offers are stored; the other slots are
        // not tested.
        if (PlayerDataSystem.Instance.GetDespatchID(0).Length == 0) DespatchSystem.Instance.SetDespatch();
        for (int i = 0; i < DespatchContents.Length; i++) DespatchContents[i]?.SetData(PlayerDataSystem.Instance.GetDespatchID(i));
    }

    // ------------------------------------------------------------------ states

    public void OnDespatch(eDespatchStateNow stateNow)
    {
        bool idle = stateNow == eDespatchStateNow.Idle;
        GameObjectDespatch?.SetActive(idle);
        GameObjectDespatchButtons?.SetActive(idle);
        GameObjectOutsideGround?.SetActive(!idle);
        GameObjectDespatchTime?.SetActive(stateNow == eDespatchStateNow.Despatch);
        // CalcReduceCD reads the running state from DespatchSystem, not from stateNow; the
        // argument only chooses between starting and stopping the wait.
        CalcReduceCD(stateNow == eDespatchStateNow.Despatch);
        ButtonGet?.SetActive(stateNow == eDespatchStateNow.Reward);
        GameObjectComplete?.SetActive(stateNow == eDespatchStateNow.Reward);
        // Zero seconds remaining gives a progress of 1 for any duration, so the finished
        // expedition is drawn with a full bar.
        if (stateNow == eDespatchStateNow.Reward) SetReward(0);
        // The "nothing yet" line stands where the offers are; it belongs to a running or finished expedition.
        if (idle) GameObjectNothing?.SetActive(false);
        PlayAnimate(stateNow);
    }

    public void OnDespatchTime(double second)
    {
        // Time reports are dropped while the popup is closed, whereas state changes are still
        // applied.
        if (!isOpen) return;
        // Fractions are cut off, so 59.9 seconds reads as 59, and values outside the int range are
        // limited before the cast.
        int whole = second <= 0 ? 0 : second >= int.MaxValue ? int.MaxValue : (int)second;
        if (TextDespatchTime is not null && whole != shownSeconds)
        {
            shownSeconds = whole;
            TextDespatchTime.text = UsefullMethod.TimeStringHMS_MS_S(whole);
        }
        // Called even when the whole second has not changed, so the bar moves between the label's
        // steps.
        SetReward(second);
    }

    public void PlayAnimate(eDespatchStateNow stateNow)
    {
        string cat, background;
        switch (stateNow)
        {
            case eDespatchStateNow.Reward: cat = "Idle2"; background = "Idle"; break;
            // "Next" plays only when the cat was last in the offers look. A repeated call for the
            // same expedition finds "Next" in NowPlaying and settles on "Idle2", which is why the
            // field is read here before it is overwritten below.
            case eDespatchStateNow.Despatch: cat = NowPlaying == "Idle1" ? "Next" : "Idle2"; background = "Loop"; break;
            default: cat = "Idle1"; background = "Idle"; break;
        }
        NowPlaying = cat;
        NowBackgroundPlaying = background;
        AnimatorDespatch?.Play(cat, 0, 0);
        AnimatorBackground?.Play(background, 0, 0);
        RefreshCat(stateNow);
    }

    public void RefreshCat(eDespatchStateNow stateNow)
    {
        if (RectTransformCatAnchor is null) return;
        // The previous figure goes back to the pool first, so figures do not pile up under the
        // anchor.
        if (cat != null) ObjectPool.Despawn(cat);
        cat = ResourceStation.PoolSpawn(eBundle.catdespatch_ui, PrefabName(stateNow), RectTransformCatAnchor);
        if (cat is null) return;
        cat.transform.localPosition = Vector3.Zero;
        cat.transform.localScale = new Vector3(100, 100, 0);
        var figure = cat.GetComponent<Figure>();
        if (figure is null) return;
        figure.Play("idle");
    }

    public static string PrefabName(eDespatchStateNow stateNow) => stateNow switch
    {
        eDespatchStateNow.Reward => "CatDespatch1_3",
        eDespatchStateNow.Despatch => "CatDespatch1_1",
        _ => "CatDespatch1_2",
    };

    // ------------------------------------------------------------------ progress and chips

    /// <summary>
    /// Draws the running (or finished) expedition: back colour and title by rarity, the progress bar and the
    /// chips. An expedition with no duration (a row missing from the table) counts as complete rather than
    /// dividing by zero.
    /// </summary>
    public void SetReward(double second)
    {
        DespatchStatus = PlayerDataSystem.Instance.GetDespatchNow() ?? new DespatchStatus();
        SetRewardBack();
        double progress = Progress(second, Despatches.Time(DespatchStatus.DespatchID));
        if (ImageDespatchProgress is not null) ImageDespatchProgress.fillAmount = (float)progress;

        // IsAnyReward is evaluated afresh for each chip, after the earlier ones were set, so a
        // chip that has just become visible already counts for those that follow.
        AddReward(0).SetCoin(DespatchStatus.Money, progress, IsAnyReward());
        AddReward(1).SetGem(DespatchStatus.Gem, progress, IsAnyReward());
        var lines = Rows(DespatchStatus.DespatchID);
        for (int i = 0; i < lines.Count; i++)
        {
            var row = lines[i];
            var chip = AddReward(i + 2);
            // Coins and gems have chips 0 and 1, so their table rows, and rows with no amount, are
            // hidden but still use up a slot. With the rows money, gem and one other item, chips 2
            // and 3 stay hidden and the item lands on chip 4. Other items appear only once some
            // chip is already visible.
            if (row.RewardID == DespatchSystem.MoneyID || row.RewardID == DespatchSystem.FreeGemID || row.Amount == 0) Active(chip.gameObject, false);
            else if (IsAnyReward()) chip.SetGacha(row.RewardID);
            else Active(chip.gameObject, false);
        }
        // Hides chips left from an expedition with more rows: with five chips built and one row
        // now, chips 3 and 4 are switched off.
        for (int i = lines.Count + 2; i < DespatchRewards.Count; i++) Active(DespatchRewards[i].gameObject, false);
        // Has to come last, when the visibility of the chips is settled.
        Active(GameObjectNothing, !IsAnyReward());
    }

    private static void Active(GameObject? go, bool on)
    {
        // SetReward runs with each time report, so the object is touched only when its state
        // really changes.
        if (go is not null && go.activeSelf != on) go.SetActive(on);
    }

    /// <summary>1 − remaining / full duration, in [0, 1]; complete when the duration is zero or missing.</summary>
    public static double Progress(double second, int minutes)
    {
        if (minutes <= 0) return 1;
        // Seconds become minutes, then a share of the duration: 900 seconds left of 60 minutes is
        // 15 / 60, giving 0.75. If more time remains than the full duration, the negative result
        // is clamped to 0.
        double p = 1 - second / 60 / minutes;
        return double.IsNaN(p) ? 1 : Math.Clamp(p, 0, 1);
    }

    private List<DespatchResultData> Rows(string id)
    {
        // Returns the one shared list, which is cleared and refilled when the ID changes, so a
        // caller must not keep or alter it.
        if (id == rowsOf) return rows;
        rowsOf = id;
        rows.Clear();
        foreach (var (_, row) in Results.ListDespatch(id)) rows.Add(row);
        return rows;
    }

    public void SetRewardBack()
    {
        var rarity = (eDespatchRarity)Despatches.Rarity(DespatchStatus.DespatchID);
        // Colour and title are set only on a change of rarity. A rarity outside the arrays is
        // still remembered, but leaves the former colour and title in place.
        if (rarity == RarityNow) return;
        RarityNow = rarity;
        int r = (int)rarity;
        if (ImageBack is not null && r >= 0 && r < RarityColors.Length) ImageBack.color = RarityColors[r];
        if (ImageTitle is not null && r >= 0 && r < SpriteTitle.Length)
        {
            ImageTitle.sprite = SpriteTitle[r];
            ImageTitle.SetNativeSize();
        }
    }

    public DespatchReward AddReward(int index)
    {
        // Fetches a chip and builds missing ones up to the index: asking for 4 when two exist
        // creates 2, 3 and 4.
        while (DespatchRewards.Count <= index)
        {
            var chip = RectTransformReward is null ? null : UIStation.LoadElement<DespatchReward>("DespatchReward", RectTransformReward);
            // Without a container or a loadable element a bare object is built, so callers get a
            // chip in either case.
            chip ??= new GameObject("DespatchReward", new RectTransform(), RectTransformReward).AddComponent<DespatchReward>();
            chip.transform.localPosition = Vector3.Zero;
            // Inactive until it is filled, or IsAnyReward would count an empty chip.
            chip.gameObject.SetActive(false);
            DespatchRewards.Add(chip);
        }
        return DespatchRewards[index];
    }

    public void ResetAllRewards()
    {
        // The chips stay in the list and are reused by the next expedition.
        foreach (var chip in DespatchRewards) chip.gameObject.SetActive(false);
    }

    public bool IsAnyReward()
    {
        foreach (var chip in DespatchRewards) if (chip.gameObject.activeSelf) return true;
        return false;
    }

    // ------------------------------------------------------------------ cool-downs

    public void CalcResetCD(bool start)
    {
        // The running wait is ended first; two of them would write to the same label and scale.
        ResetCDCoutoutine?.Dispose();
        ResetCDCoutoutine = null;
        if (!start)
        {
            // Stopping midway would otherwise leave the group at zero scale.
            if (GameObjectDespatchButtons is not null) GameObjectDespatchButtons.transform.localScale = Vector3.One;
            return;
        }
        ResetCDCoutoutine = Timing.Run(ResetCD());
    }

    private System.Collections.IEnumerator ResetCD()
    {
        // Hidden by scale because OnDespatch controls the active flag of the same object, and the
        // two conditions must not overwrite each other.
        if (GameObjectDespatchButtons is not null) GameObjectDespatchButtons.transform.localScale = Vector3.Zero;
        shownResetSeconds = -1;
        while (true)
        {
            // Read again each frame, so a changed reset time or device clock takes effect during
            // the wait.
            var left = PlayerDataSystem.Instance.GetDespatchResetTime() - Clocks.Device.Now;
            if (left <= TimeSpan.Zero) break;
            int whole = (int)Math.Min(int.MaxValue, left.TotalSeconds);
            if (TextResetTime is not null && whole != shownResetSeconds)
            {
                shownResetSeconds = whole;
                TextResetTime.text = UsefullMethod.TimeStringHMS_MS_S(whole);
            }
            yield return null;
        }
        if (GameObjectDespatchButtons is not null) GameObjectDespatchButtons.transform.localScale = Vector3.One;
    }

    public void CalcReduceCD(bool start)
    {
        bool running = DespatchSystem.Instance.StateNow == eDespatchStateNow.Despatch;
        if (!start)
        {
            ReduceCDCoutoutine?.Dispose();
            ReduceCDCoutoutine = null;
            // Stopping the wait during an expedition leaves the button active; the next start
            // hides it again until its time has come.
            ButtonReduce?.SetActive(running);
            return;
        }
        // Show asks for a start in whatever state it finds, so with no expedition running this
        // only hides the button.
        if (!running)
        {
            ButtonReduce?.SetActive(false);
            return;
        }
        ReduceCDCoutoutine?.Dispose();
        ReduceCDCoutoutine = Timing.Run(ReduceCD());
    }

    private System.Collections.IEnumerator ReduceCD()
    {
        ButtonReduce?.SetActive(false);
        // Read once, so a later change of the allowed time needs a new CalcReduceCD(true). With no
        // saved expedition the minimum date ends the wait at once.
        var allowed = PlayerDataSystem.Instance.GetDespatchNow()?.DespatchReduceAvailibleTime ?? DateTime.MinValue;
        while (Clocks.Device.Now < allowed) yield return null;
        // The expedition may have ended during the wait, so the state is checked again before the
        // button appears.
        if (DespatchSystem.Instance.StateNow == eDespatchStateNow.Despatch) ButtonReduce?.SetActive(true);
    }

    // ------------------------------------------------------------------ buttons

    public void DoReset()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.WatchAds_DespatchReroll();
        // The reroll itself happens only in the reward callback, not on the press.
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack { RewardedEvent = AdsCallBackReset });
    }

    public void AdsCallBackReset()
    {
        // The reroll comes first because the cool-down and the cards below both read saved data.
        DespatchSystem.Instance.RerollDespatch();
        CalcResetCD(true);
        AnimatorDespatch?.Play("Reload", 0, 0);
        SetDespatchContent();
    }

    public void DoReduce()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.WatchAds_DespatchReduce();
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack { RewardedEvent = AdsCallBackReduce });
    }

    public void AdsCallBackReduce()
    {
        DespatchSystem.Instance.ReduceDespatch();
        DespatchStatus = PlayerDataSystem.Instance.GetDespatchNow();
        // Restarted after the reduction, since ReduceCD reads the allowed time only at its start.
        CalcReduceCD(true);
        ParticleFish?.Play();
    }

    /// <summary>
    /// Both cheat buttons call the reward callbacks directly and skip the video, so the cool-downs
    /// restart just as they do after one.
    /// </summary>
    public void DoCheatReduce() => AdsCallBackReduce();

    public void DoCheatReroll() => AdsCallBackReset();

    public void DoGet()
    {
        // A press outside the Reward state collects nothing.
        if (DespatchSystem.Instance.StateNow != eDespatchStateNow.Reward) return;
        DespatchSystem.Instance.CollectDespatch();
        SetDespatchContent();
        // A chip left visible would make IsAnyReward true at the start of the next expedition and
        // could reveal its item chips too early.
        ResetAllRewards();
        UIStation.Canvas<PopupDespatchReward>()?.Show();
        ButtonGet?.SetActive(false);
    }
}
