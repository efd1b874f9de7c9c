/*
 * Checks the achievement list by counting events into AchievementManager, opening the popup, and
 * comparing its rows with the manager's sorted list and the saved game. The manager and the value
 * system are singletons, so the constructor sets them up again once the stage exists and before a
 * popup is shown. The popup makes its rows over several frames, which is why Open waits for
 * IsBuilt. Rows are looked up by achievement ID, because a claim changes their order.
 */
using CatTarvo;
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Collection;

/// <summary>The achievement list on its shipped screen over the shipped table: rows, claims and the tip.</summary>
public class PopupAchievementTests : IDisposable
{
    private readonly CollectionStage _s;

    public PopupAchievementTests()
    {
        // The achievement tip counts as already given, so the popup opens in its normal mode. The
        // tip test clears it again with SetTips.
        _s = new CollectionStage(eFeatureTip.Achievement);
        AchievementManager.Instance.Initialize();
        ValueSystem.Instance.InitValue();
    }

    public void Dispose() => _s.Dispose();

    private static AchievementManager M => AchievementManager.Instance;

    private PopupAchievement Open(bool build = true)
    {
        var popup = UIStation.Canvas<PopupAchievement>()!;
        popup.Show();
        _s.Host.Step(2);
        // Rows appear one a frame, so a list read too early would be short. A build that does not
        // finish within the limit fails here and not in some later row check.
        if (build) Assert.True(_s.Host.RunUntil(() => popup.IsBuilt, 200));
        _s.Host.RunFor(0.6f);
        return popup;
    }

    /// <summary>
    /// Single throws on a missing row and on a doubled one, so each lookup also proves that the
    /// goal has exactly one row.
    /// </summary>
    private static AchievementElement Row(PopupAchievement popup, string id) => popup.achievements.Single(r => r.ID == id);

    /// <summary>
    /// Call this before the popup opens, or call Refresh afterwards as the tip test does, so that
    /// the rows show the new count.
    /// </summary>
    private static void Count(eAchievementType type, int times)
    {
        for (int i = 0; i < times; i++) M.AddRecordValue(type);
    }

    /// <summary>
    /// The child count is compared as well as the IDs, because a leftover row object that the
    /// popup's own list has forgotten would show up only there.
    /// </summary>
    private static void AssertOneRowPerGoalInOrder(PopupAchievement popup)
    {
        var order = M.GetSortedList().Select(p => p.Item1).ToList();
        Assert.Equal(order, popup.achievements.Select(r => r.ID));
        Assert.Equal(order, popup.achievements.Select(r => r.gameObject.name));
        Assert.Equal(order.Count, popup.ScrollRectAchievement!.content!.childCount);
    }

