using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// What the two login calendars share: one reward per game day (the 08:00 roll-over clears the taken flag), the
/// cells built once from their table, a stamp on every day taken, and the claim. A claim raises the day count,
/// sets the taken flag and credits the reward (gems, or the pulls, which are drawn and credited at once) before
/// anything else and saves: a quit or a kill during the stamp or the reveal neither offers the day again nor loses
/// what it gave. The reveal that follows the stamp only shows what was credited.
/// </summary>
public abstract class DailyCalendar : GUIBase
{
    public const float StampTime = 0.1f;
    public const float StampWait = 0.5f;

    public RectTransform? RectTransformPopupGroup;
    public RectTransform? RectTransformButtonGet;
    public GameObject? GameObjectButtonGet;
    public RectTransform? RectTransformButtonX;
    public GameObject? GameObjectButtonX;
    public RectTransform? Group;
    public DailyElement[] DailyElements = Array.Empty<DailyElement>();
    public bool IsInit;

    private bool bound;

    protected static PlayerDataSystem Data => PlayerDataSystem.Instance;

    protected abstract eUI PopupID { get; }
    protected abstract string ElementName { get; }
    protected abstract Vector2 OriginPos { get; }
    protected abstract float SpaceX { get; }
    protected abstract float SpaceY { get; }
    public abstract Vector2 ButtonGetPos { get; }
    public abstract Vector2 ButtonXPos { get; }

    /// <summary>Today's reward of this calendar was taken.</summary>
    public abstract bool IsTodayGet { get; }

    /// <summary>The rows of the cells, in order; one cell per row.</summary>
    protected abstract IReadOnlyList<string> CellRows();

    protected abstract void SetState();

    /// <summary>Raises the count and sets the taken flag; returns the row to pay and the day whose cell stamps.</summary>
    protected abstract (string Row, int Day) Advance();

    /// <summary>The reward of the row: its gems, or its pulls as (machine picture, item id).</summary>
    protected abstract (uint Gems, List<(eGachaMachineType Machine, string Id)> Pulls) Reward(string row);

    /// <summary>A stamp is landing on one of the cells.</summary>
    public bool IsAnyRunGet
    {
        get
        {
            foreach (var cell in DailyElements) if (cell != null && cell.IsRunGet) return true;
            return false;
        }
    }

    protected override void Start() => Bind();

    private void Bind()
    {
        if (bound) return;
        bound = true;
        if (GameObjectButtonGet is not null) EventTriggerListener.Get(GameObjectButtonGet).onClick += _ => DoGet();
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
    }

