namespace CatTarvo;

/// <summary>
/// The developer switch that turns the game into a test build. Off unless set on the cheat panel's scene object;
/// code only ever reads it. Stand-in until the developer tools are built: the switch alone, with no panel.
/// </summary>
public class Cheater : SingletonMono<Cheater>
{
    public bool CanCheat;
}
