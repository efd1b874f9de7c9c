namespace CatTarvo;

/// <summary>Told when the speed-up boost starts or ends (cats and boxes switch their pace and look).</summary>
public interface ISpeedUpObserver
{
    void ChangeShow(bool isSpeedUp);
}
