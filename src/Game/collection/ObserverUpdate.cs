namespace CatTarvo;

/// <summary>Told when an achievement may have become claimable.</summary>
public delegate void ObserverUpdate();
