using Engine.Core;

namespace CatTarvo;

/// <summary>The bridge drawn between two neighbouring platforms.</summary>
public class Connector : Behaviour
{
}
