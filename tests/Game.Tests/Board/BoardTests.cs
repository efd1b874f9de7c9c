/*
 * Builds a board from text rows through BoardFixture, where each row gives a level, an x, a y and
 * a plate name. Calling f.Level turns the rows of that level into platforms, so it has to come
 * before f.At or f.Record can find anything. The tests then call the board or a platform directly
 * and compare three things: the live objects, the saved records and the store's count of game
 * saves. That count is usually set to zero just before the action, because setting up the board
 * saves too.
 */
using CatTarvo;
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>The board's growth, queries and occupant moves, and a platform's looks, on a small board.</summary>
public class BoardTests
{
    /// <summary>
    /// Level 1 gives two ground platforms, (2, 2) and (4, 2) on the first floor and (2, 4) above
    /// the former. The level 2 rows stay off the board until a test adds them, which leaves (4, 4)
    /// available as a fresh empty platform.
    /// </summary>
    private static readonly string[] TwoFloors =
    {
        "1 2 0 Ground", "1 4 0 Ground", "1 2 2 Circle", "1 4 2 Square", "1 2 4 Circle",
        "2 4 4 Circle", "2 6 0 Ground", "2 6 2 Circle",
    };

    /// <summary>
    /// The batch goes in whole or not at all: 45 + 3 = 48 is accepted, while 46 + 3 = 49 leaves the
    /// board at 46 instead of filling it part of the way. A refused batch neither saves nor applies
    /// its layout step.
    /// </summary>
    [Theory]
    // platforms already on the board, batch of 3 → platforms after, saves, layout steps applied
    [InlineData(44, 47, 1)]
    [InlineData(45, 48, 1)]
    [InlineData(46, 46, 0)]
    [InlineData(47, 47, 0)]
    public void ALevelUpAddsItsWholeBatchOnlyBelowTheCap(int before, int after, int saves)
    {
        // A ground row of `before` platforms at level 1; level 5 adds three more on row 2.
        var rows = Enumerable.Range(0, before).Select(i => $"1 {2 * i} 0 Ground")
            .Concat(new[] { "5 0 2 Circle", "5 2 2 Circle", "5 4 2 Circle" }).ToArray();
        using var f = new BoardFixture(rows);
        f.Level(1);
        var start = f.Board.Transform.localPosition;
        // Reaching level 1 has already saved, so the count restarts here to cover the level-up
        // alone.
        f.Store.GameSaves = 0;

        f.Level(5);

        Assert.Equal(after, f.Board.Platforms.Count);
        Assert.Equal(saves, f.Store.GameSaves);
        // The level-5 step of the layout table moves the board only when the batch came.
        Assert.Equal(saves == 1, f.Board.Transform.localPosition != start);
    }

    [Fact]
    public void GenerationRowsBecomePlatformsWithRecordsInTableOrderAndARepeatedLocationIsSkipped()
    {
        // The fourth row repeats (2, 2) with another plate. The valid row after it shows that a
        // skipped row does not end the batch.
        using var f = new BoardFixture("1 2 0 Ground", "1 2 2 Circle", "1 4 2 Square", "1 2 2 Square", "1 4 0 Ground");
        f.Level(1);

        // Keys are compared in sequence, so this also pins the platforms' enumeration order to the
        // row order, which other queries on the board follow.
        Assert.Equal(new[] { new Vector2(2, 0), new Vector2(2, 2), new Vector2(4, 2), new Vector2(4, 0) }, f.Board.Platforms.Keys);
        Assert.Equal((int)ePlate.Circle, f.At(2, 2).PlateID); // the first row at a place wins
        Assert.True(f.Save.Log.Contains(LogLevel.Warning, "(2, 2) is skipped"));
        var record = f.Record(4, 2)!;
        // The platform and the saved game share one record object, so a change made through the
        // platform is already in the save data before anything is written.
        Assert.Same(f.At(4, 2).TempPlatformSaveState, record);
        Assert.Equal((2, "FFFFFFFF", 2, "", eBoxType.None), (record.PlateID, record.ColorCode, record.LayerY, record.CatID, record.BoxType));
        Assert.Equal("4_2", f.At(4, 2).gameObject.name);
        Assert.Equal(1, f.Store.GameSaves);
    }

