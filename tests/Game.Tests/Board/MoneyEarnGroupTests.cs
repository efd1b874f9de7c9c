/*
 * Plays the floating money label on a stage whose time moves only when the test asks, and compares
 * position, scale and colour at chosen moments. Both tests spawn the label from the pool and then
 * call Show, which sets its start state and begins the motion. The shared static scale is set
 * before each test and put back afterwards.
 */
using CatTarvo;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>The floating money label: its rise, growth and fade, its return to the pool and its reuse.</summary>
public class MoneyEarnGroupTests : IDisposable
{
    private readonly MainScreenStage _s = new();

    /// <summary>
    /// xUnit builds the class anew for each test, so this runs every time; a scale other than 1
    /// shows that the label multiplies by it.
    /// </summary>
    public MoneyEarnGroupTests() => MoneyEarnGroup.Scale = 0.8f;

    public void Dispose()
    {
        // The scale is static and would otherwise carry over into later tests.
        MoneyEarnGroup.Scale = 1f;
        _s.Dispose();
    }

    private MoneyEarnGroup Spawn() =>
        ResourceStation.PoolSpawn<MoneyEarnGroup>(eBundle.cat, "MoneyEarnGroup", _s.Ui.RectTransformCanvasMoneyShow)!;

    private static float ScaleOf(MoneyEarnGroup label) => label.transform.localScale.X;

    [Fact]
    public void ALabelRisesGrowsFadesAndGoesBackToItsPool()
    {
        float s = MoneyEarnGroup.Scale;
        var label = Spawn();
        var pos = new Vector3(1, -2, 0);
        label.Show(pos, 1234, 0);
        Assert.Equal(UsefullMethod.MoneyString4Digit(1234), label.TextEarn!.text);
        // With a scale of 0.8 the label starts at 0.64, passes about 0.8 and ends at 0.96.
        Assert.Equal(s * 0.8f, ScaleOf(label), 4);
        Assert.Equal(label.StartPoint(new Vector2(1, -2)), label.RectTransformThis!.anchoredPosition);

        _s.Seconds(0.22f);
        Assert.Equal(label.EndPoint(new Vector2(1, -2)).Y, label.RectTransformThis.anchoredPosition.Y, 1);
        Assert.InRange(ScaleOf(label), s * 0.99f, s * 1.05f);

        _s.Seconds(0.2f);
        Assert.True(ScaleOf(label) > s * 1.08f, $"scale {ScaleOf(label)} should be growing towards {s * 1.2f}");
        _s.Seconds(0.2f);
        Assert.Equal(s * 1.2f, ScaleOf(label), 3);
        Assert.Equal(255, label.TextEarn.color.A);

        _s.Seconds(0.6f);
        Assert.False(label.gameObject.activeSelf);
        Assert.True(label.TextEarn.color.A < 10);

        // The same object comes back opaque and small again.
        var again = Spawn();
        Assert.Same(label, again);
        again.Show(pos, 5, 0);
        // The fade left the alpha under 10, so Show itself has to restore it on reuse.
        Assert.Equal(255, again.TextEarn!.color.A);
        Assert.Equal(255, again.ImageCoin!.color.A);
        Assert.Equal(s * 0.8f, ScaleOf(again), 4);
    }

    [Fact]
    public void TheRiseWaitsForItsDelay()
    {
        var label = Spawn();
        label.Show(Vector3.Zero, 10, 0.5f);
        var start = label.RectTransformThis!.anchoredPosition;
        _s.Seconds(0.4f);
        Assert.Equal(start, label.RectTransformThis.anchoredPosition);
        // A new label's grow-in, started when it was made, must not take the scale over meanwhile.
        Assert.Equal(MoneyEarnGroup.Scale * 0.8f, ScaleOf(label), 4);
        // That makes 0.75 s in all, a quarter of a second past the delay.
        _s.Seconds(0.35f);
        Assert.True(label.RectTransformThis.anchoredPosition.Y > start.Y);
    }
}
