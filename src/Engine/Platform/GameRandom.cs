namespace Engine.Platform;

/// <summary>
/// The shared random generator of the game. Tests seed it with <see cref="InitState"/> for repeatable draws.
/// </summary>
public static class GameRandom
{
    private static Random _rng = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => _rng = new Random(seed);

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>): the upper bound is never drawn.
    /// An empty range (max &lt;= min) gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A number in [0, 1], both ends included.</summary>
    public static float value => (float)(_rng.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
