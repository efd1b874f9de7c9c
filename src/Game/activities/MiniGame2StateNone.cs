namespace CatTarvo;

/// <summary>No round: the popup is closed.</summary>
public class MiniGame2StateNone : IMiniGame2State
{
    public MiniGame2StateNone(PopupMiniGame2 popup) : base(popup, eMiniGame2Now.None) { }
}