    [Fact]
    public void OnlyFloorsAboveTheGroundCountAsFreeOrFull()
    {
        using var f = new BoardFixture(TwoFloors);
        f.Level(1);
        Assert.False(f.Board.IsFull());
        // The ground at (2, 0) and (4, 0) is vacant as well but is left out, and the rest come in
        // row order.
        Assert.Equal(new[] { new Vector2(2, 2), new Vector2(4, 2), new Vector2(2, 4) }, f.Board.EmptyLoc());

        f.Store.GameSaves = 0;
        f.Board.CloneBox(new Vector2(2, 2), eBoxType.Common);
        f.Board.CloneCat(new Vector2(2, 4), "Cat1_1");
        f.Board.CloneCat(new Vector2(4, 2), "Cat1_2");
        Assert.True(f.Board.IsFull());           // the ground platforms stay empty
        Assert.Empty(f.Board.EmptyLoc());
        Assert.Equal(3, f.Store.GameSaves);      // each placement saves
        // The list follows platform order, not placement order: Cat1_1 was placed first, yet (4,
        // 2) comes before (2, 4) in the rows.
        Assert.Equal(new[] { "Cat1_2", "Cat1_1" }, f.Board.CatOnPlatformListID());
        // Both calls return the same list instance, so a caller should not treat the result as a
        // private copy.
        Assert.Same(f.Board.CatOnPlatformListID(), f.Board.CatOnPlatformListID());
        Assert.Equal(2, f.Board.GetCats(5).Count);

        // A location without a platform gives a warning and no exception.
        f.Board.CloneCat(new Vector2(8, 8), "Cat1_1");
        Assert.True(f.Save.Log.Contains(LogLevel.Warning, "Not ContainsKey(8, 8)"));
    }

    [Fact]
    public void APointFindsTheFirstPlatformWhoseHitBoxHoldsItAndNeverTheGround()
    {
        using var f = new BoardFixture(TwoFloors);
        f.Level(1);
        var ground = f.At(2, 0);
        // A ground platform keeps its hit box and its wrench picture off, which is why a point
        // over it finds nothing.
        Assert.False(ground.boxCollider2D!.enabled);
        Assert.False(ground.wrench!.GetComponent<Engine.Rendering.SpriteRenderer>()!.enabled);
        var groundPoint = new Vector2(ground.transform.position.X, ground.transform.position.Y + 4);
        Assert.Null(f.Board.GetOnPlace(groundPoint));

        var low = f.At(2, 2);
        var above = new Vector2(low.transform.position.X, low.transform.position.Y + 5.5f); // where the finger is over a standing cat
        // A height of 30 makes the upper box cover the point too, so only the order of the
        // platforms can decide the match.
        Assert.Same(low, f.Board.GetOnPlace(above));
        // Grow the upper platform's box down over the lower one: the platform added first still wins.
        f.At(2, 4).boxCollider2D!.size = new Vector2(5.6f, 30f);
        Assert.Same(low, f.Board.GetOnPlace(above));
        Assert.Null(f.Board.GetOnPlace(new Vector2(500, 500)));
    }

