namespace CatTarvo;

/// <summary>Told whether a special event runs.</summary>
public interface ISpecialEventObserver
{
    void OnSpecialEvent(bool isInSpecialEvent);
}
