namespace CatTarvo;

/// <summary>One cat of the cat table; the row id is the cat id ("Cat1_1", ...).</summary>
public struct CatData
{
    /// <summary>Name of the cat's animation asset and static sprite.</summary>
    public string Asset;
    /// <summary>Localization id of the cat's name.</summary>
    public string LocalName;
    /// <summary>Localization id of the cat's description.</summary>
    public string LocalInfo;
    /// <summary>The stage the cat belongs to (the game scene is stage 1).</summary>
    public int Stage;
    /// <summary>Level within its stage, from 1.</summary>
    public uint Level;
    /// <summary>Id of the cat that merging two of these yields; <see cref="CatTable.CAT_MAX"/> on the stage's top cat.</summary>
    public string Next;
    /// <summary>Experience the player gains when two of these merge.</summary>
    public int Exp;
    /// <summary>Money paid per earning cycle.</summary>
    public ulong Profit;
    /// <summary>Base money price in the cat shop, raised with every purchase.</summary>
    public long Cost;
    /// <summary>Item ids of the four decorations; the fourth is the legend decoration.</summary>
    public string Decoration1;
    public string Decoration2;
    public string Decoration3;
    public string Decoration4;
    /// <summary>Suffix of the backdrop picture of the cat's photo card.</summary>
    public string Photo;
    /// <summary>Layer order of the images of decorations 1 to 3 in the cat's album cell.</summary>
    public int Index1;
    public int Index2;
    public int Index3;
}
