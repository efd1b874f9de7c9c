/*
 * Follows drawn items from crediting to the end of the reveal. PopupGachaStart.GetGachaUIData
 * credits each valid id and returns a record of the change, PopupGachaShow takes those records
 * through the capsule stage one at a time, and PopupGachaFinal lays several items out as a grid.
 * The animations run on the host's simulated time, so a test has to advance the host before it
 * opens a capsule or clicks a button that has only just moved into place.
 */
using CatTarvo;
using Engine.Core;

namespace Game.Tests.Gacha;

/// <summary>The reveal: crediting and its records, the capsule stage's skip rules, the single-item end and the grid.</summary>
public class GachaRevealTests : IDisposable
{
    private readonly GachaFixture _f = new(seed: 5, popups: true);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Unique items are left out because a second copy of one is not counted, which would spoil the
    /// duplicate and upgrade cases.
    /// </summary>
    private static string Decoration(byte rank) => GachaFixture.Items.CatPartsItemList().First(id => GachaFixture.Items.Rank(id) == rank && !GachaFixture.Items.Only(id));

    [Fact]
    public void CreditingRecordsCountsAndLevelsAndCountsNewKindsAndUpgrades()
    {
        // Each item has a rank of its own, so the N, R and SR achievement counters can be checked
        // apart.
        string fresh = Decoration(0), twice = Decoration(1), upgrading = Decoration(2);
        string unique = GachaFixture.Items.OnlyItemList()[0];
        // Level 2 starts at three copies, so with two owned the next copy is the one that
        // upgrades.
        GachaFixture.Data.SetItemCount(upgrading, 2);
        GachaFixture.Data.SetItemCount(unique, 1);
        // Eight ids go in and five records come out: null, the empty marker and an unknown id are
        // each logged as an error and skipped, without shifting the order of the rest.
        var records = PopupGachaStart.GetGachaUIData(new[] { fresh, twice, twice, upgrading, unique, null!, "-999", "no-such-item" });

        Assert.Equal(new[] { fresh, twice, twice, upgrading, unique }, records.Select(r => r.ID));
        Assert.Equal((true, 0ul, 1ul, 0u, 1u), Row(records[0]));
        Assert.Equal((true, 0ul, 1ul, 0u, 1u), Row(records[1]));
        Assert.Equal((false, 1ul, 2ul, 1u, 1u), Row(records[2])); // the second copy starts from the first
        Assert.Equal((false, 2ul, 3ul, 1u, 2u), Row(records[3]));
        Assert.Equal((false, 1ul, 1ul, 1u, 1u), Row(records[4])); // owned once: not counted again
        Assert.Equal(3, _f.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("GetGachaUIData")));
        Assert.False(GachaFixture.Data.Data.Items.ContainsKey("no-such-item"));

