namespace CatTarvo;

/// <summary>Keeps the observers of the expedition's remaining time, in registration order.</summary>
public interface IDespatchTimeSubject
{
    void RegisterDespatchTime(IDespatchTimeObserver despatchTimeObserver);
    void UnRegisterDespatchTime(IDespatchTimeObserver despatchTimeObserver);
    void NotifyDespatchTimeChange(double second);
}
