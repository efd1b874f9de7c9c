namespace CatTarvo;

/// <summary>What stands on a spot between two floors: nothing, one of the seventeen pillars, or a stair.</summary>
public enum eConnector
{
    None = 0,
    Pillar_1 = 1, Pillar_2 = 2, Pillar_3 = 3, Pillar_4 = 4, Pillar_5 = 5, Pillar_6 = 6, Pillar_7 = 7, Pillar_8 = 8,
    Pillar_9 = 9, Pillar_10 = 10, Pillar_11 = 11, Pillar_12 = 12, Pillar_13 = 13, Pillar_14 = 14, Pillar_15 = 15,
    Pillar_16 = 16, Pillar_17 = 17,
    StairL = 21,
    StairR = 22,
}
