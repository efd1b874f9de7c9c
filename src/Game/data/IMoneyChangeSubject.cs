namespace CatTarvo;

/// <summary>Keeps the money observers in registration order, each once, and tells them in that order.</summary>
public interface IMoneyChangeSubject
{
    void RegisterMoneyChange(IMoneyChangeObserver moneyChangeObserver);
    void UnRegisterMoneyChange(IMoneyChangeObserver moneyChangeObserver);
    void NotifyMoneyChange();
}
