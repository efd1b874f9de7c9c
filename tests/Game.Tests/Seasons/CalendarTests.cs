using CatTarvo;
using Game.Tests.Board;

namespace Game.Tests.Seasons;

/// <summary>The two login calendars on a small board with pinned clocks: claims, stamps, cycles and the close button.</summary>
public class CalendarTests
{
    public static readonly DateTime June = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);
    public static readonly DateTime December = new(2026, 12, 20, 12, 0, 0, DateTimeKind.Local);

    private const eFeatureTip Tips = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv5 | eFeatureTip.CatLv8;

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    [Fact]
    public void A_gem_day_stamps_and_brings_the_close_button_back_after_the_stamp()
    {
        using var stage = new BoardStage(tips: Tips, now: June);
        var popup = UIStation.Canvas<PopupDaily>()!;
        popup.Show();
        stage.Host.Step();
        Assert.Equal(popup.ButtonGetPos, popup.RectTransformButtonGet!.anchoredPosition);
        ulong gems = Data.GetFreeGem();

        popup.DoGet();
        Assert.Equal(1, Data.GetLogineDays());
        Assert.True(Data.GetIsTodayGetDaily());
        Assert.Equal(gems + 5, Data.GetFreeGem());
        Assert.Equal(GUIBase.HIDE_POS, popup.RectTransformButtonX!.anchoredPosition);
        stage.Host.RunFor(0.3f);
        Assert.True(popup.IsAnyRunGet);
        stage.Host.RunFor(0.5f);
        Assert.False(popup.IsAnyRunGet);
        Assert.Equal(popup.ButtonXPos, popup.RectTransformButtonX.anchoredPosition);
    }
}
