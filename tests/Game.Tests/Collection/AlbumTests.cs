/*
 * Checks what the album's two books draw from the saved game, and what opening, switching tabs and
 * closing change. Tests set up items, dressing, feature tips or new marks first, then open the
 * album through AlbumStage and read colours, scales and active flags from the cells. Changes made
 * while the album is open reach the cells only through an explicit notice or refresh, which the
 * tests call themselves. The bonus text is tested as a plain function, without opening the album.
 */
using System.Globalization;
using CatTarvo;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Collection;

/// <summary>The album's cells and books: owned cats and silhouettes, worn decorations, the decoration book's
/// colours, gate, new marks and bonus, and what a close resets.</summary>
public class AlbumTests : IDisposable
{
    /// <summary>
    /// The default stage owns the first 12 cats of the list and has the CatLv4 tip set, so the
    /// decoration book is available unless a test changes the tips.
    /// </summary>
    private readonly AlbumStage _s = new();
    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Searches the cells of the loaded pages, not just the one in front; First throws when no cell
    /// carries the id, so a missing cell fails the test here.
    /// </summary>
    private static AlbumElement Cell(PopupAlbum album, string id) =>
        album.albumMark!.AlbumPageElements.SelectMany(p => p.AlbumElements).First(c => c.ID == id);

    private static DecorationElement DecoCell(PopupAlbum album, string id) =>
        album.decorMark!.DecorationPageElements.SelectMany(p => p.DecorationElements).First(c => c.ID == id);

    [Fact]
    public void OwnedCatsShowPlainAndOpenTheirCardWhileUnownedOnesAreSilhouettesThatIgnoreTaps()
    {
        var album = _s.OpenAlbum();
        var owned = Cell(album, "Cat1_3");
        Assert.Equal("03", owned.TextNumber!.text);
        Assert.Equal(Color.White, owned.ImageCat!.color);
        Assert.Equal(0.8f, owned.ImageCat.rectTransform.localScale.X, 3);
        Assert.Equal(1f, Cell(album, "Cat1_4").ImageCat!.rectTransform.localScale.X, 3);

        // Page 1 covers list positions 8 to 15 while only the first 12 cats are owned, so it shows
        // both kinds. It must be in front before the tap, because Click aims at the cell's place
        // on the screen.
        album.albumMark!.TurnToPage(1);
        var silhouette = Cell(album, "Cat1_13");
        Assert.Equal("13", silhouette.TextNumber!.text);
        // Opaque black as the tint blacks out the picture's colours and keeps its outline.
        Assert.Equal(new Color(0, 0, 0, 255), silhouette.ImageCat!.color);
        _s.Click(silhouette.ButtonCat!.gameObject);
        Assert.False(UIStation.IsOpen(eUI.Share));

        album.albumMark.TurnToPage(0);
        // The cell is looked up again after the page changes, since page entities are refilled and
        // an earlier reference could by now show another cat.
        _s.Click(Cell(album, "Cat1_3").ButtonCat!.gameObject);
        var card = UIStation.Canvas<PopupShare>()!;
        Assert.True(card.IsOpen);
        Assert.Equal("Cat1_3", card.ID);
    }

    [Fact]
    public void WornDecorationsShowOverTheCatAndTheLegendReplacesItAsSoonAsItIsWorn()
    {
        var cats = AlbumStage.Cats;
        foreach (var item in new[] { cats.Decoration1("Cat1_5"), cats.Decoration4("Cat1_5") }) AlbumStage.Data.AddItemCount(item, 1);
        // A newly added item is worn at once, so the legend has to be taken off here; otherwise it
        // would already replace the cat when the album opens.
        AlbumStage.Data.SetDressing(cats.Decoration4("Cat1_5"), false);
        var album = _s.OpenAlbum();
        var cell = Cell(album, "Cat1_5");
        Assert.Equal(255, cell.ImageCat_I_1!.color.A);   // a new item is worn at once
        Assert.Equal(0, cell.ImageCat_I_2!.color.A);     // not owned
        Assert.Equal(255, cell.ImageCat!.color.A);
        Assert.Equal(0, cell.ImageCat_Legend!.color.A);

        AlbumStage.Data.SetDressing(cats.Decoration4("Cat1_5"), true);
        cell.CheckDecoration(cats.Decoration4("Cat1_5"));  // the controller's decoration notice
        // The two pictures swap: the cat's alpha goes from 255 to 0 and the legend's from 0 to
        // 255, so only one of them is visible at a time.
        Assert.Equal(0, cell.ImageCat.color.A);
        Assert.Equal(255, cell.ImageCat_Legend.color.A);

        // The overlays stack by the table's layer order (3, 1, 2): second, third, then first on top.
        var parent = cell.ImageCat_I_1.transform.parent!;
        Assert.True(cell.ImageCat_I_2.transform.GetSiblingIndex() < cell.ImageCat_I_3!.transform.GetSiblingIndex());
        Assert.True(cell.ImageCat_I_3.transform.GetSiblingIndex() < cell.ImageCat_I_1.transform.GetSiblingIndex());
        Assert.True(cell.ImageCat_I_1.transform.GetSiblingIndex() < parent.childCount);
    }

