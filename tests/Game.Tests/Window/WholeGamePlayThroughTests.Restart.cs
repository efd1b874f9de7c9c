using CatTarvo;
using static Game.Tests.Window.PlayThrough;
using static Game.Tests.Window.WindowSmokeTests;

namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    /// <summary>A last start on the same folder finds the board, money, gems and every feature's progress kept.</summary>
    private void RestartKeepsEverything()
    {
        var before = Saved;
        var s = new PlayScript { T = 5f };
        s.Screenshot(Shot("last-start"));
        s.QuitThroughTheDialog(Shot("last-start-quit"));
        var after = _play.Run(s, "last-start");

        var was = before.StageDatas[AwakeSystem.MainSceneBuildIndex];
        var now = after.StageDatas[AwakeSystem.MainSceneBuildIndex];
        Assert.Equal(before.TiroStep, after.TiroStep);
        Assert.Equal(before.FeatureTip, after.FeatureTip & before.FeatureTip);
        Assert.Equal((was.Level, was.MaxCat), (now.Level, now.MaxCat));
        Assert.True(now.Exp >= was.Exp, $"experience went from {was.Exp} to {now.Exp}");
        // Every platform stands where it stood, with its plate, colour and cat; the dispenser may have dropped a box
        // on an empty one since.
        Assert.Equal(was.PlatformSaveState.Keys.Order(), now.PlatformSaveState.Keys.Order());
        foreach (var (key, p) in was.PlatformSaveState)
        {
            var q = now.PlatformSaveState[key];
            Assert.True((p.PlateID, p.ColorCode) == (q.PlateID, q.ColorCode), $"platform {key}: plate {p.PlateID}/{p.ColorCode} became {q.PlateID}/{q.ColorCode}");
            if (!string.IsNullOrEmpty(p.CatID)) Assert.True(p.CatID == q.CatID, $"platform {key}: {p.CatID} became '{q.CatID}'");
        }
        Assert.Equal(was.CatCustomNames.ToArray(), now.CatCustomNames.ToArray());
        Assert.Empty(was.CatHave.Except(now.CatHave));
        // A goal reached stays reached and a claimed one claimed; running goals may be reached meanwhile.
        foreach (var (id, goal) in was.AchievementNowStates)
        {
            Assert.True(now.AchievementNowStates.TryGetValue(id, out var later), $"achievement {id} lost");
            Assert.True(later!.RewardState >= goal.RewardState, $"achievement {id}: {goal.RewardState} became {later.RewardState}");
        }
        // Money only grows while the cats earn; every other item (gems, outfits, plates, capsules) is as it was.
        Assert.True(Money(after) >= Money(before), $"money went from {Money(before)} to {Money(after)}");
        foreach (var (id, item) in before.Items.Where(i => i.Key != UsefullMethod.ITEM_ID_COIN))
            Assert.True(Count(after, id) == item.Count, $"item {id}: {item.Count} became {Count(after, id)}");
        Assert.Equal(before.DespatchNow.DespatchID, after.DespatchNow.DespatchID);
        Assert.Empty(before.MiniGameStates.Keys.Except(after.MiniGameStates.Keys));
        Assert.Equal((before.LoginDays, before.IsTodayGetDaily), (after.LoginDays, after.IsTodayGetDaily));
        AssertMainScreen(Load(Shot("last-start")), "the last start");
    }
}
