namespace Engine.UI;

/// <summary>A named state of a <see cref="UIAnimator"/>: tracks played together for <see cref="length"/> seconds.
/// A looping clip starts over; a clip that does not loop holds its last values, then moves on to
/// <see cref="next"/> when one is named.</summary>
public sealed class UIAnimationClip
{
    public string name = "";
    public float length = 1f;
    public bool loop;
    public string? next;
    public List<UIAnimationTrack> tracks = new();
}
