/*
 * Pulls through the store's gacha panels on a headless host and compares the gem balance, the
 * owned items and the free-pull flags with what the reveal holds. Each test sets the player up
 * through the fixture, opens the store, then clicks a real button or calls a panel method
 * directly. The drawn records are read from PopupGachaStart and checked against PlayerDataSystem,
 * once live and, where persistence matters, again after the singleton has been rebuilt from the
 * store. The player data, clock and draw source are process-wide, so each test relies on the
 * fixture to set them up first and restore them at the end.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Game.Tests.Gacha;

/// <summary>
/// Pulls through the store's machines on the shipped screens: what is spent, what the reveal shows, what is
/// credited and what a restart reads back.
/// </summary>
public class GachaPullTests : IDisposable
{
    private readonly GachaFixture _f = new(seed: 3, popups: true);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Runs 0.6 simulated seconds after showing the store, because a click is aimed at the corners
    /// a button has at that moment and the panel has to be in place by then.
    /// </summary>
    private GachaArea OpenStore()
    {
        var store = UIStation.Canvas<PopupIAP_PRO>()!;
        store.Show(null, eIAPContent.Gacha);
        _f.Host.RunFor(0.6f);
        return store.GachaArea!;
    }

    /// <summary>
    /// A ten-plus-one can hold an item twice, as records 0 to 1 and 1 to 2. Taking the last record
    /// of each ID gives 2, the total the player owns afterwards.
    /// </summary>
    private static Dictionary<string, ulong> Counts(GachaUIData[] records) =>
        records.GroupBy(r => r.ID).ToDictionary(g => g.Key, g => g.Last().NewCount);

    /// <summary>
    /// The gems equal the price in each case, so the balance must end at exactly 0. The price of
    /// 150 also selects the legend machine.
    /// </summary>
    [Theory]
    [InlineData(false, 60ul, 60ul)]
    [InlineData(true, 600ul, 600ul)]
    [InlineData(false, 150ul, 150ul)]
    public void APaidPullSpendsFirstThenCreditsExactlyWhatTheRevealShowsAndTheSavedGameHoldsBoth(bool ten, ulong price, ulong gems)
    {
        _f.Player(24);
        ValueSystem.Instance.FreeGem = gems;
        // Puts the unspent gems in the store, so the zero read back at the end has to come from a
        // write made by the pull.
        Prefs.Save();
        var area = OpenStore();
        bool legend = price == 150;
        // When the gems go, no item of the pull may have been credited yet.
        Dictionary<string, ulong>? atSpend = null;
        // Subscribed after the gems are set, so the first change it sees is the spending. ??=
        // keeps that first snapshot, and the counts are copied because the live dictionary changes
        // later.
        ValueSystem.Instance.AddEventGemOnChange(() => atSpend ??= GachaFixture.Data.Data.Items.ToDictionary(kv => kv.Key, kv => kv.Value.Count));
        var button = legend ? UIStation.Find<Button>(area.LegendGroup, "ButtonLegen/Button1LegendGacha")!
            : UIStation.Find<Button>(area.RareGroup, ten ? "ButtonRare/Button10Gacha" : "ButtonRare/Button1Gacha")!;
        _f.Click(button.gameObject);

        var start = UIStation.Canvas<PopupGachaStart>()!;
        Assert.True(start.IsOpen);
        var records = start.GachaUIDatas;
        Assert.Equal(ten ? 11 : 1, records.Length);
        Assert.Equal(0ul, ValueSystem.Instance.TotalGem);
        Assert.NotNull(atSpend);
        // DistinctBy keeps an item's first record, the one that starts from the count before the
        // pull; an item missing from the snapshot counts as 0.
        Assert.All(records.DistinctBy(r => r.ID), r => Assert.Equal(r.OldCount, atSpend!.GetValueOrDefault(r.ID)));
        foreach (var (id, count) in Counts(records)) Assert.Equal(count, GachaFixture.Data.GetItemCount(id));
        Assert.All(records, r => Assert.Equal(r.OldCount + 1, r.NewCount));

        // A restart reads back the spent gems and the items.
        var saved = new MemoryPreferenceStore();
        // Only the two save keys are copied, and nothing here calls Save, so the pull itself must
        // have brought them up to date. The new store has to be in use before Initialize reads it.
        foreach (var key in new[] { RootMaster.SaveKey1, RootMaster.SaveKey2 }) saved.SetString(key, _f.Store.GetString(key, ""));
        Prefs.Use(saved);
        Singleton<PlayerDataSystem>.ResetInstance();
        PlayerDataSystem.Instance.Initialize();
        Assert.Equal(0ul, PlayerDataSystem.Instance.GetFreeGem());
        foreach (var (id, count) in Counts(records)) Assert.Equal(count, PlayerDataSystem.Instance.GetItemCount(id));
    }

    [Fact]
    public void TooFewGemsOpenTheNoGemPopupAndAnEmptyDrawSpendsNothing()
    {
        _f.Player(24);
        // One gem short of the 60 a single pull costs.
        ValueSystem.Instance.FreeGem = 59;
        var area = OpenStore();
        area.rare!.Do1Gacha();
        Assert.True(UIStation.IsOpen(eUI.NoGem));
        Assert.False(UIStation.IsOpen(eUI.GachaStart));
        Assert.Equal(59ul, ValueSystem.Instance.TotalGem);

        // No cat met and the best cat below level 5: every pool is empty.
        GachaFixture.Data.GetCatHave().Clear();
        // With 5000 gems the price is no obstacle, so only the empty draw can stop these pulls.
        // The single pull logs the marker -999, the ten-pull an array of length 0.
        GachaFixture.Data.SetMaxCat("");
        ValueSystem.Instance.FreeGem = 5000;
        area.rare.Do1Gacha();
        area.legend!.Do10LegnedGacha();
        Assert.Equal(5000ul, ValueSystem.Instance.TotalGem);
        Assert.False(UIStation.IsOpen(eUI.GachaStart));
        Assert.True(_f.Log.Contains(LogLevel.Info, "gachaResult = -999"));
        Assert.True(_f.Log.Contains(LogLevel.Info, "gachaArray.Length:0"));
    }

    [Fact]
    public void TheFreePullsCoolDownSurvivesARestartAndTheVideoPullComesOncePerCoolDown()
    {
        _f.Player(24, freeFlags: false);
        var area = OpenStore();
        var normal = area.normal!;
        Assert.True(normal.ButtonFreeGacha!.interactable);
        Assert.False(normal.ButtonAdsGacha!.gameObject.activeSelf);

        normal.DoFreeGacha();
        Assert.Equal("11011", UIStation.Canvas<PopupGachaStart>()!.ItemsID.Single());
        Assert.True(PlayerPrefsSystem.IsFreeGacha1);
        Assert.False(PlayerPrefsSystem.IsFreeGacha2);
        // The cool-down length comes from the table, so the expected due time follows it; the
        // clock stands still at Summer until the test moves it.
        int hours = ResourceStation.LoadJson<ValueTable>().FreeGachaCDHour;
        var due = GachaFixture.Summer.AddHours(hours);
        Assert.False(normal.ButtonFreeGacha.interactable);
        Assert.True(normal.ButtonAdsGacha.gameObject.activeSelf);

        // A restart reads back the item, the new cool-down and the flags.
        var data = _f.Reload();
        Assert.Equal(1ul, PlayerDataSystem.Instance.GetItemCount("11011"));
        Assert.True(Math.Abs((PlayerDataSystem.Instance.GetFreeGachaTargetTime() - due).TotalSeconds) < 1);
        Assert.True(PlayerPrefsSystem.IsFreeGacha1);
        // The panel was opened before the reload, so it has to check again to show the reloaded
        // state.
        normal.CheckFreeGacha();
        Assert.False(normal.ButtonFreeGacha.interactable);
        normal.DoFreeGacha(); // still cooling: nothing
        Assert.Equal(1ul, PlayerDataSystem.Instance.GetItemCount("11011"));

        // Calls the video's callback directly. It uses up the second free pull but must leave the
        // due time where the first pull put it.
        normal.AdsCallBackAdsGacha();
        Assert.True(PlayerPrefsSystem.IsFreeGacha2);
        Assert.False(normal.ButtonAdsGacha.gameObject.activeSelf);
        _f.Reload();
        Assert.True(PlayerDataSystem.Instance.GetIsDoAdsGacha());
        Assert.True(Math.Abs((PlayerDataSystem.Instance.GetFreeGachaTargetTime() - due).TotalSeconds) < 1);

        // When the cool-down is over the countdown refreshes the machine: the free pull is due, the video offer is back.
        _f.Clock.Now = due.AddSeconds(1);
        normal.CheckFreeGacha();
        _f.Host.Step(2);
        Assert.True(normal.ButtonFreeGacha.interactable);
        Assert.False(PlayerDataSystem.Instance.GetIsDoAdsGacha());
    }

    [Fact]
    public void TheFirstPullCompletesTheGachaTipAndHidesThePointingCat()
    {
        // The hand must be visible before the pull, or its absence afterwards would prove nothing.
        _f.Player(24);
        ValueSystem.Instance.FreeGem = 1000;
        var area = OpenStore();
        Assert.True(area.normal!.CatHand!.activeSelf);
        area.rare!.Do1Gacha();
        Assert.True(TutorialSystem.Instance.HadTip(eFeatureTip.Gacha));
        Assert.False(area.normal.CatHand.activeSelf);
    }
}