    /// <summary>Merges counted, whether the first merge goal is claimed → button tappable, button shown, mark shown, "now", bar.</summary>
    public static TheoryData<int, bool, bool, bool, bool, string, float> RowCases() => new()
    {
        { 4, false, false, true, false, "4", 4f },     // running: a button that cannot be tapped
        { 10, false, true, true, false, "10", 10f },   // reached: tappable
        { 25, false, true, true, false, "10", 10f },   // past the target: the target and a full bar
        { 25, true, false, false, true, "10", 10f },   // claimed: the mark in the button's place
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void ARowShowsItsGoalsStateProgressAndReward(int merges, bool claimed, bool tappable, bool button, bool mark, string now, float bar)
    {
        Count(eAchievementType.MergeTimes, merges);
        // Claimed through the manager before the popup opens, so the row is built in its claimed
        // state and not changed into it by a tap.
        if (claimed) M.Complete("Ach_MergeTimes_1", ResourceStation.LoadJson<AchievementTable>().Data("Ach_MergeTimes_1"));
        var row = Row(Open(), "Ach_MergeTimes_1");
        Assert.Equal(tappable, row.button!.interactable);
        // Button and mark are shown by position, not by being active: whichever of the two stands
        // at ShowButtonPos is the visible one.
        Assert.Equal(button, row.RectTransformButtonGet!.anchoredPosition == AchievementElement.ShowButtonPos);
        Assert.Equal(mark, row.RectTransformImageFinish!.anchoredPosition == AchievementElement.ShowButtonPos);
        Assert.Equal(now, row.nowValue!.text);
        Assert.Equal("10", row.maxValue!.text);
        Assert.Equal(bar, row.slider!.value);
        Assert.Equal(10f, row.slider.maxValue);
        Assert.Equal("5", row.profit!.text);
        Assert.Equal("gem_s", row.icon!.sprite!.name);
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        Assert.Equal(texts.LocalizationText("Ach_MergeTimes_1"), row.title!.text);
        Assert.Equal(string.Format(texts.LocalizationText("Ach_MergeTimes_Info"), 10), row.info!.text);
        Assert.Contains("10", row.info.text);
    }

    [Fact]
    public void AClaimPaysRefillsTheRowsInTheNewOrderAndSendsAGemFlying()
    {
        Count(eAchievementType.MergeTimes, 10);
        var popup = Open();
        int rows = popup.achievements.Count;
        var row = Row(popup, "Ach_MergeTimes_1");
        // A goal ready to be claimed sorts to the front and a claimed one to the end, so this ID
        // is first here and last after the tap.
        Assert.Same(row, popup.achievements[0]);
        _s.Click(row.button!.gameObject);

        Assert.Equal(5ul, CollectionStage.Data.GetFreeGem());
        Assert.Equal(rows + 1, popup.achievements.Count); // the next tier joined the list
        AssertOneRowPerGoalInOrder(popup);
        Assert.Equal("Ach_MergeTimes_1", popup.achievements[^1].ID);
        Assert.Contains(EngineObject.FindObjectsOfType<FlyGem>(), g => g.gameObject.activeInHierarchy);

        // The row is looked up again because the claim refilled the rows, and the earlier variable
        // may now show another goal. Tapping the mark must not pay a second time, so the gems stay
        // at 5.
        _s.Click(Row(popup, "Ach_MergeTimes_1").RectTransformImageFinish!.gameObject);
        Assert.Equal(5ul, CollectionStage.Data.GetFreeGem());
    }

    [Fact]
    public void AClaimDuringTheFirstBuildOrACloseInTheMiddleNeitherDoublesNorDropsRows()
    {
        Count(eAchievementType.MergeTimes, 10);
        var popup = UIStation.Canvas<PopupAchievement>()!;
        popup.Show();
        _s.Host.Step(2);
        Assert.InRange(popup.achievements.Count, 1, 3); // one row a frame
        var first = popup.achievements[0];
        Assert.Equal("Ach_MergeTimes_1", first.ID);
        // Claimed while only some rows exist. The claim adds the next tier and moves this goal to
        // the end, so a build that carried on from its old order could repeat one row and miss
        // another.
        first.GetReward();
        _s.Host.Step(1);
        popup.EscapeDo(); // closed while rows are still being made
        Assert.False(popup.IsOpen);
        _s.Host.Step(5);

        popup.Show();
        Assert.True(_s.Host.RunUntil(() => popup.IsBuilt, 200));
        AssertOneRowPerGoalInOrder(popup);
        _s.Host.Step(2); // the list lays itself out
        Assert.Equal(1f, popup.ScrollRectAchievement!.verticalNormalizedPosition);
    }

    [Fact]
    public void InTipModeTheFirstTapOnTheFirstButtonRecordsTheTipAndLaterTapsOnlyClaim()
    {
        // Cleared before Open, because the popup has already chosen its mode by the time Open
        // returns.
        CollectionStage.SetTips(eFeatureTip.None);
        var popup = Open();
        Assert.IsType<AchiveTipMode>(popup.CurrMode);
        var row = popup.achievements[0];
        Assert.False(row.button!.interactable);

        _s.Click(row.button.gameObject); // nothing to claim yet: the tap still records the tip
        Assert.True(TutorialSystem.Instance.HadTip(eFeatureTip.Achievement));
        Assert.True(CollectionStage.Data.Data.FeatureTip.HasFlag(eFeatureTip.Achievement));
        Assert.IsType<AchiveNormalMode>(popup.CurrMode);

        // The ID is kept before the claim, since the row object may stand for a different goal
        // once the list has been refilled.
        var id = row.ID;
        var type = (eAchievementType)row.data.Type;
        // The target comes from the row's own data, so the test does not depend on which goal the
        // shipped table puts first.
        Count(type, (int)row.data.Times);
        popup.Refresh();
        Assert.True(row.button.interactable);
        _s.Click(row.button.gameObject);
        Assert.Equal(eAchievementState.Completed, M.AchievementState(id));
    }
}