    public override void Show()
    {
        Bind();
        bool wasShown = IsOpen;
        base.Show();
        var ui = UISystem.Instance;
        ui.OverrideCanvasLevelGroup(true);
        ui.OverrideCanvasMoneyGroup(true);
        ui.OverrideCanvasGemGroup(true);
        if (!wasShown && RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        InitElement();
        SetState();
        ShowButtons();
    }

    /// <summary>Taken today: only the close button; not taken: only the get button.</summary>
    private void ShowButtons()
    {
        bool taken = IsTodayGet;
        if (RectTransformButtonGet is not null) RectTransformButtonGet.anchoredPosition = taken ? HIDE_POS : ButtonGetPos;
        if (RectTransformButtonX is not null) RectTransformButtonX.anchoredPosition = taken ? ButtonXPos : HIDE_POS;
    }

    public void ShowButtonX()
    {
        if (RectTransformButtonX is not null) RectTransformButtonX.anchoredPosition = ButtonXPos;
    }

    // NOTE: the cells are sized from the table. A fixed count shorter than the cycle left the later days without
    // a cell, so no stamp ran and the close button never came back.
    private void InitElement()
    {
        var rows = CellRows();
        if (!IsInit)
        {
            IsInit = true;
            if (DailyElements.Length != rows.Count) Array.Resize(ref DailyElements, rows.Count);
        }
        for (int i = 0; i < rows.Count; i++)
        {
            if (DailyElements[i] == null && Group is not null)
            {
                var at = new Vector2(OriginPos.X + (i % 5) * SpaceX, OriginPos.Y - (i / 5) * SpaceY);
                DailyElements[i] = UIStation.LoadElement<DailyElement>(ElementName, Group, at)!;
            }
            DailyElements[i]?.SetData(rows[i]);
        }
    }

    protected DailyElement? CellOfDay(int day)
    {
        foreach (var cell in DailyElements) if (cell != null && cell.Day == day) return cell;
        return null;
    }

    public void DoGet()
    {
        if (IsTodayGet) return;
        var (row, day) = Advance();
        var (gems, pulls) = Reward(row);
        GachaUIData[][] shown = new GachaUIData[pulls.Count][];
        eGachaMachineType[] machines = new eGachaMachineType[pulls.Count];
        if (gems > 0)
        {
            Log.Info("Get Gem " + gems);
            ValueSystem.Instance.FreeGem += gems;
        }
        for (int i = 0; i < pulls.Count; i++)
        {
            machines[i] = pulls[i].Machine;
            // An empty draw credits nothing and shows nothing.
            shown[i] = pulls[i].Id == GachaSystem.Empty ? Array.Empty<GachaUIData>() : PopupGachaStart.GetGachaUIData(new[] { pulls[i].Id });
        }
        Data.Save();

        if (RectTransformButtonGet is not null) RectTransformButtonGet.anchoredPosition = HIDE_POS;
        var cell = CellOfDay(day);
        if (cell != null) StartCoroutine(RunGet(cell, gems > 0));
        else ShowButtonX();
        if (pulls.Count > 0) StartCoroutine(Reveal(machines, shown));
        TutorialSystem.Instance.TouchTip(eFeatureTip.DailyReward);
    }

    private IEnumerator RunGet(DailyElement cell, bool gem)
    {
        cell.IsRunGet = true;
        if (cell.ImageGet is not null) cell.ImageGet.color = Color.White;
        var stamp = cell.RectTransformImageGet;
        if (stamp is not null) stamp.localScale = new Vector3(2, 2, 1);
        MusicSystem.Instance.PlaySound(SoundName.DailySeal);
        if (stamp is not null)
            stamp.ScaleTo(Vector3.One, StampTime).OnComplete(() => { if (gem) FlyGemFrom(cell.transform.position); });
        yield return new WaitForSeconds(StampWait);
        cell.IsRunGet = false;
        yield return null;
        while (UIStation.IsOpen(eUI.PopupDailyReward)) yield return null;
        ShowButtonX();
    }

    private static void FlyGemFrom(Vector3 from)
    {
        var gem = ResourceStation.PoolSpawn<FlyGem>(eBundle.particle, "ParticleFlyGem", null);
        if (gem == null) return;
        var target = UISystem.Instance.GemGroupPosition();
        gem.TargetMove(from, new Vector3(target.X, target.Y, 0));
    }

    private static bool AnyRevealOpen => UIStation.IsOpen(eUI.GachaStart) || UIStation.IsOpen(eUI.GachaShow) || UIStation.IsOpen(eUI.GachaFinal);

    /// <summary>After the stamp, each credited pull in turn, the next once the reveal before it closed.</summary>
    private IEnumerator Reveal(eGachaMachineType[] machines, GachaUIData[][] pulls)
    {
        while (IsAnyRunGet) yield return null;
        for (int i = 0; i < pulls.Length; i++)
        {
            if (pulls[i].Length == 0) continue;
            while (AnyRevealOpen) yield return null;
            UIStation.Canvas<PopupGachaShow>()?.Show(pulls[i]);
        }
    }

    public void DoClose()
    {
        if (IgnoreCloseWhileStamping && IsAnyRunGet) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    protected virtual bool IgnoreCloseWhileStamping => false;

    public override void EscapeDo() => DoClose();

    public override void Hide()
    {
        base.Hide();
        var ui = UISystem.Instance;
        ui.OverrideCanvasLevelGroup(false);
        ui.OverrideCanvasMoneyGroup(false);
        ui.OverrideCanvasGemGroup(false);
        UIStation.Instance.RemoveAction(PopupID);
        ui.ShowTipDaily(!IsTodayGet);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
