namespace CatTarvo;

/// <summary>Keeps the decoration observers, without duplicates, in registration order.</summary>
public interface IDecorationSubject
{
    void RegisterDecoration(IDecorationObserver decorationObserver);
    void UnRegisterDecoration(IDecorationObserver decorationObserver);
    void NotifyDecoration(string itemId);
}
