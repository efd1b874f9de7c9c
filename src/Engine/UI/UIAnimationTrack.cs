/*
 * Turns a time into a value by finding the two keys around it and blending them as the earlier key
 * says; UIAnimator then writes the result to the target.
 */
namespace Engine.UI;

/// <summary>Keys for one property of one object, found by <see cref="path"/> from the animator's object
/// ("" is the animator's own object, "Panel/Icon" a descendant).</summary>
public sealed class UIAnimationTrack
{
    public string path = "";
    public UIAnimationProperty property;
    public List<UIAnimationKey> keys = new();

    public UIAnimationTrack() { }
    public UIAnimationTrack(string path, UIAnimationProperty property, params UIAnimationKey[] keys)
    {
        this.path = path; this.property = property; this.keys = keys.ToList();
    }

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Count == 0) return 0;
        if (time <= k[0].time) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;
        // Needs keys in ascending time. The checks above leave a time strictly between the first
        // and last key, so k[i + 1] exists.
        int i = 0;
        while (i + 1 < k.Count && k[i + 1].time < time) i++;
        var a = k[i];
        var b = k[i + 1];
        float dt = b.time - a.time;
        if (dt <= 0) return b.value;
        float t = (time - a.time) / dt;
        switch (a.interpolation)
        {
            case UIAnimationKey.Interpolation.Step: return a.value;
            case UIAnimationKey.Interpolation.Smooth:
                float t2 = t * t, t3 = t2 * t;
                // Tangents are in value per second, so dt scales them to the segment.
                return (2 * t3 - 3 * t2 + 1) * a.value + (t3 - 2 * t2 + t) * a.outTangent * dt
                     + (-2 * t3 + 3 * t2) * b.value + (t3 - t2) * b.inTangent * dt;
            // Keys (0 s, 0) and (2 s, 10) at 0.5 s give t = 0.25 and 2.5.
            default: return a.value + (b.value - a.value) * t;
        }
    }
}
