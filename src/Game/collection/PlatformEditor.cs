using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The decoration editor: a panel that slides up from the bottom while the board stays in sight. The player
/// picks platforms on the board and gives them a plate shape or a colour, or picks the board's background, on
/// three tabbed pages. While it is open only platforms (and the editor) take touches. It is never deactivated,
/// only moved on and off the screen.
/// </summary>
public class PlatformEditor : GUIBase
{
    public const float SHOW_POS_Y = 490f;
    public const float HIDE_POS_Y = -200f;
    public const float MOVE_DURATION = 0.6f;
    public const float FADE_DURATION = 0.3f;
    public const float CallbackDelay = 0.1f;

    /// <summary>How high the shown panel reaches with its raised tab, in reference units above the bottom edge: the
    /// board is lifted above it while the editor is open.</summary>
    public const float PanelTop = SHOW_POS_Y + 100f;

    public RectTransform? thisRect;
    public BookMark? bmark_platform, bmark_platcolor, bmark_background;
    public Image? backGround;
    public GameObject? close;
    public AnimationCurve? AnimationCurveMoveUp;

    public PageControl? currPage;
    public readonly Dictionary<GameObject, PageControl> bookmarks = new();
    public EditorMode? currMode;
    public GameObject? promptObj { get; private set; }
    public Text? promptMsg { get; private set; }

    private bool created;

    public RectTransform? ThisRect => thisRect;
    public EditorMode? CurrMode => currMode;
    public PageControl? CurrPage => currPage;

    public Vector3 BOOKMARK_PAGECOLOR_POS => (bmark_platcolor?.transform.position ?? Vector3.Zero) + new Vector3(2, 0, 0);
    public Vector3 BOOKMARK_PAGEBACKG_POS => (bmark_background?.transform.position ?? Vector3.Zero) + new Vector3(2, 0, 0);

    protected override void Awake() => Create();

    private void Create()
    {
        if (created) return;
        created = true;
        backGround ??= transform.Find("BackGround")?.GetComponent<Image>() ?? thisRect?.Find("BackGround")?.GetComponent<Image>();
        foreach (var tab in new[] { bmark_platform, bmark_platcolor, bmark_background })
        {
            if (tab is null) continue;
            PointerClickListener.Get(tab.gameObject).onClick = Switch;
            bookmarks[tab.gameObject] = tab;
        }
        bmark_platcolor?.Hide();
        bmark_background?.Hide();
        currPage = bmark_platform;
        currPage?.Show();
        if (backGround is not null) backGround.sprite = currPage?.BackGround();
        if (close is not null) PointerClickListener.Get(close).onClick = SlideOut;
        if (thisRect is not null) thisRect.anchoredPosition = new Vector2(thisRect.anchoredPosition.X, HIDE_POS_Y);
        SetMode();
    }

    /// <summary>The tutorial's mode until the editor tip is had, the plain one after it.</summary>
    public void SetMode()
    {
        bool normal = TutorialSystem.Instance.HadTip(eFeatureTip.Editor);
        if (normal && currMode is NormalEditor) return;
        if (!normal && currMode is TutorialEditor) return;
        currMode = normal ? new NormalEditor(this) : new TutorialEditor(this);
    }

    public override void Show()
    {
        Create();
        AnalyticsSystem.GoToEidtMode();
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        isOpen = true;
        // The tutorial points at a platform 0.1 s into the slide, so its board must stand where it stays.
        SetMainScreenAside(true, currMode is TutorialEditor ? 0f : MOVE_DURATION);
        currMode!.Show();
        if (bmark_platform is not null) Switch(bmark_platform.gameObject);
        bmark_platform?.ReturnToLeft();
        currPage?.EditorModeLayOut();
        currPage?.Refresh();
        foreach (var page in bookmarks.Values) page.CheckTip();
    }

    public void SlideIn(Action? callback)
    {
        if (callback is not null) Engine.Loop.Timing.Timer(CallbackDelay, callback);
        MovePanel(SHOW_POS_Y, null);
    }

