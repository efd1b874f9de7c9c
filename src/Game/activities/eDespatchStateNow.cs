namespace CatTarvo;

/// <summary>Where the expedition stands: none under way, one under way, or its reward waiting.</summary>
public enum eDespatchStateNow
{
    Idle = 0,
    Despatch = 1,
    Reward = 2,
}