    [Fact]
    public void EveryMoveOfADroppedCatSavesOnceAndSwapsRecordsLinksAndParents()
    {
        using var f = new BoardFixture(TwoFloors);
        f.Level(1);
        f.Board.CloneCat(new Vector2(2, 2), "Cat1_1");
        f.Board.CloneBox(new Vector2(4, 2), eBoxType.Gift);
        f.Board.CloneCat(new Vector2(2, 4), "Cat1_2");
        // The occupants are captured before any move, since each move reassigns the platforms' Cat
        // and Box.
        var (a, b, c) = (f.At(2, 2), f.At(4, 2), f.At(2, 4));
        var catA = a.Cat!;
        var box = b.Box!;
        var catC = c.Cat!;

        f.Store.GameSaves = 0;
        // Each move is called on the platform dropped on, and its argument is the platform the cat
        // came from. Two records change here but only one save may follow.
        b.SwapCatAndBox(a);                       // cat A onto the box
        Assert.Equal(1, f.Store.GameSaves);
        Assert.Same(catA, b.Cat);
        Assert.Same(b, catA.Platform);
        Assert.Same(box, a.Box);
        Assert.Same(a, box.Platform);
        Assert.Same(a.transform, box.transform.parent);
        Assert.Null(b.Box);
        Assert.Equal(("Cat1_1", eBoxType.None), (f.Record(4, 2)!.CatID, f.Record(4, 2)!.BoxType));
        Assert.Equal(("", eBoxType.Gift), (f.Record(2, 2)!.CatID, f.Record(2, 2)!.BoxType));

        f.Store.GameSaves = 0;
        // Cat A goes on from (4, 2) to (2, 4) and cat C comes down in exchange, so the links from
        // the first swap must be right for this one to work.
        c.SwapCatAndCat(b);
        Assert.Equal(1, f.Store.GameSaves);
        Assert.Same(catA, c.Cat);
        Assert.Same(catC, b.Cat);
        Assert.Same(b.transform, catC.transform.parent);
        Assert.Equal(("Cat1_2", "Cat1_1"), (f.Record(4, 2)!.CatID, f.Record(2, 4)!.CatID));

        // Adds the level 2 rows, including (4, 4). The save count is cleared only afterwards, so
        // it measures the move by itself.
        f.Board.AddNewPlatforms(2);
        var free = f.At(4, 4);
        f.Store.GameSaves = 0;
        free.CatMoveToEmpty(b);                   // cat C from (4, 2) up to the new empty platform
        Assert.Equal(1, f.Store.GameSaves);
        Assert.Same(catC, free.Cat);
        Assert.Same(free, catC.Platform);
        Assert.Null(b.Cat);
        Assert.Equal(("", "Cat1_2"), (f.Record(4, 2)!.CatID, f.Record(4, 4)!.CatID));
    }

    /// <summary>
    /// 200 + 100 = 300 wraps to 300 - 256 = 44 without an error. A part that is no number logs one
    /// error and the sum of the good parts stays, so "1+x" gives 1; empty text counts as one bad
    /// part and gives 0.
    /// </summary>
    [Theory]
    [InlineData("1+2+8", 11, 0)]
    [InlineData("200+100", 44, 0)]  // the byte wraps
    [InlineData("1+x", 1, 1)]
    [InlineData("", 0, 1)]
    public void PlateConfigurationsAddUpIntoAByte(string text, int expected, int errors)
    {
        using var f = new BoardFixture("1 2 2 Circle");
        f.Level(1);
        // Taking the count first keeps errors logged during setup out of the comparison.
        int before = f.Save.Log.Count(LogLevel.Error);
        Assert.Equal(expected, f.At(2, 2).ParsePlusValue(text));
        Assert.Equal(errors, f.Save.Log.Count(LogLevel.Error) - before);
    }

    [Fact]
    public void APlateShowsTheNamedPiecesAndTintsEverySecondOne()
    {
        using var f = new BoardFixture("1 2 0 Ground", "1 2 2 Circle");
        f.Level(1);
        var p = f.At(2, 2);
        p.ChangeColors("C8EBD5FF");
        // Circle is "1+2": pieces 0, 1 and 2 show; 4 and 8 do not.
        Assert.Equal(new[] { "0", "1", "2", "4", "8" }, p.plateRenders.Select(r => r.gameObject.name));
        // All five renderers exist whatever the plate is; a piece that is not part of it just has
        // no sprite.
        Assert.Equal(new[] { "stage_1_0", "stage_1_1", "stage_1_2", null, null }, p.plateRenders.Select(r => r.sprite?.name));
        var mint = new Color(0xC8, 0xEB, 0xD5);
        // The tint goes by position in the list, at indexes 0, 2 and 4, so even the last piece
        // takes the colour while it has no sprite.
        Assert.Equal(new[] { mint, Color.White, mint, Color.White, mint }, p.plateRenders.Select(r => r.color));
        Assert.Equal("bright_1", p.brightRender!.sprite!.name);
        Assert.Null(f.At(2, 0).brightRender!.sprite);      // plate 0 has no highlight
    }

