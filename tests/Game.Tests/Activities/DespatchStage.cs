/*
 * Prepares the state the expedition tests share, a four-platform board and a newly initialised
 * DespatchSystem, and clears it again on Dispose because singletons outlive a test.
 */
using CatTarvo;
using Engine.Core;
using Game.Tests.Board;

namespace Game.Tests.Activities;

/// <summary>The small board of <see cref="BoardStage"/> with a best cat of level 12 and a fresh expedition system.</summary>
internal sealed class DespatchStage : IDisposable
{
    public readonly BoardStage Board = new(platforms: 4);

    public DespatchStage()
    {
        // Dropped first, so that Init below runs on a new instance, with the best cat already set.
        Singleton<DespatchSystem>.ResetInstance();
        PlayerDataSystem.Instance.SetMaxCat("Cat1_12");
        DespatchSystem.Instance.Init();
    }

    /// <summary>
    /// Adds up the table profit of the cats on the platforms, doubled while ProfitDouble is on.
    /// </summary>
    public ulong BoardProfit()
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        ulong sum = 0;
        foreach (var id in PlatformManager.Instance.CatOnPlatformListID()) sum += cats.Profit(id) * (PlayerPrefsSystem.ProfitDouble ? 2UL : 1UL);
        return sum;
    }

    public void Dispose()
    {
        PlayerPrefsSystem.ProfitDouble = false;
        Singleton<DespatchSystem>.ResetInstance();
        Board.Dispose();
    }
}
