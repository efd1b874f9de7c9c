namespace CatTarvo;

/// <summary>Told when the speed-up boost starts or ends.</summary>
public interface ISpeedUpObserver
{
    void ChangeShow(bool isSpeedUp);
}
