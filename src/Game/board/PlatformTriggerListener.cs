using Engine.Core;

namespace CatTarvo;

/// <summary>Takes the taps and drags across a platform's hit box.</summary>
public class PlatformTriggerListener : Behaviour
{
}