    [Fact]
    public void DecorationCellsColourOwnedItemsByRankAndShowTheLegendFrameOnlyWhenItIsOwned()
    {
        var cats = AlbumStage.Cats;
        AlbumStage.Data.AddItemCount(cats.Decoration2("Cat1_2"), 1);   // rank 1
        // The item and its new mark are separate records: adding the item colours the cell, while
        // this call lights ImageNew2.
        GachaSystem.AddNewItemTip(ItemTable.FEATURE_CATPARTS, cats.Decoration2("Cat1_2"));
        var album = _s.OpenAlbum();
        album.Switch(album.GameObjectButtonDecorationBook!);
        // The decoration pages are not taken as ready right after the switch; frames run until all
        // three exist, or the cell lookup could find nothing.
        _s.Host.RunUntil(() => album.decorMark!.DecorationPageElements.Count == 3);

        var cell = DecoCell(album, "Cat1_2");
        Assert.Equal(new Color(12, 109, 221, 255), cell.ImageDecoration2Back!.color);
        Assert.Equal(Color.White, cell.ImageDecoration2!.color);
        // An item that is not owned gets a grey back and a black picture, whatever its rank.
        Assert.Equal(new Color(128, 128, 128, 255), cell.ImageDecoration1Back!.color);
        Assert.Equal(Color.Black, cell.ImageDecoration1!.color);
        Assert.Equal(255, cell.ImageNew2!.color.A);
        Assert.Equal(0, cell.ImageNew1!.color.A);
        Assert.False(cell.GameObjectLegend!.activeSelf);

        AlbumStage.Data.AddItemCount(cats.Decoration4("Cat1_2"), 1);
        // The same cell object is redrawn in place, so the reference taken before the refresh
        // stays valid for the checks below.
        album.RefreshDecoration();
        Assert.True(cell.GameObjectLegend.activeSelf);
        Assert.Equal(new Color(255, 151, 20, 255), cell.ImageDecoration4Back!.color);
    }

    [Fact]
    public void TheDecorationBookAndItsTabStayAwayUntilTheLevelFourCatsTip()
    {
        // Replaces the stage's default CatLv4 tip before the album opens, so the gate is closed
        // for this first showing.
        CollectionStage.SetTips(eFeatureTip.CatLv3);
        var album = _s.OpenAlbum();
        Assert.False(album.decorMark!.gameObject.activeSelf);
        Assert.False(album.GameObjectButtonDecorationBook!.activeInHierarchy);
        album.Hide();

        // The tips are flags. Adding CatLv4 beside CatLv3 opens the gate, and the album takes it
        // up on the next opening, which is why it is hidden and opened again.
        CollectionStage.SetTips(eFeatureTip.CatLv3 | eFeatureTip.CatLv4);
        album = _s.OpenAlbum();
        Assert.True(album.decorMark!.gameObject.activeSelf);
        Assert.True(album.GameObjectButtonDecorationBook!.activeInHierarchy);
    }

    /// <summary>Which tabs were opened → whether the gacha's new outfit marks survive the close.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClosingAfterTheDecorationBookClearsItsNewMarksAndTheAlbumAloneKeepsThem(bool openDecoration, bool kept)
    {
        // The mark has to exist before the album opens, as the tab's own tip image is expected to
        // be lit from the start.
        GachaSystem.AddNewItemTip(ItemTable.FEATURE_CATPARTS, AlbumStage.Cats.Decoration1("Cat1_1"));
        var album = _s.OpenAlbum();
        Assert.Equal(255, album.ImageTipsNewDecoration!.color.A);
        Assert.Equal(GUIBase.HIDE_POS, album.RectTransformButtonGacha!.anchoredPosition);
        if (openDecoration)
        {
            _s.Click(album.GameObjectButtonDecorationBook!);
            // Opening the tab puts out its tip image at once; the gacha's own marks are compared
            // only after the close.
            Assert.Equal(0, album.ImageTipsNewDecoration.color.A);
            Assert.Equal(PopupAlbum.ButtonGacha_PivotBottom_ShowPos, album.RectTransformButtonGacha.anchoredPosition);
            Assert.Same(album.decorMark, album.currBMark);
        }
        _s.Click(album.GameObjectButtonX!);
        Assert.False(album.IsOpen);
        Assert.Equal(kept, GachaSystem.HaveNewCatParts);
        Assert.Same(album.albumMark, album.currBMark);  // reopens on the album at its first page
        Assert.Equal(0, album.albumMark!.PageTurn!.currPage);
    }

    [Fact]
    public void TheBonusReadsTheSameInEveryCultureWithoutFloatNoise()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so text built with the current culture
            // would read "+2,5%" and fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("+2.5%", DecorationPageElement.BonusText(0.005f + 0.02f));
            Assert.Equal("+0%", DecorationPageElement.BonusText(0f));
            // 0.015 + 0.12 = 0.135, or 13.5 percent. Float sums like this are rarely exact, so the
            // text has to be rounded to hide the trailing digits.
            Assert.Equal("+13.5%", DecorationPageElement.BonusText(0.005f * 3 + 0.03f * 4));
        }
        finally { CultureInfo.CurrentCulture = old; }
    }
}
