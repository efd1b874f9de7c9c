using Engine.Rendering;

namespace CatTarvo;

/// <summary>A cell of an album or decoration-book page: one cat and its four pictures, shown as the saved game has them.</summary>
public interface IBookCell
{
    /// <summary>The cat of this cell (empty for a cell past the stage's last cat) with its picture and four more.</summary>
    void SetData(string id, Sprite? cat, Sprite? picture1, Sprite? picture2, Sprite? picture3, Sprite? picture4);

    /// <summary>Shows the cell as the saved game stands.</summary>
    void Show();
}
