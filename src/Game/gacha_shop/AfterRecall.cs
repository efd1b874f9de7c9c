namespace CatTarvo;

/// <summary>What a popup calls back with one text (a prize id, or "0").</summary>
public delegate void AfterRecall(string id);
