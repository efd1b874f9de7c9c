using Engine.Rendering;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds the objects under a window point for the event system. Every enabled ray caster is asked each frame;
/// interface ray casters' hits come before world ones.
/// </summary>
public abstract class BaseRaycaster : Behaviour
{
    private static readonly List<BaseRaycaster> Active = new();

    internal static IReadOnlyList<BaseRaycaster> All => Active;

    /// <summary>Appends the hits at <paramref name="eventData"/>'s position, topmost first.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    /// <summary>The camera reported as the event camera of the hits.</summary>
    public abstract Camera? eventCamera { get; }

    /// <summary>Interface ray casters rank above world ones in the combined hit list.</summary>
    internal abstract bool IsInterface { get; }

    protected override void OnEnable()
    {
        UIRuntime.EnsureInstalled();
        if (!Active.Contains(this)) Active.Add(this);
    }

    protected override void OnDisable() => Active.Remove(this);

    internal static void ResetAll() => Active.Clear();
}
