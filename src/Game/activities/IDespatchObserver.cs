namespace CatTarvo;

/// <summary>Told when the expedition changes state.</summary>
public interface IDespatchObserver
{
    void OnDespatch(eDespatchStateNow stateNow);
}
