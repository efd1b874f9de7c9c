namespace CatTarvo;

/// <summary>Keeps the special-event observers and tells them in registration order.</summary>
public interface ISpecialEventSubject
{
    void RegisterSpecailEvent(ISpecialEventObserver specialEventObserver);
    void UnRegisterSpecailEvent(ISpecialEventObserver specailEventObserver);
    void NotifySpecailEvent(bool isInSpecialEvent);
}
