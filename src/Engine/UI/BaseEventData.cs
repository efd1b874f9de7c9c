using Engine.Core;

namespace Engine.UI;

/// <summary>What every event carries: whether a handler used it, and the selection.</summary>
public class BaseEventData
{
    public bool used { get; private set; }

    /// <summary>Marks the event as handled (handlers further on may check it).</summary>
    public void Use() => used = true;

    public virtual void Reset() => used = false;

    public GameObject? selectedObject
    {
        get => EventSystem.current.currentSelectedGameObject;
        set => EventSystem.current.SetSelectedGameObject(value, this);
    }
}
