using CatTarvo;
using Engine.Platform;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>The main screen: which features each tip turns on, the drop-in and roll-in, the counters under quick
/// changes, and the speed-up reward.</summary>
public class MainScreenTests : IDisposable
{
    private readonly MainScreenStage _s = new();

    public void Dispose() => _s.Dispose();

    private const eFeatureTip T1 = eFeatureTip.Finished_T1, L3 = eFeatureTip.CatLv3, L4 = eFeatureTip.CatLv4,
        L5 = eFeatureTip.CatLv5, L6 = eFeatureTip.CatLv6, L8 = eFeatureTip.CatLv8;

    private static readonly string[] Features =
        { "OnTop", "ButtonAlbum", "SpeedUp/Group2X", "ButtonState", "ButtonGacha", "OnTop/GemGroup/OpenIAP", "ButtonShop", "ButtonMap" };

    public static TheoryData<eFeatureTip, string[]> TipRows => new()
    {
        { eFeatureTip.None, Array.Empty<string>() },
        { T1 | eFeatureTip.CatLv2, new[] { "OnTop" } },
        { T1 | L3, new[] { "OnTop", "ButtonAlbum" } },
        { T1 | L3 | L4, new[] { "OnTop", "ButtonAlbum", "SpeedUp/Group2X", "ButtonGacha", "OnTop/GemGroup/OpenIAP" } },
        { T1 | L3 | L4 | L5, new[] { "OnTop", "ButtonAlbum", "SpeedUp/Group2X", "ButtonGacha", "OnTop/GemGroup/OpenIAP", "ButtonState" } },
        { T1 | L3 | L4 | L5 | L6 | L8, Features },
        // Each feature follows its own tip, not the highest one.
        { T1 | L6, new[] { "OnTop", "ButtonShop" } },
        { L8, new[] { "ButtonMap" } },
    };

    [Theory]
    [MemberData(nameof(TipRows))]
    public void EachTipShowsItsFeatures(eFeatureTip tips, string[] shown)
    {
        _s.Tips.Initialize(new PlayerData { FeatureTip = tips });
        _s.Game.ActiveButtons();
        _s.Seconds(1.5f);

        foreach (var path in Features) Assert.True(shown.Contains(path) == _s.Shown(path), $"{path} shown: {_s.Shown(path)} with {tips}");
        Assert.Equal(tips.HasFlag(L4), _s.Main.NinjaCat != null);
        Assert.False(_s.Shown("SpeedUp/HairBall"));  // the ball only carries the 2X group in
        // Dropped buttons land on their shown heights.
        if (shown.Contains("ButtonGacha")) Assert.Equal(_s.Main.ORGL_GACHA_POS_Y, _s.Rect("ButtonGacha").anchoredPosition.Y, 2);
        if (shown.Contains("ButtonMap")) Assert.Equal(_s.Main.ORGL_Map_POS_Y, _s.Rect("ButtonMap").anchoredPosition.Y, 2);
        if (shown.Contains("OnTop")) Assert.Equal(CanvasMain.ORGI_ONTOP_POS_Y, _s.Rect("OnTop").anchoredPosition.Y, 2);
        // Every part the screen names is in its template and every state it plays exists (the tutorial's own
        // start-up lines are logged as errors on purpose).
        var problems = _s.F.Log.Lines.Where(l => l.Level >= Engine.Core.LogLevel.Warning)
            .Select(l => l.Message).Where(m => !m.StartsWith("TiroStep = ") && !m.StartsWith("FeatureTip = "));
        Assert.Equal("", string.Join("\n", problems));
    }

