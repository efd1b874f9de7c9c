using System.Collections;
using Engine.Loop;

namespace CatTarvo;

/// <summary>
/// The earning cats and the one routine that ticks them every frame (a cat whose component is disabled or whose
/// root is inactive is skipped). The list outlives the game scene; the routine starts once per run.
/// </summary>
public static class CatEarnMoney
{
    public static readonly List<Cat> Cats = new();
    public static bool IsInit;

    public static void InitCoroutine()
    {
        if (IsInit) return;
        IsInit = true;
        RoutineHost.Run(Earn());
    }

    private static IEnumerator Earn()
    {
        while (true)
        {
            Tick();
            yield return null;
        }
    }

    /// <summary>One frame of earning for every listed cat, in the order they joined.</summary>
    public static void Tick()
    {
        for (int i = 0; i < Cats.Count; i++)
        {
            var cat = Cats[i];
            if (cat.enabled && cat.IsActive()) cat.EarnMoney();
        }
    }

    public static void AddCat(Cat cat)
    {
        if (!Cats.Contains(cat)) Cats.Add(cat);
    }

    public static void RemoveCat(Cat cat) => Cats.Remove(cat);

    /// <summary>A payout in whole money, clamped to the money limit before the cast (a float past the 64-bit range has no defined cast).</summary>
    public static ulong CappedMoney(float amount)
    {
        ulong max = ResourceStation.LoadJson<ValueTable>().MaxMoney;
        if (!(amount > 0f)) return 0;
        return amount >= (float)max ? max : (ulong)amount;
    }

    /// <summary>money + add, stopping at the money limit instead of wrapping past the 64-bit range.</summary>
    public static ulong CappedSum(ulong money, ulong add)
    {
        ulong max = ResourceStation.LoadJson<ValueTable>().MaxMoney;
        if (money >= max) return money;
        return add > max - money ? max : money + add;
    }
}
