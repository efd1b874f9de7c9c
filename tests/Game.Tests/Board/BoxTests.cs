/*
 * Places boxes on a BoardStage and opens them by a simulated click or by calling the box directly,
 * then compares the platform, its saved record and the counters. Place puts a box down through the
 * PlatformManager and waits for its drop-in before handing it over. The prize level, the task
 * handling and the choice of figure are also checked by calling the box's own methods, so those
 * cases need no opening.
 */
using CatTarvo;
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>Opening each kind of box on the board, with the saved game and the counters checked.</summary>
public class BoxTests
{
    /// <summary>
    /// The index is the power-up level and the value an item count that reaches it, so level 3 is
    /// set with 8 items.
    /// </summary>
    private static readonly ulong[] CountForLevel = { 0, 1, 3, 8, 28, 128 };

    /// <summary>
    /// The box is read back from the platform after the wait, so the platform must have been free
    /// for it.
    /// </summary>
    private static Box Place(BoardStage stage, Vector2 spot, eBoxType type)
    {
        PlatformManager.Instance.CloneBox(spot, type);
        stage.Host.RunFor(0.3f); // the drop-in
        return stage.PlatformAt(spot).Box!;
    }

    /// <summary>
    /// Aims 1.3 units above the box's origin, at its body, and converts that to screen coordinates.
    /// It needs a main camera and a box that has stopped moving.
    /// </summary>
    private static Vector2 ScreenPointOf(Box box) =>
        new(Camera.main!.WorldToScreenPoint(box.transform.position + new Vector3(0, 1.3f, 0)).X, Camera.main.WorldToScreenPoint(box.transform.position + new Vector3(0, 1.3f, 0)).Y);

    [Fact]
    public void A_tapped_common_box_turns_into_the_stage_cat_one_level_above_the_better_boxes_power_up_and_is_saved()
    {
        using var stage = new BoardStage();
        // Power-up level 3 raises the cat from level 1 to 1 + 3 = 4, hence Cat1_4.
        PlayerDataSystem.Instance.SetItemCount(PlayerDataSystem.BoxLevelItemID, CountForLevel[3]);
        var spot = stage.Spots[1];
        var box = Place(stage, spot, eBoxType.Common);
        Assert.Equal(eBoxType.Common, stage.Saved(spot)!.BoxType);

        // The click goes through the host's input, so finding the box under the pointer is tested
        // along with opening it.
        stage.Host.Click(ScreenPointOf(box));

        var platform = stage.PlatformAt(spot);
        Assert.False(platform.HasBox());
        Assert.Equal("Cat1_4", platform.Cat!.ID);
        Assert.Equal("Cat1_4", stage.Saved(spot)!.CatID);
        Assert.Equal(eBoxType.None, stage.Saved(spot)!.BoxType);
        // The opened box is switched off and loses its platform link, while the platform now holds
        // the cat.
        Assert.False(box.gameObject.activeSelf);
        Assert.Null(box.Platform);
        Assert.Equal(1, stage.Record(eAchievementType.OpenBoxTimes));
    }

    [Fact]
    public void A_tutorial_box_opens_into_the_first_cat_and_finishes_only_the_current_step()
    {
        using var stage = new BoardStage(tips: eFeatureTip.None);
        // Starts at the opening step, so that opening the box may move the tutorial on to
        // s3_CloneBox and no further.
        TutorialSystem.Instance.Initialize(new PlayerData { TiroStep = eTutorialStep.s2_OpenBox1st });
        var spot = stage.Spots[0];
        stage.PlatformAt(spot).CloneBoxTutorial(eBoxType.CommonTutorial, false);
        var box = stage.PlatformAt(spot).Box!;
        Assert.Equal(UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_TUTORIAL), box.gameObject.layer);

        box.OpenBox();

