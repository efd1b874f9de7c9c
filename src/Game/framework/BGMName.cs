namespace CatTarvo;

/// <summary>Stage music; the clip is the asset of that name in the stage's music bundle.</summary>
public enum BGMName { None = 0, Stage1 = 1, Stage1SpeedUp = 2, Stage2 = 3 }
