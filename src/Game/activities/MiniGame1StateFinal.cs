namespace CatTarvo;

/// <summary>Time is up: the winnings are credited, the result is queued and the game closes.</summary>
public class MiniGame1StateFinal : IMiniGame1State
{
    public MiniGame1StateFinal(PopupMiniGame1 popup) : base(popup, eMiniGame1Now.Final) { }

    public override void StateStart()
    {
        ulong coins = popupMiniGame1.ProfitCoin;
        uint gems = popupMiniGame1.ProfitGem;
        popupMiniGame1.Winnings.Credit(coins, gems);
        UIStation.Instance.AddToLine(eUI.MiniGameFinal, (PopupMiniGameFinal.PopShow, new object[] { coins, gems }));
        popupMiniGame1.Hide();
    }
}
