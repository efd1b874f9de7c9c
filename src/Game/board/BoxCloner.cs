using Engine.Core;

namespace CatTarvo;

/// <summary>The box dispenser. Stand-in until the dispenser is built.</summary>
public class BoxCloner : Behaviour
{
    public void SetNowState() { }
}
