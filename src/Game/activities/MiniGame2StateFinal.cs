namespace CatTarvo;

/// <summary>Time is up: the winnings are credited, the result is queued and the game closes.</summary>
public class MiniGame2StateFinal : IMiniGame2State
{
    public MiniGame2StateFinal(PopupMiniGame2 popup) : base(popup, eMiniGame2Now.Final) { }

    public override void StateStart()
    {
        ulong coins = popupMiniGame2.Profit;
        uint gems = (uint)Math.Min(popupMiniGame2.ScoreGem, uint.MaxValue);
        popupMiniGame2.Winnings.Credit(coins, gems);
        UIStation.Instance.AddToLine(eUI.MiniGameFinal, (PopupMiniGameFinal.PopShow, new object[] { coins, gems }));
        popupMiniGame2.Hide();
    }
}
