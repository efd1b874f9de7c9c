namespace CatTarvo;

/// <summary>Told the running expedition's remaining seconds, every frame of its countdown.</summary>
public interface IDespatchTimeObserver
{
    void OnDespatchTime(double second);
}
