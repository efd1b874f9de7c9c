namespace CatTarvo;

/// <summary>The notice that the board has no free platform for a bought or won cat.</summary>
public class PopupNoSpace : NoticePopup
{
}
