using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The main screen's counters. For now it keeps the values written to it; the screen itself comes with the
/// main-screen feature.
/// </summary>
public class CanvasMain : Behaviour
{
    public int Level { get; set; }
    public float Exp { get; set; }
    public ulong Money { get; set; }
    public ulong MoneyPer { get; set; }
    public ulong Gem { get; set; }
}
