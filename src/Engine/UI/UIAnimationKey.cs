namespace Engine.UI;

/// <summary>A value at a time on an animation track. <see cref="interpolation"/> says how the track gets from
/// this key to the next: in a straight line, by a Hermite curve with the keys' tangents, or held until the next key.</summary>
public sealed class UIAnimationKey
{
    public enum Interpolation { Linear = 0, Smooth = 1, Step = 2 }

    public float time;
    public float value;
    public float inTangent;
    public float outTangent;
    public Interpolation interpolation = Interpolation.Linear;

    public UIAnimationKey() { }
    public UIAnimationKey(float time, float value, Interpolation interpolation = Interpolation.Linear)
    {
        this.time = time; this.value = value; this.interpolation = interpolation;
    }
}
