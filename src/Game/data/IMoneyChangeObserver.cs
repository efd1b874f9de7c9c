namespace CatTarvo;

/// <summary>Told after every change of money (the cat-shop rows recheck what the player can afford).</summary>
public interface IMoneyChangeObserver
{
    void CheckCanBuy();
}
