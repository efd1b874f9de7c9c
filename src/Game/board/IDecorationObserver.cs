namespace CatTarvo;

/// <summary>Told the item id of a decoration whose count or worn state changed.</summary>
public interface IDecorationObserver
{
    void CheckDecoration(string id);
}
