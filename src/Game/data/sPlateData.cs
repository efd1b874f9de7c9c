namespace CatTarvo;

/// <summary>One plate shape; the row id is its <see cref="ePlate"/> number as decimal text.</summary>
public struct sPlateData
{
    public string Name;
    /// <summary>Which sprite pieces the plate shows: piece bit numbers joined by "+".</summary>
    public string Configuration;
    /// <summary>The item that unlocks the plate in the decoration editor.</summary>
    public string ItemID;
}
