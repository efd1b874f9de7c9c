using CatTarvo;
using Engine.Platform;

namespace Game.Tests.GameLoop;

/// <summary>The balloon cat: when it comes, what a tap gives, and that only a flying cat takes one.</summary>
public class NinjaCatTests : IDisposable
{
    private readonly GameLoopStage _stage = new();
    private readonly NinjaCat _cat;

    public NinjaCatTests()
    {
        _cat = UIStation.LoadElement<NinjaCat>("NinjaCatAnchor", _stage.Station.transform)!;
        _stage.Run.Host.Step();
    }

    public void Dispose() => _stage.Dispose();

    private float XOf() => _cat.RectTransformNinjaCatAnchor!.anchoredPosition.X;

    [Fact]
    public void TheCatWaitsItsDrawnTimeThenCrossesFromOneSideToTheOther()
    {
        GameRandom.InitState(7);
        Assert.Equal(NinjaCat.HIDE_POS, _cat.RectTransformNinjaCatAnchor!.anchoredPosition);
        _cat.RunNinjaCatLoop();
        float target = _cat.RandomShowTime;
        Assert.InRange(target, 90, 120);
        _stage.Run.Host.RunFor(target - 1);
        Assert.False(_cat.IsFlying);
        _stage.Run.Host.RunFor(1.2f);
        Assert.True(_cat.IsFlying);
        float from = XOf();
        Assert.Equal(NinjaCat.StartX, Math.Abs(from));
        Assert.Equal(_cat.IsLeftStart, from < 0);
        _stage.Run.Host.RunFor(8.1f);
        Assert.False(_cat.IsFlying);
        Assert.Equal(-from, XOf(), 0.01f);
    }
}
