/*
 * Drives PopupRate and PopupOption as a player would, with clicks and presses on a headless host,
 * and checks the saved flags, sprites and sound that follow. Each test gets its own data folder, a
 * freshly started game, a popup stage and a fake store page that counts how often it is opened.
 * Popups are fetched through UIStation.Canvas, shown, and given time to animate before they are
 * clicked. Preferences, tutorial tips and player data are shared static state, so tests set them
 * before showing a popup.
 */
using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Services;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Framework;

/// <summary>The options and rate dialogs on their shipped screens, driven through real pointer events.</summary>
public class ApplicationDialogTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("dialog-tests-").FullName;
    private readonly HeadlessHost _host;
    private readonly CaptureLogSink _log = new();
    private readonly UIStation _station;
    private readonly FakeOpener _storePage = new();

    public ApplicationDialogTests()
    {
        Log.SetStdErr(false);
        // The host comes first because it ties the game to this test's data folder. The fake store
        // page must be in place before any rating click, so that opens are counted here.
        _host = new HeadlessHost(1f / 60f, _dataDir);
        PopupStage.StartShippedGame();
        PlatformServices.StorePage = _storePage;

        _station = PopupStage.Build();
        _host.Step();
    }

    /// <summary>
    /// The host is disposed before its folder is deleted, as it may still hold files there. A
    /// folder that cannot be removed is left behind and does not fail the test. The singletons are
    /// reset so that tips and player data do not reach the next test.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        Log.SetStdErr(true);
        _host.Dispose();
        ResourceStation.ResetAll();
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    private static Vector2 CentreOf(GameObject go) => PointerTaps.CentreOf(go);

    private void Click(GameObject go) => _host.Click(go);

    private PopupRate OpenRate()
    {
        var rate = UIStation.Canvas<PopupRate>()!;
        rate.Show();
        _host.RunFor(1.5f); // the panel and the stars have popped in
        return rate;
    }

    [Fact]
    public void TheRatePopupQueuedAfterRatingClosesInTheSameCallAndTheNextQueuedPopupRuns()
    {
        // With the rating already given, the queued popup has to close itself at once. If it
        // stayed in the line, the upgrade popup behind it would never get its turn.
        PlayerPrefsSystem.IsRate = true;
        _station.AddToLine(eUI.Rate, (PopupRate.PopShow, Array.Empty<object>()));
        _station.AddToLine(eUI.AdsUpgrade, (_ => UIStation.Canvas<PopupAdsUpgrade>()?.Show(), Array.Empty<object>()));
        // A single step must be enough for both: the first popup is passed over and the second is
        // open.
        _host.Step();

        Assert.False(UIStation.IsOpen(eUI.Rate));
        Assert.False(_station.IsLiningUp(eUI.Rate));
        Assert.True(UIStation.IsOpen(eUI.AdsUpgrade));
        // The tip counts as seen although the popup did not stay open.
        Assert.True(TutorialSystem.Instance.HadTip(eFeatureTip.RatePop));
        Assert.Equal(0, _storePage.StorePageOpens);
    }

    [Fact]
    public void ClosingWithTheCrossRecordsTheTipButNotTheRating()
    {
        var rate = OpenRate();
        Click(rate.GameObjectButtonX!);

        Assert.False(rate.IsOpen);
        Assert.False(PlayerPrefsSystem.IsRate);
        Assert.True(TutorialSystem.Instance.HadTip(eFeatureTip.RatePop));
        Assert.True(PlayerDataSystem.Instance.Data.FeatureTip.HasFlag(eFeatureTip.RatePop)); // kept with the game
        Assert.Equal(0, _storePage.StorePageOpens);

        rate.Show(); // not rated, so it still comes back when asked
        Assert.True(rate.IsOpen);
    }

    [Fact]
    public void PressLightsTheStarsAndReleaseOpensTheStorePageThenClosesAQuarterSecondLater()
    {
        var rate = OpenRate();
        // Sprite 0 is the unlit star and sprite 1 the lit one; the press below switches between
        // them.
        Assert.Same(rate.SpritesStar[0], rate.ImageStarL!.sprite);
        Assert.Equal(new Vector3(1f), rate.RectTransformsStar[2].localScale);
        Assert.Equal(new Vector3(0.65f), rate.RectTransformsStar[4].localScale);

        // Press and release are sent separately, because each has its own effect: pressing only
        // lights the stars, and the store opens on release.
        var at = CentreOf(rate.GameObjectButtonRate!);
        _host.PointerMove(at);
        _host.PointerDown(at);
        Assert.Same(rate.SpritesStar[1], rate.ImageStarL.sprite);
        Assert.Same(rate.SpritesStar[1], rate.ImageStarR!.sprite);
        Assert.Equal(0, _storePage.StorePageOpens);

        _host.PointerUp(at);
        Assert.Equal(1, _storePage.StorePageOpens);
        Assert.True(PlayerPrefsSystem.IsRate);
        // The two waits bracket the quarter second: still open after 0.2 s, closed after 0.3 s.
        _host.RunFor(0.2f);
        Assert.True(rate.IsOpen);
        _host.RunFor(0.1f);
        Assert.False(rate.IsOpen);

        rate.Show(); // rated: it never shows again
        Assert.False(rate.IsOpen);
        Assert.Equal(1, _storePage.StorePageOpens);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OptionsShowTheMutedSpriteAndTogglingTwiceReturnsToTheStart(bool bgmMuted, bool soundMuted)
    {
        var music = MusicSystem.Instance;
        PlayerPrefsSystem.IsMuteBGM = bgmMuted;
        PlayerPrefsSystem.IsMuteSound = soundMuted;
        // Applies the two preferences just written to the audio sources. Without it their mute
        // flags could differ from the preferences when the first check runs.
        music.SetMusicSystem();
        var option = UIStation.Canvas<PopupOption>()!;
        option.Show();
        _host.RunFor(0.6f);

        // Holds three things together for each channel: the button's sprite, with index 1 for
        // muted, the saved preference and the actual mute flag.
        void AssertShown(bool bgm, bool sound)
        {
            Assert.Same(option.SpritesBGM[bgm ? 1 : 0], option.ImageBGM!.sprite);
            Assert.Same(option.SpritesSound[sound ? 1 : 0], option.ImageSound!.sprite);
            Assert.Equal(bgm, PlayerPrefsSystem.IsMuteBGM);
            Assert.Equal(sound, PlayerPrefsSystem.IsMuteSound);
            Assert.Equal(bgm, music.BGM!.mute);
            Assert.Equal(sound, music.Sound!.mute);
        }

        AssertShown(bgmMuted, soundMuted);
        // One channel is toggled at a time and both are checked after each, so a button that
        // changed the other channel would be caught.
        Click(option.GameObjectBGM!);
        AssertShown(!bgmMuted, soundMuted);
        Click(option.GameObjectSound!);
        AssertShown(!bgmMuted, !soundMuted);
        Click(option.GameObjectBGM!);
        Click(option.GameObjectSound!);
        AssertShown(bgmMuted, soundMuted);
        // Were both entries the same sprite, the music sprite checks above would pass whatever was
        // shown.
        Assert.NotEqual(option.SpritesBGM[0], option.SpritesBGM[1]);
    }

    [Theory]
    [InlineData(eFeatureTip.CatLv3, false)]
    [InlineData(eFeatureTip.CatLv3 | eFeatureTip.CatLv4, true)]
    public void TheWhatsNewButtonOfTheOptionsWaitsForTheFourthCatLevelTip(eFeatureTip reached, bool shown)
    {
        // The tips have to be recorded before Show, since the button's state is read straight
        // after it with no step in between.
        TutorialSystem.Instance.TouchTip(reached);
        var option = UIStation.Canvas<PopupOption>()!;
        option.Show();
        Assert.Equal(shown, option.GameObjectWhatNew!.activeSelf);
        // The other button may be inactive or parked at HIDE_POS; it fails only when it is active
        // and somewhere else.
        Assert.False(option.GameObjectButtonOther!.activeInHierarchy && option.RectTransformButtonOther!.anchoredPosition != GUIBase.HIDE_POS);

        if (!shown) return;
        _host.RunFor(0.6f);
        Click(option.GameObjectWhatNew);
        Assert.False(option.IsOpen);
        Assert.True(UIStation.IsOpen(eUI.Upgrade));
        // Opening the news stores the running version, which marks this version's news as opened.
        Assert.Equal(Application.version, PlayerPrefsSystem.OpenedWhatNew);
    }
}
