namespace CatTarvo;

/// <summary>Receives the layout values of the current screen-ratio class and level when they change.</summary>
public interface IDpiObserver
{
    void UpdateValue(AdjustValue value);
}