    [Fact]
    public void EditorSelectionTogglesPicksTheFrameByTheFloorAboveAndIgnoresClicksWhileTheEditorIsClosed()
    {
        using var f = new BoardFixture(TwoFloors);
        f.Level(1);
        var (low, top) = (f.At(2, 2), f.At(2, 4));
        low.OnClick(low.gameObject);
        Assert.Empty(f.Board.Selecteds);          // the editor is not open

        // AddSelected works while the editor is closed; only the click handler checks for that.
        // Calling it again with the same location takes the selection back.
        f.Board.AddSelected(low.location);
        f.Board.AddSelected(top.location);
        Assert.Equal("frame_S", low.frameRenders!.sprite!.name);   // a platform stands above
        Assert.Equal("frame_L", top.frameRenders!.sprite!.name);
        Assert.False(low.wrench!.activeSelf);
        f.Board.AddSelected(low.location);
        Assert.Null(low.frameRenders.sprite);
        Assert.True(low.wrench.activeSelf);
        Assert.Equal(new[] { top.location }, f.Board.Selecteds);

        f.Store.GameSaves = 0;
        // Only the upper platform is still selected, so only its record is checked. The record
        // keeps the plate's hex code, not the pillar's.
        f.Board.ChangeSelected(new sColorCode { HexPlate = "C8EBD5FF", HexPillar = "8FC4A6FF" });
        Assert.Equal(1, f.Store.GameSaves);
        Assert.Equal("C8EBD5FF", f.Record(2, 4)!.ColorCode);

        // Clearing differs from toggling off: the frame goes, but the wrench stays hidden instead
        // of coming back.
        f.Board.ClearSelected();
        Assert.Empty(f.Board.Selecteds);
        Assert.Null(top.frameRenders.sprite);
        Assert.False(top.wrench!.activeSelf);
    }

    [Fact]
    public void ADragTogglesWhereItStartsAndEveryPlatformItEntersForTheFirstFingerOnly()
    {
        using var f = new BoardFixture(TwoFloors);
        f.Level(1);
        var (a, b) = (f.At(2, 2), f.At(4, 2));
        var la = a.GetComponent<PlatformTriggerListener>()!;
        var lb = b.GetComponent<PlatformTriggerListener>()!;
        var toggled = new List<string>();
        // Both listeners report to one list, so it shows the order of toggles across platforms.
        la.onClick = lb.onClick = go => toggled.Add(go.name);

        var first = new PointerEventData { pointerId = 0 };
        var second = new PointerEventData { pointerId = 1 };
        la.OnPointerDown(first);
        // The remembered finger is shared by the listeners: the press on the first one makes the
        // second ignore pointer 1, here and on entering.
        lb.OnPointerDown(second);                 // a second finger is not remembered
        la.OnBeginDrag(first);
        // The events are called by hand, so the dragging flag has to be set by hand too.
        first.dragging = true;
        lb.OnPointerEnter(first);
        lb.OnPointerEnter(second);
        // Coming back to the starting platform toggles it a second time, which gives the last
        // "2_2".
        la.OnPointerEnter(first);
        la.OnPointerUp(first);
        la.OnPointerClick(first);                 // the end of a drag is no tap
        Assert.Equal(new[] { "2_2", "4_2", "2_2" }, toggled);

        toggled.Clear();
        // New event data has dragging unset, and the earlier release freed the remembered finger,
        // so this press, release and click count as a plain tap.
        var tap = new PointerEventData { pointerId = 0 };
        lb.OnPointerDown(tap);
        lb.OnPointerUp(tap);
        lb.OnPointerClick(tap);
        Assert.Equal(new[] { "4_2" }, toggled);
    }
}
