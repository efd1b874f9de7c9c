namespace Engine.UI;

/// <summary>
/// Marks a component that receives events from the event system. The event system sends each event to the
/// first object, from the hit object up through its parents, that has an enabled component handling that
/// event's interface, and calls every such component on that object.
/// </summary>
public interface IEventSystemHandler { }
