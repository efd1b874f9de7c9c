namespace CatTarvo;

/// <summary>No round: the popup is closed.</summary>
public class MiniGame1StateNone : IMiniGame1State
{
    public MiniGame1StateNone(PopupMiniGame1 popup) : base(popup, eMiniGame1Now.None) { }
}
