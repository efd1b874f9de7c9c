namespace Engine.UI;

/// <summary>Where the event system reads the pointer from each frame (the window's mouse, or a test's script).</summary>
public interface IPointerSource
{
    PointerState ReadPointer();
}
