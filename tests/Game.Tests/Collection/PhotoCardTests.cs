/*
 * Drives the cat photo card and the decoration card on a headless stage. Tests seed the saved game
 * through AlbumStage.Data, show a card, and then read back its widgets and the saved data. Open
 * brings up a photo card and lets it settle, Item names the decoration behind a slot, and
 * PartShown reads the figure. AlbumStage.Restart is called where a test must prove that a change
 * reached storage and not just memory. xUnit makes a new instance of the class for each case and
 * disposes it afterwards, so the cases do not share a stage.
 */
using CatTarvo;
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Collection;

/// <summary>The cat photo card: dressing through its slots, renaming in place, sharing; and the decoration card.</summary>
public class PhotoCardTests : IDisposable
{
    private readonly AlbumStage _s = new();
    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Slots count from 1 here but from 0 in card.decorations, so Item(1) belongs to
    /// decorations[0]. A number outside 1 to 3 gives the fourth decoration instead of failing. The
    /// default cat must stay the same as the one in Open, or the seeded items would belong to a cat
    /// that is not on the card.
    /// </summary>
    private static string Item(int slot, string cat = "Cat1_5") => slot switch
    {
        1 => AlbumStage.Cats.Decoration1(cat),
        2 => AlbumStage.Cats.Decoration2(cat),
        3 => AlbumStage.Cats.Decoration3(cat),
        _ => AlbumStage.Cats.Decoration4(cat),
    };

    /// <summary>
    /// Runs the host for 0.6 seconds after Show, so that taps and checks meet a card that has had
    /// time to open.
    /// </summary>
    private PopupShare Open(string id = "Cat1_5")
    {
        var card = UIStation.Canvas<PopupShare>()!;
        card.Show(id);
        _s.Host.RunFor(0.6f);
        return card;
    }

