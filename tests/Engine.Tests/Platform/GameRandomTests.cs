/*
 * Checks that reseeding replays the same draws, that integer ranges leave out their upper bound,
 * and that float draws stay within their limits.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class GameRandomTests
{
    [Fact]
    public void RangesAndSeeding()
    {
        GameRandom.InitState(42);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.InitState(42);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray());

        // With 2000 draws over three values, missing one by chance is practically impossible.
        var ints = Enumerable.Range(0, 2000).Select(_ => GameRandom.Range(90, 93)).ToHashSet();
        Assert.Equal(new HashSet<int> { 90, 91, 92 }, ints); // the upper bound is never drawn
        // An empty or reversed range gives back its first argument: (5, 2) yields 5.
        Assert.Equal(0, GameRandom.Range(0, 0));
        Assert.Equal(5, GameRandom.Range(5, 2));

        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(GameRandom.value, 0f, 1f);
            Assert.InRange(GameRandom.Range(-2f, 2f), -2f, 2f);
        }
        Assert.Equal(3f, GameRandom.Range(3f, 3f));
    }
}
