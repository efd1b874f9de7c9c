namespace CatTarvo;

/// <summary>An observer of one achievement counter; told the counter's tested value.</summary>
public interface IObserver
{
    void Update(long value);
}
