namespace CatTarvo;

/// <summary>An event window, both ends included.</summary>
public readonly record struct sSpecialEvent(DateTime StartTime, DateTime EndTime);
