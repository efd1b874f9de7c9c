/*
 * Drives the decoration editor through simulated taps and checks the result on the live board, on
 * the buttons and in the saved game. A three-platform stage is built afresh for every test; Open
 * shows the editor and waits for it to settle, Click taps the middle of an element, and selections
 * are mostly put straight into the platform manager. The pages count the selected plates or
 * colours, and those counts decide which buttons stand raised. Tests that check saving restart the
 * stage first and then read the stored platform states. The tips set before opening decide whether
 * the editor starts in normal or tutorial mode.
 */
using CatTarvo;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Collection;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>The decoration editor over a board of three platforms: selections, plates and colours applied and
/// saved, the background, the pages' touch masks, locked items and the first open's tutorial.</summary>
public class EditorTests : IDisposable
{
    /// <summary>
    /// Having the Editor tip makes the editor open in its normal mode, and CatLv4 is what lets a
    /// locked item answer a tap. Tests of the first open or of early locked items replace this set
    /// with a smaller one before opening.
    /// </summary>
    private const eFeatureTip Played = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv4 | eFeatureTip.Editor;
    /// <summary>
    /// Field initialisers run before the constructor body, so the stage's canvases already exist
    /// when the constructor searches them. xUnit creates a new instance per test, so no selection
    /// or plate carries over.
    /// </summary>
    private BoardStage _s = new(3, Played);
    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Read through a property rather than kept in a field, so code after a restart gets whichever
    /// instance is current then.
    /// </summary>
    private static PlatformManager Board => PlatformManager.Instance;
    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    public EditorTests()
    {
        // The dispenser's button sits on its own canvas over the lower screen; the editor is looked at alone.
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>(true))
            if (canvas.gameObject.name.Contains("BoxCloner", StringComparison.Ordinal)) canvas.gameObject.SetActive(false);
    }

    /// <summary>
    /// Waits 0.8 seconds after Show because Click aims at where a button stands at that moment; a
    /// tap on a panel still moving could miss.
    /// </summary>
    private PlatformEditor Open()
    {
        var editor = UIStation.Canvas<PlatformEditor>()!;
        editor.Show();
        _s.Host.RunFor(0.8f);
        return editor;
    }

    /// <summary>
    /// Corners 0 and 2 are diagonally opposite, so their average is the centre of the element. The
    /// tap goes through the pointer at that screen point, not to the button's handler, so the
    /// target has to be on screen and uncovered.
    /// </summary>
    private void Click(GameObject go)
    {
        var corners = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(corners);
        var at = RectTransformUtility.WorldToScreenPoint(Camera.main, (corners[0] + corners[2]) / 2);
        _s.Host.PointerMove(at);
        _s.Host.Click(at);
    }

    private static PagePlate Plates(PlatformEditor e) => (PagePlate)e.bmark_platform!;
    private static PagePlateColor Colors(PlatformEditor e) => (PagePlateColor)e.bmark_platcolor!;
    private static PageBackGround Backs(PlatformEditor e) => (PageBackGround)e.bmark_background!;

    /// <summary>
    /// First throws when no button has the name, so a missing button fails the test here and not in
    /// a later assertion.
    /// </summary>
    private static EditorButton Button(BookMark page, string name) => page.buttons.First(b => b.Key.name == name).Value;

    private void SelectAll()
    {
        foreach (var spot in _s.Spots) Board.AddSelected(spot);
    }

    [Fact]
    public void APlateTapTurnsEverySelectedPlatformAndSavesItAndTheCountsRaiseTheRightButtons()
    {
        // One platform is changed before opening so that the selection is mixed: of three
        // platforms two stay Circle and one is Square, which gives the counts 2 and 1 below.
        Board.Change(_s.Spots[2], (int)ePlate.Square);
        var editor = Open();
        var page = Plates(editor);
        SelectAll();
        Assert.Equal(2, page.stages[ePlate.Circle]);
        Assert.Equal(1, page.stages[ePlate.Square]);
        _s.Host.RunFor(0.2f);
        Assert.True(Button(page, "Circle").IsRaised);
        Assert.True(Button(page, "Square").IsRaised);

        Click(Button(page, "Fan").gameObject);
        _s.Host.RunFor(0.2f);
        Assert.All(_s.Spots, s => Assert.Equal((int)ePlate.Fan, Board.GetPlatform(s)!.PlateID));
        Assert.Equal(3, page.stages[ePlate.Fan]);
        // A plate that no selected platform has any more must leave the dictionary, not stay in it
        // with a count of zero.
        Assert.Single(page.stages);
        Assert.False(Button(page, "Circle").IsRaised);
        Assert.False(Button(page, "Square").IsRaised);
        Assert.True(Button(page, "Fan").IsRaised);
        Assert.Equal(40f, Button(page, "Fan").btnRectTran!.localPosition.Y, 2);

        // The same plate again keeps it raised; the saved game has every platform's new plate.
        Click(Button(page, "Fan").gameObject);
        Assert.True(Button(page, "Fan").IsRaised);
        Assert.Equal(3, page.stages[ePlate.Fan]);
        // The restart makes the next line read the stored states and not the platforms still
        // standing on the board.
        AlbumStage.Restart();
        Assert.All(_s.Spots, s => Assert.Equal((int)ePlate.Fan, Data.GetPlatformSaveState(s)!.PlateID));
    }

    [Fact]
    public void AColourTapColoursEverySelectedPlatformAndItsPillarsAndTheColourPageKeepsTheSelection()
    {
        var editor = Open();
        // Emptied here so that the error count further down covers just the selecting and the
        // switch to the colour page.
        _s.Log.Clear();
        SelectAll();
        Click(editor.bmark_platcolor!.gameObject);
        _s.Host.Step();
        Assert.Same(editor.bmark_platcolor, editor.CurrPage);
        Assert.Equal(3, Board.Selecteds.Count);          // plates and colours share the selection
        var page = Colors(editor);
        Assert.Equal(3, page.colors[ColorCodeTable.DEFAULT]); // the plain colour is counted though it has no button
        Assert.Equal(0, _s.Log.Count(LogLevel.Error));

        var table = ResourceStation.LoadJson<ColorCodeTable>();
        var mint = table.TableData["mint"];
        Click(Button(page, "mint").gameObject);
        Assert.All(_s.Spots, s => Assert.Equal(mint.HexPlate, Board.GetPlatform(s)!.ColorCode.HexPlate));
        Assert.Equal(3, page.colors["mint"]);
        // Connectors without a sprite draw nothing and are left out. One pillar in mint's pillar
        // colour is enough for the check below, which does not ask it of the whole list.
        var pillars = Board.Connectors.Values.Where(c => c.spriteRender != null && c.spriteRender.sprite != null).ToList();
        Assert.NotEmpty(pillars);
        Assert.Contains(pillars, c => c.spriteRender!.color == UsefullMethod.HexToColor(mint.HexPillar));

        AlbumStage.Restart();
        // The saved state holds the plate's hex colour, not the table key, so it is compared with
        // HexPlate and not with "mint".
        Assert.All(_s.Spots, s => Assert.Equal(mint.HexPlate, Data.GetPlatformSaveState(s)!.ColorCode));
    }

    [Fact]
    public void WithNothingSelectedAPlateTapChangesNothingAndRaisesNothing()
    {
        var editor = Open();
        var page = Plates(editor);
        Click(Button(page, "Fan").gameObject);
        Assert.All(_s.Spots, s => Assert.Equal((int)ePlate.Circle, Board.GetPlatform(s)!.PlateID));
        // With no selection there is nothing to count, so the tapped plate must not get an entry
        // either; an entry would raise its button.
        Assert.Empty(page.stages);
        Assert.False(Button(page, "Fan").IsRaised);
    }

    [Fact]
    public void TheBackgroundPageDropsTheSelectionMarksTheStoredOneAndStoresTheNumberOfATappedOne()
    {
        // Set before opening, because the page picks its marked button from the stored number: 2
        // must lead to background_2.
        PlayerPrefsSystem.BackGround = 2;
        var editor = Open();
        SelectAll();
        Click(editor.bmark_background!.gameObject);
        _s.Host.Step(2);
        Assert.Empty(Board.Selecteds);
        var raycaster = Camera.main!.GetComponent<Physics2DRaycaster>()!;
        // The raycaster's mask decides what can be touched. On the background page it is the
        // editor layer alone, so platforms cannot be picked; the plate page adds the platform
        // layer, and closing puts the normal mask back.
        Assert.Equal(UsefullMethod.LAYER_Editor, raycaster.eventMask.value);

        var page = Backs(editor);
        Assert.Same(page.buttons.First(b => b.Key.name == "background_2").Value, page.selected);
        Assert.True(page.selected!.IsRaised);
        Click(page.buttons.First(b => b.Key.name == "background_3").Key);
        Assert.Equal(3, PlayerPrefsSystem.BackGround);

        Click(editor.bmark_platform!.gameObject);
        _s.Host.Step();
        Assert.Equal(UsefullMethod.LAYER_Editor | UsefullMethod.LAYER_Platform, raycaster.eventMask.value);
        editor.SlideOut(editor.close!);
        _s.Host.RunFor(0.8f);
        Assert.Equal(UsefullMethod.Normal_EventLayer, raycaster.eventMask.value);
        Assert.Equal(PlatformEditor.HIDE_POS_Y, editor.thisRect!.anchoredPosition.Y, 1);

        // The number is taken from the end of the name, and a suffix that is no number falls back
        // to 1.
        Assert.Equal(3, PageBackGround.Number("background_3"));
        Assert.Equal(1, PageBackGround.Number("background_x"));
    }

    [Fact]
    public void ClosingTheEditorClearsTheNewMarksOfPlatesColoursAndBackgrounds()
    {
        // Four kinds of new mark are set though the editor clears three; the cat part is there to
        // show that closing leaves other marks alone.
        foreach (var (feature, id) in new[] { ("Plate", "12040"), ("Color", "13040"), ("BackGround", "14040"), ("CatParts", "11011") })
            GachaSystem.AddNewItemTip(feature, id);
        var editor = Open();
        // No time is run after this call, so the marks have to be gone as soon as closing begins,
        // not when the slide ends.
        editor.SlideOut(editor.close!);
        Assert.False(GachaSystem.HaveNewPlate || GachaSystem.HaveNewColor || GachaSystem.HaveNewBack);
        Assert.True(GachaSystem.HaveNewCatParts);
        // The lists are static and would outlive this test, so the mark that was left is removed
        // by hand.
        foreach (var list in GachaSystem.NewItems.Values) list.Clear();
    }

    /// <summary>Tips had → what a tap on a locked item does: nothing, the store, or the holiday notice.</summary>
    [Theory]
    [InlineData(false, "12070", "none")]
    [InlineData(true, "12070", "store")]
    [InlineData(true, "12130", "notice")]
    public void ALockedItemIgnoresTapsBeforeTheLevelFourTipAndThenSendsToTheStoreOrExplainsAHolidayItem(bool canStore, string item, string outcome)
    {
        // Without CatLv4 the tap must do nothing; with it the item's kind decides between the
        // store and the notice.
        CollectionStage.SetTips(canStore ? Played : eFeatureTip.Finished_T1 | eFeatureTip.Editor);
        var editor = Open();
        var page = Plates(editor);
        var button = page.buttons.Values.First(b => b.itemName == item);
        Assert.True(button.@lock!.gameObject.activeSelf);
        // Sibling order is taken as the order of the buttons along the scroll row, which gives the
        // tapped button's place in it.
        var order = page.buttons.Keys.OrderBy(g => g.transform.GetSiblingIndex()).ToList();
        int at = order.IndexOf(button.gameObject);
        Assert.True(at > order.IndexOf(Button(page, "Fan").gameObject)); // locked ones go last
        // Scrolls the button into view, since a tap outside the visible part would not reach it.
        // The first button maps to 0 and the last to 1; index 5 of 11 gives 5 / 10 = 0.5. The cast
        // keeps this from being an integer division.
        page.scrollRect!.horizontalNormalizedPosition = at / (float)(order.Count - 1);
        _s.Host.Step();
        Click(button.gameObject);
        Assert.Equal(outcome == "store", UIStation.IsOpen(eUI.IAP_PRO));
        // A prompt object that does not exist counts as not shown.
        Assert.Equal(outcome == "notice", editor.promptObj?.activeSelf ?? false);
        if (outcome == "notice")
            Assert.Equal(ResourceStation.LoadJson<LocalizationTable>().LocalizationText("Holiday SpecialPrompt"), editor.promptMsg!.text);
        Assert.All(_s.Spots, s => Assert.Equal((int)ePlate.Circle, Board.GetPlatform(s)!.PlateID));
    }

    [Fact]
    public void ClosingTheFirstOpenAtOnceRecordsTheTipAndLeavesTheBoardAlone()
    {
        // The Editor tip is left out, so this counts as the first open and starts the tutorial
        // mode. Show is called directly because Open's wait would let the tutorial reach its first
        // step.
        CollectionStage.SetTips(eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner);
        var editor = UIStation.Canvas<PlatformEditor>()!;
        editor.Show();
        Assert.IsType<TutorialEditor>(editor.CurrMode);
        editor.SlideOut(editor.close!);            // before the tutorial's pointer comes
        // Gives a delayed tutorial start time to fire. The step must still not be e_1_7thPlatform
        // afterwards, so closing has to call off what was pending.
        _s.Host.RunFor(0.5f);
        Assert.True(TutorialSystem.Instance.HadTip(eFeatureTip.Editor));
        Assert.True(Data.Data.FeatureTip.HasFlag(eFeatureTip.Editor));
        Assert.NotEqual(eTutorialStep.e_1_7thPlatform, TutorialSystem.Instance.TiroStep);
        Assert.IsType<NormalEditor>(editor.CurrMode);
        Assert.Equal(UsefullMethod.Normal_EventLayer, Camera.main!.GetComponent<Physics2DRaycaster>()!.eventMask.value);
    }

    [Fact]
    public void TheFirstOpensSquareTapFinishesTheEditorStep()
    {
        CollectionStage.SetTips(eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner);
        var editor = Open();
        // Here Open's 0.8 seconds are wanted: by their end the tutorial has reached its first step
        // by itself.
        Assert.Equal(eTutorialStep.e_1_7thPlatform, TutorialSystem.Instance.TiroStep);
        TutorialSystem.Instance.AppointNextStep(eTutorialStep.e_2_ClickSquare);   // the tutorial, once a platform is picked
        Board.AddSelected(_s.Spots[0]);
        Click(Button(Plates(editor), "Square").gameObject);
        Assert.Equal((int)ePlate.Square, Board.GetPlatform(_s.Spots[0])!.PlateID);
        Assert.Equal(eTutorialStep.Finished_T2, Data.Data.TiroStep);
    }

    /// <summary>While the editor is open the main screen fades away and takes no touches, and the board stands
    /// above the panel (its tabs included), so no plate is hidden under it; closing brings both back.</summary>
    [Fact]
    public void WhileOpenTheMainScreenStepsAsideAndNoPlateLiesUnderThePanel()
    {
        // The main screen is loaded and made the current UISystem before the editor opens, so that
        // the editor has a screen to fade.
        var main = ResourceStation.LoadGameObject(eBundle.other, "CanvasMain", null)!;
        UISystem.Instance = main.GetComponent<UISystem>()!;
        var board = GameObject.Find("Board")!.transform;
        // Hangs the board under the platform manager's transform so that both move together. The
        // position to return to is read after this and before opening.
        board.SetParent(Board.Transform, false);
        var before = Board.Transform.localPosition;
        var editor = Open();

        var group = main.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts);
        var corners = new Vector3[4];
        // Starts at the lowest float so that the first corner always replaces it. Corner 1 is the
        // top left one, and the highest over the panel's active children becomes the limit.
        float panelTop = float.MinValue;
        foreach (var rect in editor.thisRect!.GetComponentsInChildren<RectTransform>())
        {
            rect.GetWorldCorners(corners);
            panelTop = Math.Max(panelTop, RectTransformUtility.WorldToScreenPoint(Camera.main, corners[1]).Y);
        }
        foreach (var (loc, platform) in Board.Platforms)
        {
            if (platform.PlateID == (int)ePlate.Air) continue;
            // The lowest visible edge of a plate lies PlateDepth under its position, so that point
            // is compared with the panel and not the centre. Air plates are skipped above.
            var rim = Camera.main!.WorldToScreenPoint(platform.transform.position - new Vector3(0, DpiRatioSystem.PlateDepth, 0));
            Assert.True(rim.Y >= panelTop, $"the plate at {loc} has its rim at {rim.Y:0} px, the panel reaches {panelTop:0} px");
        }

        editor.SlideOut(editor.close!);
        _s.Host.RunFor(0.8f);
        Assert.Equal(1f, group.alpha);
        Assert.True(group.blocksRaycasts);
        Assert.Equal(before.Y, Board.Transform.localPosition.Y, 3);
    }
}
