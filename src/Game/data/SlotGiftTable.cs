namespace CatTarvo;

/// <summary>The outcomes of gift boxes.</summary>
public class SlotGiftTable : SlotTable
{
    public SlotGiftTable() { }
    public SlotGiftTable(string text) : base(text) { }
}
