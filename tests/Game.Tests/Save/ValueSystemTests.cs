/*
 * Drives ValueSystem through level-ups, gem spending and its setters, and checks that the canvas,
 * the PlayerDataSystem record and, after a level-up, the stored text agree with it. The
 * constructor initialises the record before it creates the components and links the canvas. Tests
 * that need starting amounts write them to the record first and then call InitValue, which takes
 * them over into ValueSystem.
 */
using CatTarvo;
using Engine.Core;

namespace Game.Tests.Save;

/// <summary>The player's running values: level-up, gem spending, display and saved game kept equal.</summary>
public class ValueSystemTests : IDisposable
{
    /// <summary>
    /// Row "a" opens a platform at level 4 on (8, 6), the spot the level test looks up; row "b"
    /// lies elsewhere, so it cannot satisfy that check.
    /// </summary>
    private const string Tables = SaveFixture.DefaultTables + """

        PlatformGenerateTable={"a":{"Level":4,"LocX":8,"LocY":6,"PlatformID":"P1"},"b":{"Level":36,"LocX":2,"LocY":2,"PlatformID":"P1"}}
        PlatformTable={"P1":{"PlateID":3}}
        """;

    /// <summary>
    /// Field initialisers run in textual order, so the fixture with these tables exists before
    /// PlayerDataSystem.Instance is touched below.
    /// </summary>
    private readonly SaveFixture _f = new(Tables);
    private readonly ValueSystem _values;
    private readonly CanvasMain _canvas;
    private readonly PlayerDataSystem _data = PlayerDataSystem.Instance;

