namespace CatTarvo;

/// <summary>A subject of achievement observers: keeps them in registration order, each once.</summary>
public interface ISubject
{
    void Register(IObserver observer);
    void UnRegister(IObserver observer);
    void Notify();
}
