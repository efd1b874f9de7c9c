/*
 * Follows a prize from the opened box through the popup's slot, an optional rewarded video and the
 * closing, and compares the board with the saved game along the way. A slot table with a single
 * row fixes the draw, so each case knows its prize beforehand. Opening the box draws the prize,
 * the end of the slot removes the box and saves the first cat, a granted video raises the prize,
 * and closing leaves the final state. Further tests show the popup directly to check its callbacks
 * and layout.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform.Services;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>
/// Rare and gift boxes opened into the gift popup on the board: every way through the popup pays its prize exactly
/// once (the cat placed once, the gems credited once or doubled once), with the saved game checked.
/// </summary>
public class GiftPopupTests
{
    public enum Video { NotAsked, Granted, Failed }

    /// <summary>
    /// Cat is null for a gem prize. Cat and Gems are what must be there at the very end, after an
    /// upgrade, while Parameter is what the slot row holds: 5 with a granted video ends as 10 gems.
    /// </summary>
    public sealed record Case(string Name, eBoxType Box, int TaskID, uint Parameter, Video Video, bool BackKeyDuringSlot,
        string? Cat, ulong Gems, bool AdsButton)
    {
        /// <summary>
        /// Gives the test runner the case's name in place of the record's full list of values.
        /// </summary>
        public override string ToString() => Name;
    }

    // The best cat is the tenth. Rare: 3 levels below it; gift: 0 levels below, capped one under the best.
    public static readonly TheoryData<Case> Cases = new()
    {
        new("rare box, cat prize", eBoxType.Rare, 3, 3, Video.NotAsked, false, "Cat1_7", 0, false),
        new("rare box, gem prize", eBoxType.Rare, 2, 10, Video.NotAsked, false, null, 10, false),
        new("gift box, cat prize, no upgrade", eBoxType.Gift, 1, 0, Video.NotAsked, false, "Cat1_9", 0, true),
        new("gift box, cat prize upgraded", eBoxType.Gift, 1, 0, Video.Granted, false, "Cat1_10", 0, true),
        new("gift box, gem prize, no upgrade", eBoxType.Gift, 2, 5, Video.NotAsked, false, null, 5, true),
        new("gift box, gem prize doubled", eBoxType.Gift, 2, 5, Video.Granted, false, null, 10, true),
        new("gift box, gem prize, the video fails", eBoxType.Gift, 2, 5, Video.Failed, false, null, 5, true),
        new("gift box, back key during the slot", eBoxType.Gift, 2, 5, Video.NotAsked, true, null, 5, true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_way_through_the_gift_popup_pays_its_prize_exactly_once(Case c)
    {
        using var stage = new BoardStage();
        // Cat prizes are worked out from the best cat, so it has to be set before the box is
        // opened.
        PlayerDataSystem.Instance.SetMaxCat("Cat1_10");
        var spot = stage.Spots[1];
        ulong gems0 = ValueSystem.Instance.FreeGem;
        // The only row in the table is certain to be drawn. It is written with single quotes for
        // legibility and turned into JSON by the Replace; the doubled braces are literal ones in
        // an interpolated string.
        var slotRow = $"{{'Only':{{'TaskID':{c.TaskID},'Parameter':{c.Parameter},'CNumber':1}}}}".Replace('\'', '"');
        ResourceStation.SetTable(c.Box == eBoxType.Rare ? TableLoader.FromText<SlotRareTable>(slotRow) : TableLoader.FromText<SlotGiftTable>(slotRow));
        PlatformManager.Instance.CloneBox(spot, c.Box);
        stage.Host.RunFor(0.3f);
        var box = stage.PlatformAt(spot).Box!;

        box.OpenBox();
        var popup = UIStation.Canvas<PopupGift>()!;
        Assert.True(popup.IsOpen);
        Assert.True(popup.IsPlaying);
        // A gem prize is stored the moment it is drawn; the counter catches up later.
        Assert.Equal(gems0 + (c.Cat is null ? c.Parameter : 0), PlayerDataSystem.Instance.GetFreeGem());
        // Taps that reach the box again while the popup opens draw nothing more.
        box.OpenBox();
        box.OpenBox();

        stage.Host.RunFor(0.5f);
        if (c.BackKeyDuringSlot) stage.Controller.EscapeDo();
        // Pressing back while the slot plays must neither close the popup nor skip the prize, and
        // the box stays on its platform until the slot has ended.
        Assert.True(popup.IsOpen);
        Assert.True(stage.PlatformAt(spot).HasBox());

        // Together with the half second above this makes 1.8 seconds, by which time the slot has
        // finished.
        stage.Host.RunFor(1.3f);
        Assert.False(popup.IsPlaying);
        Assert.False(stage.PlatformAt(spot).HasBox());
        Assert.Equal(eBoxType.None, stage.Saved(spot)!.BoxType);
        // The cat saved before any video. Cat holds the final one, so with a granted video it is
        // one level lower: Cat1_10 is level 10, and 10 - 1 gives Cat1_9. A gem prize leaves the
        // platform's cat empty.
        var firstCat = c.Cat is null ? "" : ResourceStation.LoadJson<CatTable>().LevelToID(1, ResourceStation.LoadJson<CatTable>().Level(c.Cat) - (c.Video == Video.Granted ? 1u : 0u));
        Assert.Equal(firstCat, stage.Saved(spot)!.CatID);
        Assert.Equal(c.AdsButton ? PopupGift.ButtonAdsUpgrade_SHOW_POS : GUIBase.HIDE_POS, popup.RectTransformButtonAdsUpgrade!.anchoredPosition);
        Assert.Equal(PopupGift.ButtonX_SHOW_POS, popup.RectTransformButtonX!.anchoredPosition);
        if (c.Cat is null) Assert.Equal(string.Format(ResourceStation.LoadJson<LocalizationTable>().LocalizationText("Gift_Gem"), c.Parameter), popup.TextName!.text);

        if (c.Video != Video.NotAsked)
        {
            // Both the availability and the outcome have to be set before the button is pressed,
            // since the fake ad service answers from them.
            stage.Ads.IsRewardedVideoAvailable = true;
            stage.Ads.RewardedOutcome = c.Video == Video.Granted ? FakeAdOutcome.Complete : FakeAdOutcome.Fail;
            popup.DoUpAdsUpgrade();
            stage.Host.RunFor(2f);
            Assert.Single(stage.Ads.RewardedShows);
            // Once granted the button is gone, so the upgrade cannot be had twice; a failed video keeps it.
            Assert.Equal(c.Video == Video.Granted ? GUIBase.HIDE_POS : PopupGift.ButtonAdsUpgrade_SHOW_POS, popup.RectTransformButtonAdsUpgrade.anchoredPosition);
            if (c.Video == Video.Granted && c.Cat is null)
                Assert.Equal(string.Format(ResourceStation.LoadJson<LocalizationTable>().LocalizationText("Gift_Gem"), c.Parameter * 2), popup.TextName!.text);
        }

        popup.EscapeDo();
        Assert.False(popup.IsOpen);
        // Lets what the closing started, such as a flying gem, come to its end, so that a second
        // payment on arrival would show in the balance.
        stage.Host.RunFor(1.2f);

        Assert.Equal(gems0 + c.Gems, PlayerDataSystem.Instance.GetFreeGem());
        Assert.Equal(c.Cat ?? "", stage.Saved(spot)!.CatID);
        Assert.Equal(c.Cat ?? "", stage.PlatformAt(spot).Cat?.ID ?? "");
        // OpenBox was called three times above, yet the achievement may count one opening.
        Assert.Equal(1, stage.Record(eAchievementType.OpenBoxTimes));
    }

    [Fact]
    public void The_flying_gem_of_a_gem_box_starts_where_the_box_stood_even_after_its_pooled_box_stands_elsewhere()
    {
        using var stage = new BoardStage();
        ResourceStation.SetTable(TableLoader.FromText<SlotGiftTable>("{\"Only\":{\"TaskID\":2,\"Parameter\":5,\"CNumber\":1}}"));
        PlatformManager.Instance.CloneBox(stage.Spots[0], eBoxType.Gift);
        stage.Host.RunFor(0.3f);
        var box = stage.PlatformAt(stage.Spots[0]).Box!;
        // Copied before opening, because the box goes back to its pool and its transform will
        // later show another place.
        var where = box.transform.position;
        box.OpenBox();
        stage.Host.RunFor(1.8f);

        PlatformManager.Instance.CloneBox(stage.Spots[2], eBoxType.Common);
        stage.Host.RunFor(0.3f);
        // Proves that the pool handed out the very same object. Without this the test would pass
        // even if the gem read its start from the box's current position.
        Assert.Same(box, stage.PlatformAt(stage.Spots[2]).Box);

        UIStation.Canvas<PopupGift>()!.EscapeDo();
        var gem = EngineObject.FindObjectOfType<FlyGem>();
        Assert.NotNull(gem);
        // No time is run between closing and this check, so the gem has not yet left its starting
        // point.
        Assert.Equal(where, gem!.transform.position);
    }

    [Fact]
    public void The_popup_keeps_the_normal_mode_and_closing_it_opens_the_next_prize_afresh()
    {
        using var stage = new BoardStage();
        var popup = UIStation.Canvas<PopupGift>()!;
        var calls = new List<string>();
        popup.Show(eBoxType.Gift, eBundle.itemsprite, Box.FREE_GEM_ID, 5, id => calls.Add("slot " + id), id => calls.Add("ads " + id), id => calls.Add("close " + id));
        stage.Host.RunFor(1.8f);
        popup.EscapeDo();
        // The second Show passes its own callbacks and no ads callback, so any call left over from
        // the first prize would appear in the list under its old name.
        popup.Show(eBoxType.Rare, eBundle.itemsprite, Box.FREE_GEM_ID, 3, id => calls.Add("slot2 " + id), null, id => calls.Add("close2 " + id));
        stage.Host.RunFor(1.8f);
        popup.EscapeDo();
        // Each showing gives one slot call and then one close call, in that order. No video was
        // asked for, so no "ads" entry may appear.
        Assert.Equal(new[] { "slot 101", "close 0", "slot2 101", "close2 0" }, calls);
        Assert.Equal(ResourceStation.LoadJson<LocalizationTable>().LocalizationText("Title_Rare"), popup.TextTitle!.text);
    }

    [Fact]
    public void A_gift_cat_prize_that_is_already_the_top_cat_offers_no_upgrade()
    {
        using var stage = new BoardStage();
        // Takes the highest level in the table and turns it back into an ID, so the test still
        // uses the top cat when the table grows.
        var top = ResourceStation.LoadJson<CatTable>().LevelToID(1, ResourceStation.LoadJson<CatTable>().MaxLevel(1))!;
        var popup = UIStation.Canvas<PopupGift>()!;
        // The callbacks are all null, so the slot also has to run to its end with nobody
        // listening.
        popup.Show(eBoxType.Gift, eBundle.catsprite, top, 0, null, null, null);
        stage.Host.RunFor(1.8f);
        Assert.Equal(GUIBase.HIDE_POS, popup.RectTransformButtonAdsUpgrade!.anchoredPosition);
        // With no upgrade button to make room for, the name has to stand at TextName_POS.
        Assert.Equal(PopupGift.TextName_POS, ((Engine.UI.RectTransform)popup.TextName!.transform).anchoredPosition);
    }
}
