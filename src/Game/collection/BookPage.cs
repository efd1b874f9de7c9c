using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// A page object of the album or of the decoration book: its cells, made once from their element template, and the
/// page dots. The book turns pages with three reused objects, so the same cells are refilled with the cats of
/// whichever content page the object shows next.
/// </summary>
public abstract class BookPage<TCell> : Behaviour where TCell : Behaviour, IBookCell
{
    public RectTransform? RectTransformContent;
    public MathPageDot? MathPageDotThis;
    public List<string> catIdList = new();

    protected readonly List<TCell> Cells = new();

    /// <summary>The element template of a cell.</summary>
    protected abstract string CellTemplate { get; }

    /// <summary>How many cells a page has.</summary>
    protected abstract int ItemNum { get; }

    /// <summary>The pictures of the page's cells: five lists (the cat, then four more), each one entry per cell.</summary>
    protected abstract Sprite?[][] LoadSprites(int page);

    /// <summary>Runs after the cells were filled or shown again.</summary>
    protected virtual void CellsChanged() { }

    /// <summary>Builds the page's cells for content page <paramref name="pageNumber"/>, then its dots a frame later.</summary>
    public IEnumerator NewSetData(int totalPages, int pageNumber)
    {
        catIdList = AlbumBookMark.StageCats();
        var sprites = LoadSprites(pageNumber);
        for (int i = 0; i < ItemNum; i++)
        {
            var cell = UIStation.LoadElement<TCell>(CellTemplate, RectTransformContent ?? (Transform)transform);
            if (cell is null) continue;
            Fill(cell, i, pageNumber, sprites);
            Cells.Add(cell);
        }
        yield return null;
        MathPageDotThis?.SetPageDot(totalPages, pageNumber);
        CellsChanged();
    }

    /// <summary>The widget's refill: the same cells take the cats of another content page.</summary>
    public void Refresh(int pageNumber)
    {
        if (catIdList.Count == 0) catIdList = AlbumBookMark.StageCats();
        var sprites = LoadSprites(pageNumber);
        for (int i = 0; i < Cells.Count; i++) Fill(Cells[i], i, pageNumber, sprites);
        MathPageDotThis?.SetPageDot(pageNumber);
        CellsChanged();
    }

    /// <summary>Re-shows every cell as it stands in the saved game.</summary>
    public void ShowCells()
    {
        for (int i = 0; i < Cells.Count; i++) Cells[i].Show();
        CellsChanged();
    }

    /// <summary>The cat of cell <paramref name="i"/> on content page <paramref name="page"/> (empty past the last).</summary>
    protected string CatAt(int page, int i) => AlbumBookMark.CatAt(catIdList, page, i, ItemNum);

    private void Fill(TCell cell, int i, int page, Sprite?[][] sprites)
    {
        cell.SetData(CatAt(page, i), sprites[0][i], sprites[1][i], sprites[2][i], sprites[3][i], sprites[4][i]);
        cell.Show();
    }
}
