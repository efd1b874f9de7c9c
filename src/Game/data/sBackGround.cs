namespace CatTarvo;

/// <summary>One background; the row id is the name of its button icon sprite.</summary>
public struct sBackGround
{
    public string ButtonIconName;
    /// <summary>The background sprite, "background_{n}" with n its position in the table from 1.</summary>
    public string SpriteName;
    /// <summary>The item that unlocks it.</summary>
    public string ItemID;
}