    [Fact]
    public void GachaDropsOnceAndItsDotWaitsForTheLanding()
    {
        _s.Main.ShowTipsFreeGacha(true);
        _s.Main.DropGacha(true);
        _s.Main.DropGacha(true);
        var dot = _s.Main.ImageTipsFreeGacha!;
        _s.Seconds(0.1f);
        Assert.Equal(0, dot.color.A);
        _s.Seconds(0.5f);
        Assert.Equal(255, dot.color.A);
        Assert.Equal(_s.Main.ORGL_GACHA_POS_Y, _s.Rect("ButtonGacha").anchoredPosition.Y, 2);
        Assert.Equal(Vector3.One, _s.Rect("ButtonGacha").localScale);

        _s.Main.DropGacha(false);
        Assert.False(_s.Shown("ButtonGacha"));
        Assert.Equal(_s.Main.HIDE_GACHA_POS_Y, _s.Rect("ButtonGacha").anchoredPosition.Y);
    }

    [Theory]
    // shown value → text shift left
    [InlineData(0UL, 10f)]
    [InlineData(99UL, 10f)]
    [InlineData(100UL, 5f)]
    [InlineData(999UL, 5f)]
    [InlineData(1000UL, 0f)]
    public void ShortAmountsSitALittleLeft(ulong value, float shift)
    {
        _s.Main.UI_Money = value;
        _s.Main.UI_Gem = value;
        Assert.Equal(_s.Main.DefaultTextMoneyPos.X - shift, _s.Main.RectTransformTextMoney!.anchoredPosition.X);
        Assert.Equal(_s.Main.DefaultTextGemPos.X - shift, _s.Main.RectTransformTextGem!.anchoredPosition.X);
        Assert.Equal(UsefullMethod.MoneyString4Digit(value), _s.Main.TextMoney!.text);
    }

    [Theory]
    [InlineData(0UL, "1/s", 13f)]
    [InlineData(999UL, "999/s", 13f)]
    [InlineData(1000UL, null, 0f)]
    public void MoneyPerSecond(ulong value, string? text, float shift)
    {
        _s.Main.MoneyPer = value;
        Assert.Equal(text ?? UsefullMethod.MoneyString4Digit(value) + "/s", _s.Main.TextMoneyPer!.text);
        Assert.Equal(_s.Main.DefaultTextMoneyPerPos.X - shift, _s.Main.RectTransformTextMoneyPer!.anchoredPosition.X);
    }

    [Fact]
    public void MoneyEndsOnTheLatestValueWhenAGainAndASpendOverlap()
    {
        _s.Main.Money = 100;
        _s.Seconds(0.2f);
        _s.Main.Money = 5000;      // counts up
        _s.F.Host.Step(1);
        _s.Main.Money = 40;        // a spend while the count is still running
        _s.Seconds(0.3f);
        Assert.Equal(40UL, _s.Main.UI_Money);
        Assert.Equal(UsefullMethod.MoneyString4Digit(40), _s.Main.TextMoney!.text);

        _s.Main.Money = 70;
        _s.F.Host.Step(1);
        _s.Main.Money = 90;        // two gains in a row end on the second
        _s.Seconds(0.3f);
        Assert.Equal(90UL, _s.Main.UI_Money);
    }

    [Fact]
    public void GemsCountUpAfterTheFlyingGemsOnceRunningAndNeverEndStale()
    {
        _s.Main.Gem = 10;          // before the scene is running: at once
        Assert.Equal(10UL, _s.Main.UI_Gem);

        _s.InitWorksDone();
        _s.Main.Gem = 15;
        _s.Seconds(0.6f);
        Assert.Equal(10UL, _s.Main.UI_Gem);  // still waiting for the gems to arrive
        _s.Seconds(0.3f);
        Assert.Equal(15UL, _s.Main.UI_Gem);

        _s.Main.Gem = 25;
        _s.Seconds(0.3f);
        _s.Main.Gem = 3;           // spent while the count-up waits
        _s.Seconds(1.5f);
        Assert.Equal(3UL, _s.Main.UI_Gem);
        Assert.Equal("3", _s.Main.TextGem!.text);
    }

