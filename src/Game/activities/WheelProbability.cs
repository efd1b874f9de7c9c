using Engine.Core;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// Chooses where the wheel stops before it turns. The six prizes are weighted in parts of
/// <see cref="CheckerLenght"/>; each has a range of stop angles inside its slice, clear of the slice's edges.
/// </summary>
public static class WheelProbability
{
    public const int Reward1P = 200, Reward2P = 3300, Reward3P = 500, Reward4P = 2000, Reward5P = 1000, Reward6P = 3000;
    public const int CheckerLenght = 10000;

    /// <summary>Slice 1 wraps through 0: its stop angles are 0 to 18 and 342 to 360.</summary>
    public static readonly (int Min, int Max) Reward1Area = (18, 342);
    public static readonly (int Min, int Max) Reward2Area = (26, 97);
    public static readonly (int Min, int Max) Reward3Area = (101, 142);
    public static readonly (int Min, int Max) Reward4Area = (146, 217);
    public static readonly (int Min, int Max) Reward5Area = (221, 263);
    public static readonly (int Min, int Max) Reward6Area = (267, 338);

    private static readonly int[] Weights = { Reward1P, Reward2P, Reward3P, Reward4P, Reward5P, Reward6P };

    /// <summary>One cell per part of the weight: cells hold the slice number, 1 to 6, in slice order.</summary>
    public static byte[] Checker()
    {
        var cells = new byte[CheckerLenght];
        int at = 0;
        for (int slice = 0; slice < Weights.Length; slice++)
            for (int k = 0; k < Weights[slice] && at < cells.Length; k++) cells[at++] = (byte)(slice + 1);
        return cells;
    }

    /// <summary>The slice (1 to 6) of one draw.</summary>
    public static int DrawSlice()
    {
        var cells = UsefullMethod.RandomSort(Checker());
        int n = cells[Math.Clamp(GameRandom.Range(0, CheckerLenght), 0, CheckerLenght - 1)];
        Log.Info("Area " + n);
        return n;
    }

    /// <summary>A whole-degree stop angle inside the slice.</summary>
    public static float AngleOf(int slice)
    {
        float angle = slice switch
        {
            1 => GameRandom.value < 0.5f ? GameRandom.Range(0f, Reward1Area.Min) : GameRandom.Range(Reward1Area.Max, 360f),
            2 => GameRandom.Range(Reward2Area.Min, Reward2Area.Max + 1),
            3 => GameRandom.Range(Reward3Area.Min, Reward3Area.Max + 1),
            4 => GameRandom.Range(Reward4Area.Min, Reward4Area.Max + 1),
            5 => GameRandom.Range(Reward5Area.Min, Reward5Area.Max + 1),
            _ => GameRandom.Range(Reward6Area.Min, Reward6Area.Max + 1),
        };
        return MathF.Round(angle, MidpointRounding.ToEven);
    }

    public static float MathProbability() => AngleOf(DrawSlice());
}
