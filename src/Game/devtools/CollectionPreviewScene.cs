/*
 * Builds the shared backdrop, then 0.1 seconds later prepares the player data and opens one of two
 * screens over it. Both paths initialize the data and values first and set the feature-tip flags
 * before handing the data to TutorialSystem. The new-cat path queues its popup on the station and
 * returns; the other path fills in records and reward states before AchievementManager
 * initializes, then shows the list.
 */
using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The collection's screens on the board's backdrop, over the saved game of the data folder (nothing is saved):
/// "newcat" queues the reveal of a merge of two level-4 cats; "achievement" opens the achievement list with
/// claimable, running and claimed goals (claim them with the mouse).
/// </summary>
public static class CollectionPreviewScene
{
    public const int BuildIndex = 105;
    public const string NewCat = "newcat", Achievement = "achievement";

    public static readonly string[] Names = { NewCat, Achievement };
    public static readonly DevScene Entry = DevScene.Each(Names, BuildIndex, Build);

    public static void Build(Scene scene, string which)
    {
        var station = PreviewBackdrop.Build();
        Engine.Loop.Timing.Timer(0.1f, () =>
        {
            var data = PlayerDataSystem.Instance;
            data.Initialize();
            ValueSystem.Instance.InitValue();
            var stage = data.GetStageData(data.StageNow);
            if (which == NewCat)
            {
                // The flags are added with OR, so tips already finished in the loaded data stay
                // finished.
                data.Data.FeatureTip |= eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv3 | eFeatureTip.CatLv4;
                foreach (var id in new[] { "Cat1_1", "Cat1_2", "Cat1_3", "Cat1_4", "Cat1_5" }) data.AddCatHave(id);
                data.SetMaxCat("Cat1_5");
                TutorialSystem.Instance.Initialize(data.Data);
                // The argument is the level-4 cat that was merged, while the result, Cat1_5, is
                // already owned and set as the best cat above.
                station.AddToLine(eUI.NewCat, (PopupNewCat.ShowCat, new object[] { "Cat1_4" }));
                return;
            }
            data.Data.FeatureTip |= eFeatureTip.Achievement;
            TutorialSystem.Instance.Initialize(data.Data);
            foreach (var id in new[] { "Cat1_1", "Cat1_2", "Cat1_3", "Cat1_4", "Cat1_5", "Cat1_6", "Cat1_7" }) data.AddCatHave(id);
            var records = data.AchievementRecords;
            // These counts replace the loaded ones rather than adding to them, so the list looks
            // the same whatever the save holds.
            records[eAchievementType.ClickCloneBox] = 120;
            records[eAchievementType.OpenBoxTimes] = 26;
            records[eAchievementType.MergeTimes] = 64;
            records[eAchievementType.BuyCatTimes] = 4;
            var states = data.AchievementStates;
            states["Ach_ClickCloneBox_1"].RewardState = eAchievementState.Completed;
            // TryAdd leaves an existing second-tier state as it is, while the first-tier entries
            // are read by key and must already exist.
            states.TryAdd("Ach_ClickCloneBox_2", new AchievementState());
            states["Ach_MergeTimes_1"].RewardState = eAchievementState.Completed;
            states.TryAdd("Ach_MergeTimes_2", new AchievementState());
            states["Ach_OpenBoxTimes_1"].RewardState = eAchievementState.Achieved;
            states["Ach_TypesOfCats_1"].RewardState = eAchievementState.Achieved;
            AchievementManager.Instance.Initialize();
            UIStation.Canvas<PopupAchievement>()?.Show();
        });
    }
}