    [Fact]
    public void TheBallRollsInThenLeavesThe2XGroup()
    {
        _s.Main.Roll2X(true);
        _s.Main.Roll2X(true);
        _s.F.Host.Step(2);
        Assert.True(_s.Shown("SpeedUp/HairBall"));
        Assert.False(_s.Shown("SpeedUp/Group2X"));
        _s.Seconds(1.2f);
        Assert.True(_s.Shown("SpeedUp/Group2X"));
        Assert.False(_s.Shown("SpeedUp/HairBall"));
        Assert.Equal(CanvasMain.BALL_SHOW_X, _s.Main.HairBall!.anchoredPosition.X, 1);

        _s.Main.Roll2X(false);
        Assert.False(_s.Shown("SpeedUp/Group2X"));
        Assert.Equal(CanvasMain.BALL_HIDE_X, _s.Main.HairBall.anchoredPosition.X);
    }

    [Theory]
    // seconds into the roll → the ball's animation speed: 1 − round(e, 2), below a half only when it is 0
    [InlineData(0f, 1f)]
    [InlineData(0.2f, 0.51f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void TheBallSlowsAsItArrives(float t, float speed) => Assert.Equal(speed, CanvasMain.RollSpeed(t), 4);

    [Fact]
    public void TheSpeedUpRewardStartsTheBoostOrMakesItLonger()
    {
        var data = PlayerDataSystem.Instance;
        _s.Main.Rect2XGroup!.gameObject.SetActive(true);  // the player tapped the 2X button
        var now = _s.F.Clock.Now;
        _s.Main.AdsCallBack2X();
        Assert.Equal(now.AddSeconds(300), data.GetSpeedUpEndTime());
        Assert.True(UIStation.IsOpen(eUI.SpeedUp));
        Assert.True(_s.Game.IsRun2X);
        // The controller runs the countdown on its own object; the stage's controller is idle, so run it here.
        _s.Main.StartCoroutine(_s.Main.RunSpeedUp());
        _s.Seconds(0.1f);
        Assert.Equal("04:59", _s.Main.TextSpeedUpTime!.text);

        Assert.Equal(1L, PlayerDataSystem.Instance.AchievementRecords[eAchievementType.SpeedUpTimes]);
        UIStation.Canvas<PopupSpeedUp>()!.Hide();
        _s.Main.AdsCallBack2X();
        Assert.Equal(now.AddSeconds(600), data.GetSpeedUpEndTime());  // the running boost is made longer
        Assert.False(UIStation.IsOpen(eUI.SpeedUp));

        // Once the end passes the countdown stops and its tag hides.
        _s.F.Clock.Advance(TimeSpan.FromSeconds(601));
        _s.Seconds(0.5f);
        Assert.False(_s.Shown("SpeedUp/Group2X/Lantern/Tag"));
    }

    [Fact]
    public void TheHolidaySeasonReachesTheMainScreen()
    {
        // 24 November, the level-8 cat met: the season runs, and the game scene tells its observers as it starts.
        PlayerPrefsSystem.IsLoading = true;
        _s.Tips.Initialize(new PlayerData { FeatureTip = T1 | L3 | L4 | L5 | L6 | L8 });
        _s.Game.ActiveButtons();
        Assert.True(SpecialEventSystem.Instance.IsInHolidaySpecial);
        SpecialEventSystem.Instance.NotifyEarly();
        _s.Seconds(0.1f);

        Assert.True(_s.Shown("ButtonHolidayEvent"), "the holiday event button");
        Assert.True(_s.Shown("HolidayDisplay"), "the holiday garland");
        Assert.True(UIStation.IsOpen(eUI.XmasEvent), "the season's notice, not seen yet");
    }

    [Fact]
    public void TheShareLookShowsTheLogoForTheCaptureOnly()
    {
        _s.Game.ChangeToShareMode(true);
        Assert.True(UIStation.IsOpen(eUI.LogoShare));
        _s.Game.ChangeToShareMode(false);
        Assert.False(UIStation.IsOpen(eUI.LogoShare));
    }
}
