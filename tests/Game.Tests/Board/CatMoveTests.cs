/*
 * Exercises dragging, swapping and merging cats by sending pointer events to a small board on a
 * simulated host. Tests set up platforms through `_b`, press on a cat's body, move and release,
 * then compare the live board with the saved one, the save count and the experience. Time advances
 * only when the host is stepped or run, so a check placed before or after a `RunFor` sees a
 * different stage of a glide or pop-in. Player data, values, analytics and tutorial state are
 * reached through static instances, so several tests take a baseline first or put a replaced value
 * back.
 */
using CatTarvo;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Save;

using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>Cats dragged and dropped with the pointer on a small board: where they end, what is saved, what is gained.</summary>
public class CatMoveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no board
    /// carries over from one case to the next.
    /// </summary>
    private readonly CatBoard _b = new();

    public void Dispose() => _b.Dispose();

    /// <summary>
    /// Board before ("x,y=what", "box" for a common box), the dragged cat's spot, where the finger lets go
    /// (a spot, "ground", "outside"), the board after, saves, experience gained.
    /// </summary>
    public static TheoryData<string, string, string, string, int, int> DropCases() => new()
    {
        { "empty platform", "2,2=Cat1_1", "4,2", "2,2=;4,2=Cat1_1", 1, 0 },
        { "box", "2,2=Cat1_1;4,2=box", "4,2", "2,2=box;4,2=Cat1_1", 1, 0 },
        { "other cat", "2,2=Cat1_1;4,2=Cat1_2", "4,2", "2,2=Cat1_2;4,2=Cat1_1", 1, 0 },
        { "same cat merges", "2,2=Cat1_1;4,2=Cat1_1", "4,2", "2,2=;4,2=Cat1_2", -1, 2 },
        { "top cat's twin", "2,2=Cat1_24;4,2=Cat1_24", "4,2", "2,2=Cat1_24;4,2=Cat1_24", 0, 0 },
        { "own platform", "2,2=Cat1_1", "2,2", "2,2=Cat1_1", 0, 0 },
        { "ground", "2,2=Cat1_1", "ground", "2,2=Cat1_1;4,0=", 0, 0 },
        { "outside the board", "2,2=Cat1_1;4,2=Cat1_1", "outside", "2,2=Cat1_1;4,2=Cat1_1", 0, 0 },
    };

    /// <summary>
    /// Each row runs through the same steps: build the board, drag the cat from (2, 2), then
    /// compare. A negative save count means the number of saves is not checked, as in the merge
    /// row.
    /// </summary>
    [Theory]
    [MemberData(nameof(DropCases))]
    public void DropRules(string name, string before, string drop, string after, int saves, int exp)
    {
        _ = name;
        // Parsed spots hold either a common box or a cat id; the word "box" is the only one
        // treated specially here.
        foreach (var (spot, what) in Parse(before))
            if (what == "box") _b.PlaceBox(spot.X, spot.Y);
            else _b.Place(spot.X, spot.Y, what);
        // The dragged cat is taken from (2, 2) whatever the row says, so each row has to put a cat
        // there.
        var dragged = _b.At[(2, 2)].Cat!;
        // The other cat and the box are remembered before the drag, because afterwards their
        // platforms may hold something else.
        var other = _b.At.TryGetValue((4, 2), out var p) ? p.Cat : null;
        var box = _b.At[(4, 2)].Box;
        // Both baselines are read after the board is set up, so placing cats and boxes does not
        // count towards the expected saves and experience.
        int savesBefore = _b.Saves;
        float expBefore = ValueSystem.Instance.Exp;

        // A spot such as "4,2" is cut by position: the first character gives x = 4 and the text
        // from index 2 gives y = 2. That needs a one-digit x. "ground" aims 3 units above the
        // platform at (4, 0).
        var to = drop switch
        {
            "ground" => _b.At[(4, 0)].transform.position + new Vector3(0, 3f, 0),
            "outside" => new Vector3(0, 16f, 0),
            _ => _b.Over(int.Parse(drop[..1]), int.Parse(drop[2..])),
        };
        _b.Drag(dragged, to);

        foreach (var (spot, what) in Parse(after))
        {
            // An entry with nothing after the equals sign, such as "2,2=", expects an empty
            // string, meaning an empty platform. Checking the live board and the save together
            // catches a move that changed only one of them.
            Assert.Equal(what, _b.On(spot.X, spot.Y));
            Assert.Equal(what, _b.Saved(spot.X, spot.Y));
        }
        if (saves >= 0) Assert.Equal(saves, _b.Saves - savesBefore);
        Assert.Equal(exp, ValueSystem.Instance.Exp - expBefore);
        // A drag lock left set would keep other cats from being picked up, so it must be clear
        // after a refused drop as well as a successful one.
        Assert.False(_b.Game.IsCatDrag);
        foreach (var pl in _b.At.Values) Assert.False(pl.brightRender!.gameObject.activeSelf);
        // Everything on the board is at rest in its place, the figures back under their parents.
        foreach (var pl in _b.At.Values)
        {
            if (pl.Cat is { } c)
            {
                // Cat and platform must point at each other and share a transform parent. A swap
                // that updated only one side would pass the id checks above but fail here.
                Assert.Equal(eCatNowState.Idle, c.CatNowState);
                Assert.Same(pl, c.Platform);
                Assert.Same(pl.transform, c.transform.parent);
                Assert.Equal(Vector3.Zero, c.transform.localPosition);
                // While held, the figure hangs under the board on the drag sorting layer. These
                // checks show that it came back to its own parent, at zero offset and on the
                // normal layer.
                Assert.Same(c.TransformCatAnimateParent, c.TransformCatAnimation!.parent);
                Assert.Equal(Vector3.Zero, c.TransformCatAnimation.localPosition);
                Assert.Equal(UsefullMethod.SORTINGLAYER_Object, c.FigureCatAnimation!.sortingLayerName);
            }
            if (pl.Box is { } bx)
            {
                Assert.Same(pl, bx.Platform);
                Assert.Equal(eBoxNowState.Idle, bx.BoxNowState);
                Assert.Equal(Vector3.Zero, bx.transform.localPosition);
            }
        }
        // Only the box row sets this. The very same box object must have moved to the cat's old
        // platform, not a newly made one.
        if (box != null) Assert.Same(_b.At[(2, 2)], box.Platform);
        // In a merge the dragged cat lives on with the next id, while the cat it was dropped on is
        // switched off.
        if (name == "same cat merges") Assert.False(other!.gameObject.activeSelf);
    }

    /// <summary>
    /// Turns "2,2=;4,2=Cat1_1" into ((2, 2), "") and ((4, 2), "Cat1_1"). The x must be a single
    /// digit, because y is read from index 2 onwards.
    /// </summary>
    private static IEnumerable<((int X, int Y) Spot, string What)> Parse(string board) =>
        board.Split(';').Select(e => e.Split('=')).Select(kv => ((int.Parse(kv[0][..1]), int.Parse(kv[0][2..])), kv[1]));

    [Fact]
    public void PressAndReleaseWithoutMovingLeavesTheCatWhereItIs()
    {
        var cat = _b.Place(2, 2, "Cat1_1");
        // A twin stands nearby so that a mistaken merge would show up in the board, the saves and
        // the experience.
        _b.Place(4, 2, "Cat1_1");
        int saves = _b.Saves;
        var at = _b.Host.ScreenPointOf(CatBoard.Body(cat));
        _b.Host.PointerDown(at);
        // The press alone puts the cat in the drag state and takes the lock, before any movement,
        // so a release without a move has to undo both.
        Assert.Equal(eCatNowState.Drag, cat.CatNowState);
        Assert.True(_b.Game.IsCatDrag);
        _b.Host.PointerUp(at);
        _b.Host.RunFor(0.3f);

        Assert.Equal("Cat1_1", _b.On(2, 2));
        Assert.Equal("Cat1_1", _b.On(4, 2));
        Assert.Equal(0, _b.Saves - saves);
        Assert.Equal(0f, ValueSystem.Instance.Exp);
        Assert.Equal(eCatNowState.Idle, cat.CatNowState);
        Assert.Equal(Vector3.Zero, cat.TransformCatAnimation!.localPosition);
    }

    [Fact]
    public void WhileACatIsHeldItsGhostStaysAndOnlyOtherPlatformsWithItsKindLight()
    {
        var cat = _b.Place(2, 2, "Cat1_1");
        _b.Place(4, 2, "Cat1_1");
        _b.Place(6, 2, "Cat1_2");
        var from = _b.Host.ScreenPointOf(CatBoard.Body(cat));
        _b.Host.PointerDown(from);
        _b.Host.PointerMove(from + new Vector2(40, 60));
        _b.Host.PointerMove(from + new Vector2(80, 120));

        // The cat's own platform stays dark even though it holds the right kind, since dropping
        // there changes nothing.
        Assert.False(_b.At[(2, 2)].brightRender!.gameObject.activeSelf);
        Assert.True(_b.At[(4, 2)].brightRender!.gameObject.activeSelf);
        Assert.False(_b.At[(6, 2)].brightRender!.gameObject.activeSelf);
        // Alpha is stored from 0 to 255, so half is 127: 127 / 255 = 0.498, which equals 0.5 at
        // two decimals.
        Assert.Equal(0.5f, cat.CatStatic!.SpriteCat!.color.A / 255f, 2);
        Assert.Same(_b.Board.transform, cat.TransformCatAnimation!.parent);
        Assert.Equal(UsefullMethod.SORTINGLAYER_ObjectDrag, cat.FigureCatAnimation!.sortingLayerName);
        // The figure hangs 5.5 below the finger.
        var finger = Camera.main!.ScreenToWorldPoint(new Vector3(from + new Vector2(80, 120), 0));
        Assert.Equal(finger.Y - 5.5f, cat.TransformCatAnimation.position.Y, 3);

        _b.Host.PointerUp(from + new Vector2(80, 120));
        // The ghost and the lights are checked right after the release, without running the host
        // for the glide home.
        Assert.Equal(0f, cat.CatStatic.SpriteCat.color.A);
        Assert.False(_b.At[(4, 2)].brightRender!.gameObject.activeSelf);
    }

    [Fact]
    public void ACatLiftedDuringItsPopInKeepsItsGhostAndShowsItsFigure()
    {
        // The cat is cloned directly and given a single step, so the press below arrives while its
        // pop-in is still playing.
        _b.At[(2, 2)].CloneCat("Cat1_1", 0f, true);
        var cat = _b.At[(2, 2)].Cat!;
        _b.Host.Step();
        var from = _b.Host.ScreenPointOf(CatBoard.Body(cat));
        _b.Host.PointerDown(from);
        _b.Host.PointerMove(from + new Vector2(40, 120));
        // Half a second gives a leftover pop-in time to finish. If it still ran to its end, it
        // could hide the ghost or disturb the figure and its scale.
        _b.Host.RunFor(0.5f);

        Assert.Equal(eCatNowState.Drag, cat.CatNowState);
        Assert.True(cat.GameObjectCatAnimation!.activeSelf);
        Assert.Equal(0.5f, cat.CatStatic!.SpriteCat!.color.A / 255f, 2);
        Assert.Equal(Vector3.One, cat.CatStatic.transform.localScale);
        _b.Host.PointerUp(from + new Vector2(40, 120));
    }

    [Fact]
    public void OnlyOneCatIsDraggedAtATime()
    {
        var first = _b.Place(2, 2, "Cat1_1");
        var second = _b.Place(4, 2, "Cat1_2");
        var from = _b.Host.ScreenPointOf(CatBoard.Body(first));
        _b.Host.PointerDown(from);
        _b.Host.PointerMove(from + new Vector2(0, 60));

        // A second finger's press and drag reach the other cat while the first is held.
        var finger2 = new PointerEventData { pointerId = 1, position = _b.Host.ScreenPointOf(CatBoard.Body(second)) };
        // The second finger's events are called on the cat itself, so the refusal has to come from
        // the cat's own handlers.
        second.OnPointerDown(finger2);
        second.OnBeginDrag(finger2);
        finger2.position += new Vector2(0, 200);
        second.OnDrag(finger2);
        second.OnPointerUp(finger2);
        _b.Host.Step();
        Assert.Equal(eCatNowState.Drag, first.CatNowState);
        Assert.Equal(eCatNowState.Idle, second.CatNowState);
        // The refused cat's figure must still hang under its own parent, which shows that the drag
        // never lifted it.
        Assert.Same(second.TransformCatAnimateParent, second.TransformCatAnimation!.parent);

        _b.Host.PointerUp(from + new Vector2(0, 60));
        _b.Host.RunFor(0.3f);
        // Released, the lock is gone and the other cat can be taken.
        _b.Drag(second, _b.Over(6, 2));
        Assert.Equal("Cat1_2", _b.On(6, 2));
    }

    [Fact]
    public void MergesClimbToANewBestCat()
    {
        var sink = new RecordingAnalytics();
        var old = AnalyticsSystem.Sink;
        // The sink is static and shared with other tests, so the old one is put back in the
        // `finally` block even when an assertion fails.
        AnalyticsSystem.Sink = sink;
        try
        {
            // Four first-level cats are enough for three merges: two pairs become Cat1_2, and
            // those two become Cat1_3.
            var a = _b.Place(2, 2, "Cat1_1");
            _b.Place(4, 2, "Cat1_1");
            var c = _b.Place(6, 2, "Cat1_1");
            _b.Place(2, 4, "Cat1_1");
            var data = PlayerDataSystem.Instance;

            _b.Drag(a, _b.Over(4, 2));           // a new kind: recorded, revealed with the merged cat's id
            Assert.Equal("Cat1_2", data.GetMaxCat());
            _b.Host.RunFor(0.2f);
            Assert.True(UIStation.IsOpen(eUI.NewCat));
            // The popup carries the id of the cats that were merged, Cat1_1, and not that of the
            // new Cat1_2.
            Assert.Equal("Cat1_1", UIStation.Canvas<PopupNewCat>()!.CatID);
            CloseNewCat();                        // the open popup takes the touches meant for the board

            _b.Drag(c, _b.Over(2, 4));           // the same kind again: no news, still experience and a count
            // The two Cat1_2 meet here and give Cat1_3, a new kind, so a popup opens again and is
            // closed further down.
            _b.Drag(_b.At[(4, 2)].Cat!, _b.Over(2, 4));

            Assert.Equal("", _b.On(4, 2));
            Assert.Equal("Cat1_3", _b.On(2, 4));
            Assert.Equal("Cat1_3", _b.Saved(2, 4));
            Assert.Equal("Cat1_3", data.GetMaxCat());
            Assert.Contains("Cat1_2", data.GetCatHave());
            Assert.Contains("Cat1_3", data.GetCatHave());
            // Each merge of two Cat1_1 gives 2 and the merge of two Cat1_2 gives 4, so the total
            // is 8.
            Assert.Equal(2 + 2 + 4, ValueSystem.Instance.Exp);
            var records = data.AchievementRecords;
            // All three merges count, but only Cat1_2 and Cat1_3 were new kinds, so the types
            // record stands at 2.
            Assert.Equal(3, records[eAchievementType.MergeTimes]);
            Assert.Equal(2, records[eAchievementType.TypesOfCats]);
            Assert.Empty(sink.Events);
            CloseNewCat();

            // The fourth level is the first one analytics hears of.
            _b.Place(6, 4, "Cat1_3");
            _b.Drag(_b.At[(6, 4)].Cat!, _b.Over(2, 4));
            Assert.Equal("Cat1_4", _b.On(2, 4));
            Assert.Equal(new[] { "new_cat_level_4" }, sink.Events);
        }
        finally { AnalyticsSystem.Sink = old; }
    }

    [Fact]
    public void TheTutorialMergeLeavesNormalCatsBehind()
    {
        var data = PlayerDataSystem.Instance;
        // The step is stored first, because the tutorial system is then initialised from that same
        // player data.
        data.SetStep(eTutorialStep.s5_FingerMove);
        TutorialSystem.Instance.Initialize(data.Data);
        var a = PlaceTutorial(2, 2);
        var b = PlaceTutorial(4, 2);
        // The layer constants are bit masks while a game object holds a layer index, hence the
        // shift before comparing.
        Assert.Equal(UsefullMethod.LAYER_TUTORIAL, 1 << a.gameObject.layer);
        // The raycaster now hits only the tutorial layer, so the drags below reach the cats only
        // because their state moved them onto it.
        Camera.main!.GetComponent<Physics2DRaycaster>()!.eventMask = UsefullMethod.LAYER_TUTORIAL;
        _b.Game.IsCatDrag = true;   // the tutorial cat takes no notice of the lock

        _b.Drag(a, _b.Over(6, 2));  // an empty platform is no target in the tutorial
        Assert.Equal("Cat1_1", _b.On(2, 2));
        Assert.Equal(eCatNowState.IdleTutorial, a.CatNowState);
        _b.Drag(a, _b.Over(4, 2));

        Assert.Equal("Cat1_2", _b.On(4, 2));
        Assert.Equal(eCatNowState.Idle, a.CatNowState);
        Assert.Equal(UsefullMethod.LAYER_Cat, 1 << a.gameObject.layer);
        Assert.Equal(eCatNowState.Idle, b.CatNowState);             // the pooled twin comes back as a normal cat
        Assert.Equal(UsefullMethod.LAYER_Cat, 1 << b.gameObject.layer);
        // The refused drop on the empty platform must not advance the tutorial; only the merge
        // does, by exactly one step.
        Assert.Equal(eTutorialStep.s5_FingerMove + 1, TutorialSystem.Instance.TiroStep);
    }

    private void CloseNewCat()
    {
        _b.Host.RunFor(2f); // the reveal plays before it can be closed
        UIStation.Canvas<PopupNewCat>()!.EscapeDo();
        _b.Host.RunFor(0.5f);
        // A popup still open would swallow the next drag, so a failed close is reported here and
        // not as a puzzling merge failure later.
        Assert.False(UIStation.IsOpen(eUI.NewCat));
    }

    private Cat PlaceTutorial(int x, int y)
    {
        var cat = _b.Place(x, y, "Cat1_1");
        // The cat is placed as a normal one first; the state change then makes it a tutorial cat
        // and switches its layer.
        cat.SetState(eCatNowState.IdleTutorial);
        return cat;
    }

    [Fact]
    public void ACatReusedFromThePoolMidGlideKeepsNoOldTween()
    {
        var cat = _b.Place(2, 2, "Cat1_1");
        var from = _b.Host.ScreenPointOf(CatBoard.Body(cat));
        _b.Host.PointerDown(from);
        _b.Host.PointerMove(from + new Vector2(0, 150));
        _b.Host.PointerUp(from + new Vector2(0, 150));   // gliding home for 0.1 s
        Assert.Equal(eCatNowState.MoveToPlace, cat.CatNowState);

        // The platform lets go of the cat before it goes back to the pool, so (2, 2) keeps no
        // reference to an object about to be reused elsewhere.
        _b.At[(2, 2)].SetCat(null);
        cat.MoveOutGame();                                 // taken away mid-glide, as a merge target can be
        _b.At[(6, 2)].CloneCat("Cat1_1", 0f, true);        // and out of the pool again at once
        var again = _b.At[(6, 2)].Cat!;
        // The rest of the test means something only if the pool handed back the same object, since
        // a different cat could not carry the old glide.
        Assert.Same(cat, again);

        var at = _b.Host.ScreenPointOf(CatBoard.Body(again));
        _b.Host.PointerDown(at);
        _b.Host.PointerMove(at + new Vector2(0, 200));
        // This outlasts the 0.1 s glide. A surviving tween would finish in that time and pull the
        // cat out of its drag state or its figure off the board.
        _b.Host.RunFor(0.3f);
        Assert.Equal(eCatNowState.Drag, again.CatNowState);
        Assert.Same(_b.Board.transform, again.TransformCatAnimation!.parent);
        _b.Host.PointerUp(at + new Vector2(0, 200));
    }

    [Theory]
    [InlineData("Cat1_99", "no cat")]                      // an id the cat table lacks
    [InlineData("Cat1_NoFigure", "cannot be built")]       // a row whose figure is not in the bundle
    public void ABadSavedCatLeavesItsPlatformEmpty(string id, string logged)
    {
        // Adds one row to the real table by cutting the closing brace and appending the row with a
        // new one. `TrimEnd` removes a whole run of braces, so the file needs white space between
        // the last row's brace and the table's. Cat1_99 stays missing from the result.
        var cats = (CatTable)TableLoader.FromText(typeof(CatTable),
            File.ReadAllText(Path.Combine(Data.RepositoryTables.Folder, "CatTable.json")).TrimEnd().TrimEnd('}')
            + ",\"Cat1_NoFigure\":{\"Asset\":\"NoSuchFigure\",\"Stage\":1,\"Level\":1,\"Next\":\"Cat1_2\"}}");
        ResourceStation.SetTable(cats);
        var platform = _b.At[(2, 2)];

        platform.CloneCat(id, 0f, false);
        _b.Host.Step();

        // A failed build must leave no trace: the platform is free, the save is blank, and no
        // half-made cat remains in the list of earning cats.
        Assert.True(platform.IsEmpty());
        Assert.Equal("", _b.Saved(2, 2));
        Assert.DoesNotContain(CatEarnMoney.Cats, c => c.ID == id);
        Assert.True(_b.Log.Contains(LogLevel.Error, logged));
        // The platform takes a good cat afterwards.
        Assert.Equal("Cat1_1", _b.Place(2, 2, "Cat1_1").ID);
    }
}