        Assert.Equal("Cat1_1", stage.PlatformAt(spot).Cat!.ID);
        Assert.Equal(eTutorialStep.s3_CloneBox, TutorialSystem.Instance.TiroStep);
        // Opening puts the box back on the normal box layer, so the object does not keep the
        // tutorial layer.
        Assert.Equal(UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_BOX), box.gameObject.layer);
    }

    [Fact]
    public void A_row_with_an_unknown_task_leaves_the_box_standing_and_tappable()
    {
        using var stage = new BoardStage();
        var box = Place(stage, stage.Spots[0], eBoxType.Rare);
        // No prize is drawn and no gift window opens for this task number, and the platform keeps
        // its box, so the player can try again.
        box.DoTask(new sSlotData { TaskID = 9, Parameter = 3, CNumber = 1 }, Box.BASE_PLUS_LEVEL_RARE);
        Assert.False(box.IsPrizeDrawn);
        Assert.False(UIStation.IsOpen(eUI.Gift));
        Assert.True(stage.PlatformAt(stage.Spots[0]).HasBox());
    }

    /// <summary>
    /// The level is maxlv - num, raised to at least baseplus + 1 + power-up, then cut to adjustMax.
    /// With 12 below a best cat of 10 the floor gives 2; with 6 below and power-up 5 the 4 becomes
    /// 7. The cap comes last: a best cat of 1 gives 1 although the floor is 2. The values are
    /// unsigned, so num above maxlv must not wrap.
    /// </summary>
    [Theory]
    // Rare box: levels below the best cat, never under 2 (+ power-up), never above the best cat.
    [InlineData(3u, 1u, 10u, 10u, 0, 7u)]
    [InlineData(12u, 1u, 10u, 10u, 0, 2u)]
    [InlineData(3u, 1u, 1u, 1u, 0, 1u)]
    [InlineData(3u, 1u, 10u, 10u, 5, 7u)]
    [InlineData(6u, 1u, 10u, 10u, 5, 7u)]
    // Gift box: never under 3 (+ power-up), at most one below the best cat.
    [InlineData(0u, 2u, 10u, 9u, 0, 9u)]
    [InlineData(9u, 2u, 10u, 9u, 0, 3u)]
    [InlineData(0u, 2u, 2u, 1u, 0, 1u)]
    public void Prize_levels_follow_the_best_cat_within_the_box_floor_and_cap(uint num, uint baseplus, uint maxlv, uint adjustMax, int boxLevel, uint expected)
    {
        using var stage = new BoardStage();
        PlayerDataSystem.Instance.SetItemCount(PlayerDataSystem.BoxLevelItemID, CountForLevel[boxLevel]);
        var box = Place(stage, stage.Spots[0], eBoxType.Rare);
        Assert.Equal(expected, box.GetAwardCatLv(num, baseplus, maxlv, adjustMax));
    }

    /// <summary>
    /// The tutorial types share the figures of the ordinary ones, but a tutorial common box keeps
    /// its look during the holiday.
    /// </summary>
    [Theory]
    [InlineData(eBoxType.Common, false, "BoxCommon")]
    [InlineData(eBoxType.Common, true, "BoxXmas")]
    [InlineData(eBoxType.CommonTutorial, true, "BoxCommon")]
    [InlineData(eBoxType.RareTutorial, false, "BoxRare")]
    [InlineData(eBoxType.Gift, true, "BoxGift")]
    public void Each_box_type_has_its_figure_and_the_holiday_dresses_only_common_boxes(eBoxType type, bool holiday, string figure) =>
        Assert.Equal(figure, Box.FigureName(type, holiday));

    [Fact]
    public void A_common_box_placed_in_the_holiday_season_wears_the_holiday_figure()
    {
        using var stage = new BoardStage(tips: eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8,
            now: new DateTime(2026, 12, 20, 12, 0, 0, DateTimeKind.Local));
        Assert.Equal("BoxXmas", Place(stage, stage.Spots[0], eBoxType.Common).GameObjectBoxAnimate!.name);
        Assert.Equal("BoxRare", Place(stage, stage.Spots[1], eBoxType.Rare).GameObjectBoxAnimate!.name);
        // The season is looked up when a box is placed, so the next common box after the date
        // change has the normal figure.
        stage.Clock.Now = new DateTime(2027, 1, 8, 12, 0, 0, DateTimeKind.Local);
        Assert.Equal("BoxCommon", Place(stage, stage.Spots[2], eBoxType.Common).GameObjectBoxAnimate!.name);
    }
}