    public ValueSystemTests()
    {
        _data.Initialize();
        _values = new GameObject("values").AddComponent<ValueSystem>();
        _canvas = new GameObject("canvas").AddComponent<CanvasMain>();
        _values.canvasMain = _canvas;
        DpiRatioSystem.Instance.Initial();
        Game.Tests.Framework.PopupTestTemplates.Seed();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The record keeps experience as a whole number, so the exact float is set again on
    /// ValueSystem, after InitValue has read the record.
    /// </summary>
    private void Start(int level, float exp, ulong free = 0)
    {
        _data.SetLevel(level);
        _data.SetExp((int)exp);
        _data.SetFreeGem(free);
        _values.InitValue();
        _values.Exp = exp;
    }

    [Theory]
    // level, exp, added → level, exp, platforms added, popup level
    [InlineData(3, 90, 30, 4, 20, true, 4)]
    [InlineData(3, 90, 1000, 4, 990, true, 4)]       // one level per call, the rest carries over
    [InlineData(35, 50, 60, 36, 10, false, 36)]      // past the last board level: gems and popup only
    [InlineData(5, 50, 5000, 5, 5050, false, 0)]     // a level with no need in the table is the top level
    [InlineData(2, 10, 5, 2, 15, false, 0)]
    public void ExperienceGainsAtMostOneLevelPerCall(int level, float exp, int add, int newLevel, float newExp, bool platforms, int popup)
    {
        Start(level, exp, free: 7);
        // Level 3 needs 100: 90 + 30 leaves 20 at level 4, and 90 + 1000 leaves 990, which is not
        // spent further in the same call.
        _values.AddExp(add);
        _f.Host.Step(2);

        Assert.Equal(newLevel, _values.Level);
        Assert.Equal(newExp, _values.Exp);
        Assert.Equal(newLevel, _canvas.Level);
        // A level-up pays 3 gems on top of the 7 from Start.
        Assert.Equal(newLevel > level ? 10UL : 7UL, _values.FreeGem);
        Assert.Equal(platforms, _data.GetPlatformSaveState(new(8, 6)) != null);
        Assert.Equal(popup, UIStation.IsExist<PopupLevelUp>() ? UIStation.Canvas<PopupLevelUp>()!.Level : 0);
        // The gem save wrote level and experience with it.
        if (newLevel > level)
        {
            // The save goes to one of two keys, and the flag tells which of them holds the text
            // just written.
            var saved = SLMaster.FromJson(_f.Store.GetString(PlayerPrefsSystem.IsLoadBackupData ? RootMaster.SaveKey1 : RootMaster.SaveKey2))!;
            Assert.Equal(newLevel, saved.StageDatas[1].Level);
            Assert.Equal((int)newExp, saved.StageDatas[1].Exp);
        }
    }

    [Fact]
    public void TheNextCallLevelsAgainOnceTheCarriedExperienceReachesTheNewNeed()
    {
        Start(3, 90);
        _values.AddExp(1000);
        // Adding nothing still runs the level check: the 990 carried over covers the 200 that
        // level 4 needs, leaving 790 at level 5.
        _values.AddExp(0);
        Assert.Equal(5, _values.Level);
        Assert.Equal(790, _values.Exp);
    }

    [Theory]
    // free, bought, spent → free, bought, accepted
    [InlineData(5UL, 10UL, 3UL, 2UL, 10UL, true)]
    [InlineData(5UL, 10UL, 5UL, 0UL, 10UL, true)]
    [InlineData(5UL, 10UL, 8UL, 0UL, 7UL, true)]
    [InlineData(5UL, 10UL, 15UL, 0UL, 0UL, true)]
    [InlineData(5UL, 10UL, 16UL, 5UL, 10UL, false)]                 // more than held: refused, nothing goes negative
    [InlineData(ulong.MaxValue, 1UL, ulong.MaxValue, 0UL, 1UL, true)]
    public void GemsAreSpentFreeFirstAndNeverBeyondWhatIsHeld(ulong free, ulong bought, ulong spend, ulong freeAfter, ulong boughtAfter, bool ok)
    {
        // Spending 8 from 5 free and 10 bought takes all 5 free and 3 bought, leaving 0 and 7. In
        // the last case free plus bought exceeds ulong, so a check against their plain sum would
        // wrap to 0 and wrongly refuse.
        _data.SetFreeGem(free);
        _data.SetBuyGem(bought);
        _values.InitValue();

        Assert.Equal(ok, _values.MinusGem(spend));
        Assert.Equal((freeAfter, boughtAfter), (_values.FreeGem, _values.BuyGem));
        Assert.Equal((freeAfter, boughtAfter), (_data.GetFreeGem(), _data.GetBuyGem()));
        Assert.Equal(!ok, _f.Log.Contains(LogLevel.Error, "MinusGem"));
    }

    [Fact]
    public void SettersKeepDisplaySavedGameAndObserversInStep()
    {
        // The same observer is registered twice, yet one money change must call it once.
        var row = new ShopRow();
        _values.RegisterMoneyChange(row);
        _values.RegisterMoneyChange(row);
        int gemEvents = 0;
        _values.AddEventGemOnChange(() => gemEvents++);

        _values.Money = 500;
        _values.FreeGem = 4;
        _values.BuyGem = 6;
        // Changes the record and raises the gem event but not the canvas, which stays at 4 + 6 =
        // 10 while the record holds 9.
        _values.SetHiddenFreeGem(9);
        // The record drops the fraction, so 12.9 is stored as 12.
        _values.Exp = 12.9f;
        _values.Credits = 0;

        Assert.Equal(1, row.Calls);
        Assert.Equal(3, gemEvents);
        Assert.Equal((500UL, 10UL), (_canvas.Money, _canvas.Gem));   // the hidden gems are left to the flying gem
        Assert.Equal((500UL, 9UL, 6UL, 12), (_data.GetMoney(), _data.GetFreeGem(), _data.GetBuyGem(), _data.GetExp()));
        Assert.False(UIStation.IsExist<PopupOfferwallReward>());

        // The earlier zero must not open the reward popup; a positive amount does.
        _values.Credits = 5;
        Assert.True(UIStation.Canvas<PopupOfferwallReward>()!.IsOpen);
    }

    private sealed class ShopRow : IMoneyChangeObserver
    {
        public int Calls;
        public void CheckCanBuy() => Calls++;
    }
}
