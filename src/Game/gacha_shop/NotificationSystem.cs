using Engine.Core;

namespace CatTarvo;

/// <summary>
/// Schedules the notifications that call the player back while the game is away. Stand-in until local
/// notifications are built: it already stands in the game scene and hears the pause and the return, and does
/// nothing with them yet.
/// </summary>
public class NotificationSystem : Behaviour
{
    protected override void OnApplicationPause(bool paused) { }
}
