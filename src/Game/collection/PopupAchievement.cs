using System.Collections;
using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The list of achievements: claimable goals first, then running ones by progress, then claimed ones. The rows
/// are made once, one per frame, the first time the popup runs, and filled in place afterwards; a claim can only
/// add rows (the next tier). Both the first build and a claim's re-fill go through <see cref="EnsureRow"/>, which
/// makes a row only for an index that has none, so a claim during the build neither doubles nor loses a row.
/// Until the tip <see cref="eFeatureTip.Achievement"/> is had, the first tap on the first row's button records it.
/// </summary>
public class PopupAchievement : GUIBase
{
    public const string ElementName = "AchievementElement";

    public RectTransform? RectTransformPopupGroup;
    public ScrollRect? ScrollRectAchievement;
    public GameObject? GameObjectButtonX;

    public readonly List<AchievementElement> achievements = new();

    private AchieveMode? currMode;
    private bool wired;
    private bool built;
    private bool tipWaitsForFirstRow;

    public AchieveMode? CurrMode => currMode;
    public bool IsBuilt => built;

    // The popup is made inactive, so its Awake waits for the first show; the mode is needed before that.
    protected override void Awake()
    {
        if (currMode is null) SetMode();
    }

    protected override void Start()
    {
        if (!wired && GameObjectButtonX is not null)
        {
            wired = true;
            EventTriggerListener.Get(GameObjectButtonX).onClick += DoClose;
        }
        StartCoroutine(Build());
    }

    protected override void OnEnable()
    {
        // Routines stop while the popup is hidden: a build cut short by a close goes on where it stopped.
        if (!built && wired) { StartCoroutine(Build()); return; }
        if (!built) return;
        AchievementManager.Instance.CheckIfNeedToSorted();
        Refresh();
        if (ScrollRectAchievement is not null) ScrollRectAchievement.verticalNormalizedPosition = 1;
    }

    /// <summary>Tip mode until the achievement tip is had, then normal mode.</summary>
    public void SetMode()
    {
        bool had = TutorialSystem.Instance.HadTip(eFeatureTip.Achievement);
        currMode = had ? currMode as AchiveNormalMode ?? new AchiveNormalMode(this) : currMode as AchiveTipMode ?? new AchiveTipMode(this);
    }

    private IEnumerator Build()
    {
        var list = AchievementManager.Instance.GetSortedList();
        for (int i = 0; i < list.Count; i++)
        {
            if (i < achievements.Count) continue;
            EnsureRow(i, list[i].Item1);
            yield return null;
        }
        built = true;
    }

    /// <summary>Fills row <paramref name="index"/> with the goal, making the row first when there is none yet.</summary>
    private void EnsureRow(int index, string id)
    {
        if (index < achievements.Count)
        {
            var row = achievements[index];
            row.SetData(id, ResourceStation.LoadJson<AchievementTable>().Data(id));
            row.gameObject.name = id;
            return;
        }
        var parent = ScrollRectAchievement?.content ?? (Transform)transform;
        var made = UIStation.LoadElement<AchievementElement>(ElementName, parent);
        if (made is null) return;
        made.SetData(id, ResourceStation.LoadJson<AchievementTable>().Data(id));
        made.gameObject.name = id;
        achievements.Add(made);
        if (index == 0 && tipWaitsForFirstRow)
        {
            tipWaitsForFirstRow = false;
            made.SetTip();
        }
    }

    public override void Show()
    {
        var ui = UISystem.Instance;
        ui.OverrideCanvasLevelGroup(true);
        ui.OverrideCanvasMoneyGroup(true);
        ui.OverrideCanvasGemGroup(true);
        if (currMode is null) SetMode();
        currMode!.Show();
    }

    public void NormalShow()
    {
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
    }

    public void AttachTipShow()
    {
        base.Show();
        if (RectTransformPopupGroup is null) { AttachTip(); return; }
        UIStation.Instance.ShowPopupScale(RectTransformPopupGroup, AttachTip);
    }

    private void AttachTip()
    {
        if (achievements.Count > 0) achievements[0].SetTip();
        else tipWaitsForFirstRow = true;
    }

    public void Refresh()
    {
        foreach (var row in achievements) row.Refresh();
    }

    /// <summary>Re-fills the rows in the given order; rows are never removed.</summary>
    public void Refresh(List<(string, AchievementState)> list)
    {
        for (int i = 0; i < list.Count; i++) EnsureRow(i, list[i].Item1);
    }

    public void DoClose(GameObject button) => DoClose();

    private void DoClose()
    {
        var ui = UISystem.Instance;
        ui.OverrideCanvasLevelGroup(false);
        ui.OverrideCanvasMoneyGroup(false);
        ui.OverrideCanvasGemGroup(false);
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        if (currMode is null) SetMode();
        currMode!.Hide();
        AchievementManager.Instance.Check();
    }

    public override void EscapeDo() => DoClose();
}
