namespace CatTarvo;

/// <summary>One outcome of a rare or gift box; the row id is free text.</summary>
public struct sSlotData
{
    /// <summary>What the opened box does: 1 a special cat, 2 gems, 3 a rare cat.</summary>
    public int TaskID;
    /// <summary>The task's argument: levels below the best cat, or the gem amount.</summary>
    public uint Parameter;
    /// <summary>How many copies of the row go into the draw bag; at least 1.</summary>
    public int CNumber;
}
