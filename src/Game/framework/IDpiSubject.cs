/*
 * Contract for passing one AdjustValue to the registered IDpiObserver objects.
 */
namespace CatTarvo;

public interface IDpiSubject
{
    void Register(IDpiObserver observer);
    void UnRegister(IDpiObserver observer);
    void Notify(AdjustValue value);
}