    private void MovePanel(float y, Action? done)
    {
        if (thisRect is null) { done?.Invoke(); return; }
        var rect = thisRect;
        rect.KillTweens();
        var tween = Tween.To(() => rect.anchoredPosition.Y, v => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, v), y, MOVE_DURATION).SetTarget(rect);
        if (AnimationCurveMoveUp is not null && y == SHOW_POS_Y) tween.SetEase(AnimationCurveMoveUp);
        else tween.SetEase(Ease.OutCubic);
        if (done is not null) tween.OnComplete(done);
    }

    public void Switch(GameObject tab)
    {
        if (!bookmarks.TryGetValue(tab, out var page) || page == currPage) return;
        var oldMode = currPage?.EditorMode;
        currPage?.Hide();
        currPage = page;
        page.Show();
        if (backGround is not null) backGround.sprite = page.BackGround();
        if (oldMode != page.EditorMode) page.EditorModeLayOut();
        currMode?.Attach();
        HidePrompt();
    }

    /// <summary>The close button.</summary>
    public void SlideOut(GameObject button)
    {
        currMode?.Hide();
        GachaSystem.ClearNewItems("Plate");
        GachaSystem.ClearNewItems("Color");
        GachaSystem.ClearNewItems("BackGround");
    }

    public override void Hide()
    {
        isOpen = false;
        if (PlatformManager.HasInstance) PlatformManager.Instance.ClearSelected();
        SetMask(UsefullMethod.Normal_EventLayer);
        if (GameSystem.HasInstance) GameSystem.Instance.HideBackMask(FADE_DURATION);
        SetMainScreenAside(false, MOVE_DURATION);
        MovePanel(HIDE_POS_Y, HidePrompt);
    }

    /// <summary>While the editor is open the main screen's buttons and counters fade away (they would stand bright
    /// over the dimmed board and could open other screens over the editor), and the board rises above the panel so
    /// its lowest row can be picked.</summary>
    private void SetMainScreenAside(bool aside, float liftDuration)
    {
        if (UISystem.HasInstance && UISystem.Instance.canvasMain is { } main) main.FadeForEditor(aside, FADE_DURATION);
        if (PlatformManager.HasInstance)
        {
            // The panel's top in window pixels: its reference units times the scale its canvas is drawn at.
            float scale = GetComponentInParent<Canvas>()?.rootCanvas.scaleFactor ?? 1f;
            PlatformManager.Instance.LiftAbove(aside ? PanelTop * scale : 0, liftDuration);
        }
    }

    public void Attach() => currMode?.Attach();

    public void CountSelected(bool isSelected, Platform platform)
    {
        foreach (var page in bookmarks.Values)
            if (page is BookMark b) b.CountSelected(isSelected, platform);
    }

    public void ClearSelected()
    {
        foreach (var page in bookmarks.Values)
            if (page is BookMark b) b.ClearSelected();
    }

    public void Refresh() => currPage?.Refresh();

    public void SetSquareBtnTutorial()
    {
        (bmark_platform as PagePlate)?.SetSquareBtnTutorial();
        SetEditorMask();
    }

    public void SetEditorMask() => SetMask(UsefullMethod.LAYER_Editor | UsefullMethod.LAYER_Platform);

    /// <summary>The board's touch mask, through the controller and on the main camera's 2D ray caster itself
    /// (where the controller holds none, as in a developer scene).</summary>
    public void SetMask(int mask)
    {
        if (GameSystem.HasInstance) GameSystem.Instance.Set_P2D_Raycaster_EventMask(new Engine.Physics2D.LayerMask(mask));
        var raycaster = Camera.main?.GetComponent<Physics2DRaycaster>();
        if (raycaster is not null && raycaster.eventMask.value != mask) raycaster.eventMask = new Engine.Physics2D.LayerMask(mask);
    }

    public void ShowPrompt(float x, float y, string holidayID)
    {
        if (promptObj is null)
        {
            promptObj = UIStation.LoadElement("Propmpt", (Transform?)thisRect ?? transform);
            if (promptObj is null) return;
            promptObj.transform.localPosition = Vector3.Zero;
            promptMsg = promptObj.GetComponentInChildren<Text>();
        }
        promptObj.SetActive(true);
        var p = promptObj.transform.position;
        promptObj.transform.position = new Vector3(x, p.Y, 0);
        if (promptMsg is not null) promptMsg.text = ResourceStation.LoadJson<LocalizationTable>().LocalizationText(holidayID + "Prompt");
    }

    public void HidePrompt() => promptObj?.SetActive(false);
}
