namespace CatTarvo;

/// <summary>The cat expeditions. Stand-in until they are built.</summary>
public class DespatchSystem : Singleton<DespatchSystem>
{
    public void Init() { }

    public void UpdateDespatch() { }
}
