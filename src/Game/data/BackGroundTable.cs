namespace CatTarvo;

/// <summary>The backgrounds of the game scene.</summary>
public class BackGroundTable : TableBase<sBackGround>
{
    public BackGroundTable() { }
    public BackGroundTable(string text) : base(text) { }

    /// <summary>All row ids (the button icon names) in table order.</summary>
    public string[] ButtonIconNames() => TableData.Keys.ToArray();
}
