using CatTarvo;
using Engine.Platform;
using Microsoft.Xna.Framework;
using StbImageSharp;
using static Game.Tests.Window.PlayThrough;
using static Game.Tests.Window.WindowSmokeTests;

namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    // ---- where things are on a 720 x 1280 window (the view of levels 5 to 7) ----

    /// <summary>A platform's touch area: the space above its plate, where its cat stands.</summary>
    private static (int X, int Y) PlatformTouch((int X, int Y) loc) => (360 + (loc.X - 4) * 97, 960 - (loc.Y - 2) * 96 - 140);
    private static readonly (int X, int Y) Dispenser8 = (360, 1180);
    private static readonly (int X, int Y) AlbumButton = (73, 425), AlbumClose = (663, 125), AlbumOutfitsTab = (433, 180);
    private static readonly (int X, int Y) AlbumGacha = (590, 1235), StoreClose = (648, 108);
    private static readonly (int X, int Y) CardRename = (628, 918), CardClose = (653, 145);
    private static readonly (int X, int Y) Paw = (55, 1010), PawEditor = (47, 1012), PawAchievements = (306, 1012);
    private static readonly (int X, int Y) EditorColoursTab = (340, 970), EditorClose = (672, 975);
    /// <summary>The second button of the shape and colour lists: the square plate, and the colour of the colour
    /// table's third row (the list starts at its second).</summary>
    private static readonly (int X, int Y) EditorSecondButton = (250, 1155);
    private static readonly (int X, int Y) AchievementFirstClaim = (560, 278), AchievementClose = (657, 160);
    private static readonly (int X, int Y) GemCounter = (586, 60);

    /// <summary>The cell of the n-th cat (from 1) on the album's first page, two to a row.</summary>
    private static (int X, int Y) AlbumCell(int n) => (225 + (n - 1) % 2 * 283, 347 + (n - 1) / 2 * 184);
    /// <summary>The card's four outfit slots, left to right.</summary>
    private static (int X, int Y) CardSlot(int i) => (140 + i * 147, 1065);

    private const string NewName = "Mochi Bean";
    private static readonly (int X, int Y) EditedPlatform = (4, 6);

    /// <summary>The edited platform's touch area while the editor is open: the board rises by about a row so its
    /// lowest plates stand clear of the editor's panel.</summary>
    private static (int X, int Y) EditedInEditor => (PlatformTouch(EditedPlatform).X, PlatformTouch(EditedPlatform).Y - 99);

    /// <summary>The album and its cards, the decoration editor, the achievements.</summary>
    private void AlbumEditorAndAchievements()
    {
        // Until the first stage plays its way here, the chain starts this stage from the same saved game that a
        // run of this stage alone does.
        if (!File.Exists(Path.Combine(_play.Data, Prefs.FileName))) _play.SeedAfterTheLevelEightCat();
        var start = Saved;
        var stage = start.StageDatas[AwakeSystem.MainSceneBuildIndex];
        Assert.True(stage.Level is >= 5 and <= 7, $"the places below are those of the view of levels 5 to 7; the stage starts at level {stage.Level}");
        var cats = Table<CatTable>();
        var colours = Table<ColorCodeTable>();
        var achievements = Table<AchievementTable>();

        // The goal to claim: the first claimable one, which the list shows on top. A saved game of the level-8
        // cat made for this stage alone carries no counters, and goals met before a start turn claimable only
        // at the next counted event of their kind; so it gets the dispenser taps that play made, and the tap
        // below is that event. In the whole chain the first stage's taps and merges have made goals claimable.
        if (!stage.AchievementNowStates.Any(a => a.Value.RewardState == eAchievementState.Achieved))
        {
            _play.EditSavedGame(g =>
            {
                var records = g.StageDatas[AwakeSystem.MainSceneBuildIndex].AchievementRecords;
                records[eAchievementType.ClickCloneBox] = Math.Max(records.GetValueOrDefault(eAchievementType.ClickCloneBox), 120);
            });
            start = Saved;
            stage = start.StageDatas[AwakeSystem.MainSceneBuildIndex];
        }
        string goal = stage.AchievementNowStates.FirstOrDefault(a => a.Value.RewardState == eAchievementState.Achieved).Key
            ?? stage.AchievementNowStates.FirstOrDefault(a => a.Key.StartsWith("Ach_ClickCloneBox_", StringComparison.Ordinal) && a.Value.RewardState != eAchievementState.Completed).Key
            ?? "Ach_ClickCloneBox_1";                                     // the first goals enter the saved game on the first start
        var goalRow = achievements.Data(goal);
        Assert.Equal(101, goalRow.ProfitType);                                // free gems

        // An outfit the player owns for one of the first eight cats, if any: it is worn from that cat's card.
        var owned = Enumerable.Range(1, 8).Select(n => $"Cat1_{n}").Where(id => stage.CatHave.Contains(id))
            .SelectMany(id => new[] { cats.Decoration1(id), cats.Decoration2(id), cats.Decoration3(id) }.Select((d, slot) => (Cat: id, Item: d, Slot: slot)))
            .FirstOrDefault(o => Count(start, o.Item) > 0);
        string cardCat = owned.Cat ?? "Cat1_1";
        int cardCell = int.Parse(cardCat["Cat1_".Length..], System.Globalization.CultureInfo.InvariantCulture);

        var s = new PlayScript { T = 4f };
        CloseTheStartPopups(s, start);                                 // the holiday notice in the season, the starter-pack offer
        See(s, Dispenser8, 0.8f, "c-start");

        // The album: the first page of cats, the next page by a swipe and back, a cat's photo card with a new name.
        See(s, AlbumButton, 1.5f, "c-album");
        Swipe(s, 560, 160, 600);
        s.Screenshot(Shot("c-album-page2"));
        Swipe(s, 160, 560, 600);
        See(s, AlbumCell(cardCell), 1.5f, "c-card");
        // With an outfit owned, the cat wears it. Without one (as after the level-8 cat: outfits come out of
        // the gacha, which the store stage pulls), a tap on a slot's silhouette does nothing; the way to them is
        // the outfit book's gacha button, below.
        bool wornAtStart = owned.Item is not null && start.Items[owned.Item].Dressed;
        if (wornAtStart) See(s, CardSlot(owned.Slot), 0.8f, "c-card-off");   // worn already (new outfits are): off, then on
        See(s, CardSlot(owned.Item is null ? 0 : owned.Slot), 0.8f, "c-card-slot");
        See(s, CardRename, 0.8f, "c-card-rename");
        for (int i = 0; i < 24; i++) s.Key("Back", 0.12f);           // the cat's own name goes, key by key
        s.At(0.5f, $"type {NewName}");
        s.Screenshot(Shot("c-card-typed"));
        s.Key("Enter", 0.8f);
        s.Screenshot(Shot("c-card-renamed"));
        s.Click(CardClose, 1.0f);

        // The outfit book, its next page, and its way to the gacha (the store's capsule section) and back.
        See(s, AlbumOutfitsTab, 1.5f, "c-outfits");
        Swipe(s, 560, 160, 600);
        s.Screenshot(Shot("c-outfits-page2"));
        See(s, AlbumGacha, 2f, "c-outfits-gacha");
        See(s, StoreClose, 1.5f, "c-outfits-again");
        s.Click(AlbumClose, 1.5f);

        // The editor from the side menu: a platform, the square plate, a colour, and out. The first time it is
        // the editor's tutorial, whose steps are these same taps.
        s.Click(Paw, 1f);
        See(s, PawEditor, 2f, "c-editor");
        See(s, EditedInEditor, 1f, "c-editor-selected");
        See(s, EditorSecondButton, 1f, "c-editor-square");
        See(s, EditorColoursTab, 1f, "c-editor-colours");
        See(s, EditorSecondButton, 1f, "c-editor-coloured");
        See(s, EditorClose, 1.5f, "c-editor-closed");

        // The achievements from the side menu: the top goal claimed.
        s.Click(Paw, 1f);
        See(s, PawAchievements, 2f, "c-achievements");
        See(s, AchievementFirstClaim, 2.5f, "c-achievements-claimed");
        See(s, AchievementClose, 1.5f, "c-end");
        s.QuitThroughTheDialog(Shot("c-quit"));
        var after = _play.Run(s, "collection");
        var afterStage = after.StageDatas[AwakeSystem.MainSceneBuildIndex];

        // The name is kept; the outfit is worn, or nothing changed for lack of one.
        Assert.Equal(NewName, afterStage.CatCustomNames.GetValueOrDefault(cardCat));
        if (owned.Item is not null) Assert.True(after.Items[owned.Item].Dressed, $"{owned.Item} is not worn");
        else Assert.DoesNotContain(after.Items, i => i.Key.StartsWith("11", StringComparison.Ordinal) && i.Value.Count > 0);

        // The platform carries the square plate in the colour chosen.
        var platform = afterStage.PlatformSaveState[Key(EditedPlatform)];
        Assert.Equal((int)ePlate.Square, platform.PlateID);
        Assert.Equal(colours.TableData.GetAt(2).Value.HexPlate, platform.ColorCode);
        Assert.True(after.FeatureTip.HasFlag(eFeatureTip.Editor), $"tips: {after.FeatureTip}");

        // The goal is claimed, its gems arrived, and its next tier is the goal of its kind now.
        Assert.Equal(eAchievementState.Completed, afterStage.AchievementNowStates[goal].RewardState);
        Assert.Equal(Count(start, UsefullMethod.ITEM_ID_FREEGEM) + (ulong)goalRow.ProfitValue, Count(after, UsefullMethod.ITEM_ID_FREEGEM));
        if (!string.IsNullOrEmpty(goalRow.Next))
            Assert.NotEqual(eAchievementState.Completed, afterStage.AchievementNowStates[goalRow.Next].RewardState);

        // What the screenshots must show.
        AssertMainScreen(Load(Shot("c-start")), "the main screen at the start");
        var album = Load(Shot("c-album"));
        AssertRedButton(album, AlbumClose, "the album");
        Assert.True(Dark(Load(Shot("c-album-page2")), 90, 260, 640, 980) > Dark(album, 90, 260, 640, 980) + 20_000,
            "the album's second page holds the silhouettes of the cats not met yet");
        AssertRedButton(Load(Shot("c-card")), CardClose, "the photo card");
        AssertChanged(Load(Shot("c-card")), Load(Shot("c-card-renamed")), 150, 845, 570, 905, "the card's name after the rename");
        if (wornAtStart)
            AssertChanged(Load(Shot("c-card-off")), Load(Shot("c-card-slot")), 260, 560, 460, 760, "the cat in the outfit put on again");
        AssertRedButton(Load(Shot("c-outfits")), AlbumGacha, "the outfit book");
        AssertChanged(album, Load(Shot("c-outfits")), 90, 260, 640, 980, "the outfit book against the album");
        AssertRedButton(Load(Shot("c-outfits-gacha")), StoreClose, "the store's gacha section from the outfit book");
        AssertRedButton(Load(Shot("c-outfits-again")), AlbumClose, "the outfit book after the store");
        var editor = Load(Shot("c-editor"));
        AssertRedButton(editor, EditorClose, "the editor");
        var panel = Pixel(editor, 350, 1095);
        Assert.True(panel.R > 220 && panel.R > panel.B + 30, $"the editor's panel expected at the bottom, got {panel}");
        var (px, py) = EditedInEditor;
        AssertChanged(editor, Load(Shot("c-editor-selected")), px - 95, py - 70, px + 95, py + 160, "the selected platform's frame");
        AssertChanged(Load(Shot("c-editor-selected")), Load(Shot("c-editor-square")), px - 95, py + 110, px + 95, py + 160, "the platform's new plate");
        // The plate's band in the peach of the colour chosen (a floating money label may cover a part of it).
        int peach = CountPixels(Load(Shot("c-editor-coloured")), px - 70, py + 125, px + 70, py + 150, c => c.R > 220 && c.R - c.B > 45 && c.G > 170 && c.B > 130);
        Assert.True(peach > 800, $"the square plate in its new colour expected about ({px}, {py + 137}): {peach} peach pixels");
        AssertMainScreen(Load(Shot("c-editor-closed")), "the main screen after the editor");
        var list = Load(Shot("c-achievements"));
        AssertRedButton(list, AchievementClose, "the achievement list");
        var claim = Pixel(list, AchievementFirstClaim.X, AchievementFirstClaim.Y + 10);
        Assert.True(claim.G > claim.R + 60, $"the top goal's claim button is lit, got {claim}");
        var claimed = Load(Shot("c-achievements-claimed"));
        AssertChanged(list, claimed, 80, 235, 640, 380, "the top row after the claim");
        AssertChanged(list, claimed, GemCounter.X - 40, GemCounter.Y - 20, GemCounter.X + 40, GemCounter.Y + 20, "the gem counter", 40);
        AssertMainScreen(Load(Shot("c-end")), "the main screen at the end");
    }

    /// <summary>A popup is open over the dimmed screen with its red button (a close button, the book's gacha
    /// button) drawn just left of the point given.</summary>
    private static void AssertRedButton(ImageResult img, (int X, int Y) button, string what)
    {
        AssertPopup(img, null, what);
        var c = Pixel(img, button.X - 20, button.Y);
        Assert.True(c.R > 200 && c.G < 130 && c.B < 130, $"{what}: its red button at {button} is not drawn ({c})");
    }

    /// <summary>The main screen with nothing over it, in the view of levels 5 to 7: a bright sky, and the white of
    /// the lowest left plate.</summary>
    private static void AssertMainScreen(ImageResult img, string what)
    {
        Assert.True(DistinctColours(img) > 200, $"{what}: the window looks blank");
        var sky = Pixel(img, 360, 240);                                // below the holiday garland, above the board
        Assert.True(sky.B > 200, $"{what}: the screen is dimmed ({sky})");
        var plate = Pixel(img, 125, 962);
        Assert.True(plate.R > 220 && plate.G > 220 && plate.B > 220, $"{what}: the plate at (2, 2) expected, got {plate}");
    }

    /// <summary>A click, then the picture of what it brought.</summary>
    private void See(PlayScript s, (int X, int Y) p, float after, string shot)
    {
        s.Click(p, after);
        s.Screenshot(Shot(shot));
    }

    /// <summary>A horizontal swipe across a book's page, which turns it.</summary>
    private static void Swipe(PlayScript s, int fromX, int toX, int y)
    {
        s.At(0.05f, $"down {fromX} {y}");
        for (int i = 1; i <= 5; i++) s.At(0.05f, $"move {fromX + (toX - fromX) * i / 5} {y}");
        s.At(1.5f, $"up {toX} {y}");
    }

    /// <summary>The number of near-black pixels in a rectangle.</summary>
    private static int Dark(ImageResult img, int x0, int y0, int x1, int y1) =>
        CountPixels(img, x0, y0, x1, y1, c => c.R < 40 && c.G < 40 && c.B < 40);

    private static int CountPixels(ImageResult img, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(Pixel(img, x, y))) n++;
        return n;
    }

    /// <summary>A rectangle of the second picture differs from the first in a good number of pixels.</summary>
    private static void AssertChanged(ImageResult before, ImageResult after, int x0, int y0, int x1, int y1, string what, int least = 150)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var a = Pixel(before, x, y);
                var b = Pixel(after, x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) n++;
            }
        Assert.True(n > least, $"{what}: only {n} pixels changed in ({x0}, {y0})-({x1}, {y1})");
    }
}
