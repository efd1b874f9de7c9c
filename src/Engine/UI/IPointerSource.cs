namespace Engine.UI;

/// <summary>Where the event system reads the pointer from each frame. The default reads the host's input.</summary>
public interface IPointerSource
{
    /// <summary>Adds this frame's pointer states in order (one per press, move, release or wheel turn);
    /// adds nothing in a frame where the pointer did nothing.</summary>
    void ReadPointer(List<PointerState> into);
}
