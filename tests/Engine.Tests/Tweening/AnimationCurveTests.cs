/*
 * Pins down how AnimationCurve evaluates between, at and outside its keys: Hermite interpolation
 * shaped by the tangents, end values held beyond the range, and keys kept in time order however
 * they were added.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class AnimationCurveTests
{
    [Fact]
    public void HermiteBetweenKeysFollowsTheTangents()
    {
        // A straight line written with matching tangents stays straight.
        var line = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 2f, 2f, 2f));
        Assert.Equal(0.5f, line.Evaluate(0.25f), 5);
        Assert.Equal(1.5f, line.Evaluate(0.75f), 5);

        // Flat tangents give the smooth step 3s^2 - 2s^3; a steep start tangent pulls the curve up early.
        var flat = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // With s = 0.25 the smooth step is 3 × 0.0625 − 2 × 0.015625 = 0.15625.
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 5);
        // The start tangent contributes 4 × (s³ − 2s² + s), which is 0.5625 at s = 0.25, well over
        // the margin of 0.2 asked for below.
        var steep = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 1f));
        Assert.True(steep.Evaluate(0.25f) > flat.Evaluate(0.25f) + 0.2f);
    }

    [Fact]
    public void OutsideTheKeysHoldsTheEndValuesAndInfiniteTangentsStep()
    {
        var c = new AnimationCurve(new Keyframe(1f, 5f), new Keyframe(0f, 3f)); // unsorted on purpose
        Assert.Equal(3f, c.Evaluate(-1f));
        Assert.Equal(5f, c.Evaluate(9f));
        Assert.Equal(0f, c[0].time);

        // An infinite tangent holds the left key's value right up to the next key, where the curve
        // jumps.
        var step = new AnimationCurve(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f));
        Assert.Equal(0f, step.Evaluate(0.99f));
        Assert.Equal(1f, step.Evaluate(1f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
    }

    [Fact]
    public void MiddleKeysAreVisitedInTimeOrder()
    {
        var c = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f));
        // Added last but lying between the others, so it must be sorted into place to split the
        // curve into a rise and a fall.
        c.AddKey(0.5f, 1f);
        Assert.Equal(3, c.length);
        Assert.Equal(1f, c.Evaluate(0.5f), 5);
        Assert.True(c.Evaluate(0.25f) is > 0f and < 1f);
        Assert.True(c.Evaluate(0.75f) is > 0f and < 1f);
    }
}
