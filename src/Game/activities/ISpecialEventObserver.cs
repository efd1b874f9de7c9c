namespace CatTarvo;

/// <summary>Told when a special event starts or ends.</summary>
public interface ISpecialEventObserver
{
    void OnSpecialEvent(bool isInSpecialEvent);
}
