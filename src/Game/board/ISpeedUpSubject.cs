namespace CatTarvo;

/// <summary>Keeps the speed-up observers, without duplicates, in registration order.</summary>
public interface ISpeedUpSubject
{
    void RegisterSpeedUp(ISpeedUpObserver speedUpObserver);
    void UnRegisterSpeedUp(ISpeedUpObserver speedUpObserver);
    void NotifySpeedUp(bool isSpeedUp);
}
