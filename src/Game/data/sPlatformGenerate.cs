namespace CatTarvo;

/// <summary>One platform that a player level adds to the board; the row id is free text.</summary>
public struct sPlatformGenerate
{
    /// <summary>Player level at which the platform is added.</summary>
    public int Level;
    /// <summary>Board column and row (even numbers; row 0 is the ground).</summary>
    public int LocX;
    public int LocY;
    /// <summary>Row id of the platform table giving the platform's kind.</summary>
    public string PlatformID;
    /// <summary>Not read: new platforms take the default colour.</summary>
    public string ColorID;
}