    /// <summary>
    /// Looks at the figure's direct children only and answers for the first whose name contains the
    /// text, case included. It throws when none matches, so a renamed part breaks the test instead
    /// of passing for a hidden one.
    /// </summary>
    private static bool PartShown(PopupShare card, string part)
    {
        var t = card.CatFigure!.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).name.Contains(part, StringComparison.Ordinal)) return t.GetChild(i).gameObject.activeSelf;
        throw new InvalidOperationException($"the figure has no part {part}");
    }

    [Fact]
    public void TappingAnOwnedSlotTakesTheItemOffAndPutsItBackInTheSavedGameAndOnTheFigure()
    {
        // Owning the item is enough to have it worn: the part is already visible before the first
        // tap, with no call to SetDressing.
        AlbumStage.Data.AddItemCount(Item(1), 1);
        var card = Open();
        var slot = card.decorations[0];
        Assert.True(PartShown(card, "i_1"));
        Assert.Equal(0, slot.mask!.color.A);

        _s.Click(slot.back!.gameObject);
        Assert.False(AlbumStage.Data.GotDressed(Item(1)));
        Assert.False(PartShown(card, "i_1"));
        // The mask is veiled only for an item that is owned but taken off. It is clear (alpha 0)
        // while the item is worn.
        Assert.Equal(PopupShare.Veil.A, slot.mask.color.A);
        AlbumStage.Restart();
        Assert.False(AlbumStage.Data.GotDressed(Item(1)));   // saved at once

        _s.Click(slot.back.gameObject);
        Assert.True(AlbumStage.Data.GotDressed(Item(1)));
        Assert.True(PartShown(card, "i_1"));
        Assert.Equal(0, slot.mask.color.A);
    }

    [Fact]
    public void AnUnownedSlotChangesNothingAndTheLegendSlotSwapsTheWholeFigure()
    {
        AlbumStage.Data.AddItemCount(Item(4), 1);
        // A newly owned item counts as worn, so it is taken off first. Otherwise the card would
        // open with the legend figure, and the tap would remove it.
        AlbumStage.Data.SetDressing(Item(4), false);
        var card = Open();
        var plain = card.CatFigure!;
        _s.Click(card.decorations[1].back!.gameObject);          // not owned
        Assert.False(AlbumStage.Data.GotDressed(Item(2)));
        // An item not owned gets no veil; its black icon is what sets it apart from an owned one.
        Assert.Equal(0, card.decorations[1].mask!.color.A);
        Assert.Equal(Color.Black, card.decorations[1].icon!.color);

        _s.Click(card.decorations[3].back!.gameObject);
        Assert.True(AlbumStage.Data.GotDressed(Item(4)));
        // The legend brings a different figure object instead of switching on a part, so a
        // CatFigure reference taken before the tap is out of date. PartShown fetches it from the
        // card again for this reason.
        Assert.NotSame(plain, card.CatFigure);
        Assert.True(PartShown(card, "legend"));
        Assert.True(card.decorations[3].back!.transform.Find("Grid")!.gameObject.activeSelf);
    }

    [Fact]
    public void ACatWithoutAFigureStillGetsItsOwnNameAndSlotsSoNoSlotActsOnTheCatBefore()
    {
        AlbumStage.Data.AddItemCount(Item(1), 1);
        var card = Open("Cat1_5");
        Assert.Equal(Item(1), card.decorations[0].ID);
        card.Show("Cat1_99");                                    // no row, no figure
        Assert.Equal("Cat1_99", card.ID);
        Assert.Null(card.CatFigure);
        // The slots must let go of the earlier cat's items. One still holding Item(1) would take
        // it off at the tap below.
        Assert.All(card.decorations, d => Assert.Equal("", d.ID));
        Assert.True(_s.Log.Contains(Engine.Core.LogLevel.Error, "no figure for cat Cat1_99"));
        _s.Click(card.decorations[0].back!.gameObject);
        Assert.True(AlbumStage.Data.GotDressed(Item(1)));       // the cat shown before keeps its dressing
    }

    [Fact]
    public void ACatTapDuringItsJumpRestartsItWithoutASecondCheckAndThenItIdlesAgain()
    {
        var card = Open();
        _s.Click(card.CatCute!);
        var check = card.EnumeratorPlayingCheck;
        Assert.NotNull(check);
        Assert.Equal("Speedup", card.Figure!.currentAnimation);
        // After 0.2 seconds the jump is still running, so the second tap lands inside it. Finding
        // the same routine object afterwards shows that the running check was kept and no second
        // one replaced it.
        _s.Host.RunFor(0.2f);
        _s.Click(card.CatCute!);
        Assert.Same(check, card.EnumeratorPlayingCheck);
        _s.Host.RunFor(1.5f);
        Assert.Null(card.EnumeratorPlayingCheck);
        Assert.Equal("Idle", card.Figure.currentAnimation);
    }

    /// <summary>Typed text → the name stored (null: the cat's own name comes back).</summary>
    public static TheoryData<string, string?> Names() => new()
    {
        { "小花", "小花" },
        { "ねこちゃん", "ねこちゃん" },
        { "Mr \"Paws\" O'Neil", "Mr \"Paws\" O'Neil" },
        { "😺🐟 Fishy", "😺🐟 Fishy" },
        { "Bartholomew the Great", "Bartholomew the Gr" },
        { "abcdefghijklmnopq😺😺", "abcdefghijklmnopq😺" },   // the 18th character is an emoji, kept whole
        { "   ", null },
    };

    /// <summary>
    /// The limit counts whole characters, not UTF-16 units. "Bartholomew the Great" has 21 and is
    /// cut to 18, while 17 letters and one emoji also make 18, although that string's Length is 19.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void ANameTypedIntoTheFieldIsStoredWithinEighteenCharactersAndSurvivesARestart(string typed, string? stored)
    {
        var card = Open("Cat1_3");
        _s.Click(card.GameObjectButtonRename!);
        Assert.True(card.IsRenaming);
        Assert.False(card.TextName!.enabled);
        // Emptied first, so that the pasted text is the whole name whatever the field held.
        card.RenameInputField!.text = "";
        TextInput.Paste(typed);
        _s.Host.Step();
        TextInput.Press(TextEditKey.Submit);
        _s.Host.Step();

        Assert.False(card.IsRenaming);
        Assert.True(card.TextName.enabled);
        var own = AlbumStage.Data.GetLocalizedCatName("Cat1_3");
        Assert.Equal(stored ?? own, card.TextName.text);
        AlbumStage.Restart();
        Assert.Equal(stored ?? own, AlbumStage.Data.GetCatDisplayName("Cat1_3"));
        // The display name alone cannot tell a stored copy of the cat's own name from no entry at
        // all. A name of spaces must leave no entry, which this check shows.
        Assert.Equal(stored is not null, AlbumStage.Data.GetStageData(1).CatCustomNames.ContainsKey("Cat1_3"));
    }

    /// <summary>
    /// A line break becomes a space, outer spaces go, and 25 digits are cut to the first 18. Null
    /// gives an empty name instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("Tom\rCat", "Tom Cat")]
    [InlineData("Tom\nCat", "Tom Cat")]
    [InlineData("  padded  ", "padded")]
    [InlineData(null, "")]
    [InlineData("1234567890123456789012345", "123456789012345678")]
    public void AnEndedEditPutsTheNameOnOneLineTrimmedAndCut(string? text, string expected)
        => Assert.Equal(expected, PopupShare.CleanName(text));

    [Fact]
    public void TheBackKeyEndsANameEditInsteadOfClosingTheCard()
    {
        var card = Open("Cat1_3");
        _s.Click(card.GameObjectButtonRename!);
        TextInput.Type("Mochi");
        _s.Host.Step();
        card.EscapeDo();                      // what the controller's back key does for the card on top
        TextInput.Press(TextEditKey.Cancel);  // what the field does with the same key
        _s.Host.Step();
        card.EscapeDo();                      // the same frame's back key, once more: still ignored
        // The edit is already over here, yet the card has still ignored the back key. IsRenaming
        // alone therefore cannot decide whether the key closes the card; one more frame has to
        // pass.
        Assert.True(card.IsOpen);
        Assert.False(card.IsRenaming);
        _s.Host.Step();
        card.EscapeDo();
        Assert.False(card.IsOpen);
    }

    [Fact]
    public void ASharedCardHidesItsCloseButtonAndTheAlbumShowsTheLogoAndHandsOverAWholePicture()
    {
        // The album is opened before the card so that its popup group is there to be hidden during
        // the capture.
        var album = _s.OpenAlbum();
        var card = Open("Cat1_3");
        card.DoShare();
        // Two frames land inside the share look; the 1.2 seconds further down run past its end,
        // where everything must be restored.
        _s.Host.Step(2);
        Assert.False(card.GameObjectButtonX!.activeSelf);
        Assert.False(album.RectTransformPopupGroup!.gameObject.activeSelf);
        Assert.Equal(255, card.ImageLogo!.color.A);
        _s.Host.RunFor(1.2f);
        Assert.True(card.GameObjectButtonX.activeSelf);
        Assert.True(album.RectTransformPopupGroup.gameObject.activeSelf);
        Assert.Equal(0, card.ImageLogo.color.A);
        Assert.Single(_s.Sheet.Shared);
        Assert.True(_s.Sheet.Shared[0].Whole);
    }

    // ------------------------------------------------------------------ decoration card

    /// <summary>Count → level, bar maximum, bar value, count text.</summary>
    [Theory]
    [InlineData(1ul, 1, 2, 0f, "0/2")]
    [InlineData(2ul, 1, 2, 1f, "1/2")]
    [InlineData(7ul, 2, 5, 4f, "4/5")]
    [InlineData(8ul, 3, 20, 0f, "0/20")]
    [InlineData(127ul, 4, 100, 99f, "99/100")]
    [InlineData(128ul, 5, 100, 100f, "Max")]
    [InlineData(500ul, 5, 100, 100f, "Max")]
    public void TheDecorationCardShowsTheCountWithinItsLevel(ulong count, int level, int max, float value, string text)
    {
        // The first item fills no bar, so the levels begin at 1, 3, 8, 28 and 128, adding 2, 5, 20
        // and 100 in turn. A count of 7 is level 2 with 7 - 3 = 4 of 5, and 127 is level 4 with
        // 127 - 28 = 99 of 100. From 128 on the bar stays full and the text reads Max.
        AlbumStage.Data.AddItemCount(Item(2), count);
        var card = UIStation.Canvas<PopupDecorationShare>()!;
        card.Show(Item(2));
        Assert.Equal(level.ToString(), card.Textlevel!.text);
        Assert.Equal(max, card.SliderCount!.maxValue);
        Assert.Equal(value, card.SliderCount.value);
        Assert.Equal(text, card.TextCount!.text);
    }

    [Fact]
    public void TheDecorationCardStatesTheItemsBonusByRankAndShowsNoBadgeForThePlainest()
    {
        AlbumStage.Data.AddItemCount(Item(3), 8);                 // rank 2, level 3
        AlbumStage.Data.AddItemCount(Item(1), 1);                 // rank 0, level 1
        var card = UIStation.Canvas<PopupDecorationShare>()!;
        card.Show(Item(3));
        Assert.Equal(9f, card.MathCatPer(2));
        Assert.Contains("9", card.TextItemTips!.text);
        Assert.Equal(255, card.ImageRank!.color.A);
        // The same card is shown again without being closed, so the badge left opaque by the rank
        // 2 item must be actively cleared.
        card.Show(Item(1));
        Assert.Equal(0.5f, card.MathCatPer(0));
        Assert.Contains("0.5", card.TextItemTips.text);
        Assert.Equal(0, card.ImageRank.color.A);
        Assert.Equal(0, card.ImageRankLight!.color.A);
        Assert.Equal(0f, card.MathCatPer(7));                    // a rank the game does not know gives nothing

        // True gives the look for the picture: a fully opaque backdrop, no close button, and the
        // logo on. False must bring back the see-through backdrop and the share button, or the
        // card would stay in its picture look.
        card.ChangeState(true);
        Assert.Equal(new Color(0, 0, 0, 255), card.ImageBlock!.color);
        Assert.False(card.GameObjectButtonX!.activeSelf);
        Assert.True(card.ImageLogo!.enabled);
        card.ChangeState(false);
        Assert.Equal(new Color(0, 0, 0, 190), card.ImageBlock.color);
        Assert.True(card.GameObjectButtonShare!.activeSelf);
    }
}
