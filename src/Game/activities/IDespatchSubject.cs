namespace CatTarvo;

/// <summary>Keeps the observers of the expedition state, in registration order.</summary>
public interface IDespatchSubject
{
    void RegisterDespatch(IDespatchObserver despatchObserver);
    void UnRegisterDespatch(IDespatchObserver despatchObserver);
    void NotifyDespatchChange(eDespatchStateNow stateNow);
}
