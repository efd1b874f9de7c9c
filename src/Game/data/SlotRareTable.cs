namespace CatTarvo;

/// <summary>The outcomes of rare boxes.</summary>
public class SlotRareTable : SlotTable
{
    public SlotRareTable() { }
    public SlotRareTable(string text) : base(text) { }
}