        var ach = AchievementManager.Instance;
        Assert.Equal(1, ach.AchievementRecord(eAchievementType.KindsOfNProps));
        Assert.Equal(1, ach.AchievementRecord(eAchievementType.KindsOfRProps)); // new once, its second copy stays at level 1
        Assert.Equal(0, ach.AchievementRecord(eAchievementType.UpgradeRProps));
        // The third copy lifts this item from level 1 to 2. It was owned beforehand, so it adds an
        // upgrade but no new kind.
        Assert.Equal(1, ach.AchievementRecord(eAchievementType.UpgradeSRProps));
        Assert.Equal(0, ach.AchievementRecord(eAchievementType.KindsOfSRProps));
        Assert.Equal(new[] { fresh, twice }, GachaSystem.NewCatParts); // first copies only
    }

    private static (bool, ulong, ulong, uint, uint) Row(GachaUIData r) => (r.IsNew, r.OldCount, r.NewCount, r.OldLevel, r.NewLevel);

    /// <summary>
    /// Levels 1 to 5 start at 1, 3, 8, 28 and 128 copies, and the bar shows the copies gained since
    /// the current level began. At level 4, 127 copies give 127 - 28 = 99 of the 100 needed; at
    /// level 5 the bar is full and reads Max.
    /// </summary>
    [Theory]
    [InlineData(0u, 0ul, 0f, 1f, "0/1")]
    [InlineData(1u, 2ul, 1f, 2f, "1/2")]
    [InlineData(2u, 7ul, 4f, 5f, "4/5")]
    [InlineData(3u, 8ul, 0f, 20f, "0/20")]
    [InlineData(4u, 127ul, 99f, 100f, "99/100")]
    [InlineData(5u, 128ul, 100f, 100f, "Max")]
    public void TheCardsCountBarFollowsTheLevel(uint level, ulong count, float value, float max, string text)
        => Assert.Equal((value, max, text), GachaRewardElement.CountBar(level, count));

    /// <summary>
    /// Building the records also credits the items, so a test that calls this changes the player's
    /// counts. NowGachaIndex counts from one: it is 1 while the first capsule waits.
    /// </summary>
    private (PopupGachaShow Show, GachaElement Stage) Reveal(int items)
    {
        var ids = Enumerable.Range(0, items).Select(i => GachaFixture.Items.CatPartsItemList()[i]).ToArray();
        var show = UIStation.Canvas<PopupGachaShow>()!;
        show.Show(PopupGachaStart.GetGachaUIData(ids));
        var stage = show.GachaElement!;
        _f.Host.RunFor(1f); // the capsule has dropped and landed
        return (show, stage);
    }

    [Fact]
    public void SkipRulesOnTheCapsuleStage()
    {
        var (show, stage) = Reveal(3);
        Assert.Equal(1, show.NowGachaIndex);

        stage.Skip(); // not open: nothing
        Assert.Equal(1, show.NowGachaIndex);

        stage.OpenGacha();
        Assert.True(stage.IsOpen);
        stage.Skip(); // first skip while opening: the result at once, the next item 1.5 s later
        Assert.True(stage.IsSkip);
        Assert.False(string.IsNullOrEmpty(stage.GachaResult!.TextItemName!.text));
        Assert.Equal(1, show.NowGachaIndex);
        stage.Skip(); // skipped already: the next item at once
        Assert.Equal(2, show.NowGachaIndex);

        // The next capsule needs its own second to drop before it can be opened.
        _f.Host.RunFor(1f);
        stage.OpenGacha();
        // Lets the opening play to its end, so that the skip below meets a finished stage and not
        // one still opening.
        _f.Host.RunUntil(() => stage.IsFinish);
        Assert.Equal(2, show.NowGachaIndex);
        stage.Skip(); // finished: the next item at once
        Assert.Equal(3, show.NowGachaIndex);

        _f.Host.RunFor(1f);
        stage.OpenGacha();
        _f.Host.RunUntil(() => stage.IsFinish);
        _f.Host.RunFor(2.6f); // the last item's wait, then the grid opens for several items
        Assert.False(show.IsOpen);
        Assert.True(UIStation.IsOpen(eUI.GachaFinal));
    }

    [Fact]
    public void ASingleItemEndsOnTheCheckButtonAndNeverOpensTheGrid()
    {
        var (show, stage) = Reveal(1);
        // With one item there is nothing to skip to, so the button stays parked off its place.
        Assert.Equal(GUIBase.HIDE_POS, show.RectTransformButtonSkip!.anchoredPosition);
        stage.OpenGacha();
        stage.Skip(); // one item: skipping the opening does nothing
        Assert.False(stage.IsSkip);
        _f.Host.RunUntil(() => stage.IsFinish);
        // One more frame after the finish, so that the check button is in position before it is
        // compared and clicked.
        _f.Host.Step();
        Assert.Equal(GachaResult.BUTTON_Check_SHOW_POS, stage.GachaResult!.RectTransformButtonCheck!.anchoredPosition);
        _f.Click(stage.GachaResult.RectTransformButtonCheck.gameObject);
        Assert.False(show.IsOpen);
        Assert.False(UIStation.IsOpen(eUI.GachaFinal));
    }

    [Fact]
    public void TheSkipButtonJumpsToTheGridAndATapFillsItAtOnce()
    {
        _f.Player(24);
        ValueSystem.Instance.FreeGem = 600;
        // Draws straight from the engine and keeps the ids, so the grid's order can be compared
        // with the draw, bonus item last.
        var ids = GachaSystem.Gem_Machine10_AddBonus_Gacha().ToArray();
        var start = UIStation.Canvas<PopupGachaStart>()!;
        start.Show(eGachaMachineType.Blue, ids);
        _f.Click(start.GameObjectTouch!); // a tap cuts the machine short: everything is credited already
        var show = UIStation.Canvas<PopupGachaShow>()!;
        Assert.True(show.IsOpen);
        Assert.Equal(11, show.ItemsLength());
        _f.Host.Step();
        _f.Click(show.RectTransformButtonSkip!.gameObject);

        var grid = UIStation.Canvas<PopupGachaFinal>()!;
        Assert.True(grid.IsOpen);
        // The grid gets only 0.2 seconds of its own filling; FillAtOnce must then bring all the
        // cards to full scale and the check button into place.
        _f.Host.RunFor(0.2f);
        grid.FillAtOnce();
        Assert.All(grid.GachaRewardElements, card => Assert.Equal(PopupGachaFinal.CardScale, card!.transform.localScale.X));
        Assert.Equal(ids, grid.GachaRewardElements.Select(c => c!.Gacha.ID));
        Assert.Equal(PopupGachaFinal.BUTTON_SHOW_POS, grid.RectTransformButtonCheck!.anchoredPosition);
        _f.Click(grid.RectTransformButtonCheck.gameObject);
        Assert.False(grid.IsOpen);
    }
}
