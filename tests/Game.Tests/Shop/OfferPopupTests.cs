/*
 * Runs popups in a headless game whose ad service and device clock are replaced by fakes, then
 * checks both what the popups show and what reaches the player's values. The constructor starts a
 * run over a new folder, installs the fakes and builds the popup stage, and xUnit repeats that for
 * every test case. A test opens a popup, acts on it through the pointer or by calling its handler,
 * and steps the host where the result needs frames. The ad outcome has to be set on the shared
 * fake before a video is requested.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Services;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Framework;
using Microsoft.Xna.Framework;

namespace Game.Tests.Shop;

/// <summary>The video offers, the cat-upgrade preview and the notices on their shipped screens, driven through the
/// real pointer where a player would tap.</summary>
public class OfferPopupTests : IDisposable
{
    private static readonly DateTime Start = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly string _folder = ShopRun.NewFolder();
    private readonly CaptureLogSink _log = new();
    private readonly ShopRun _run;
    private readonly FakeAdService _ads = new() { DeliverImmediately = true, IsRewardedVideoAvailable = true };
    private readonly ManualClock _clock = new(Start);

    public OfferPopupTests()
    {
        // The run comes first because it resets the game and loads the shipped tables, which must
        // be in place before the popup stage is built.
        _run = new ShopRun(_folder);
        Clocks.Device = _clock;
        PlatformServices.Ads = _ads;
        GameScenes.LoadingOverlay();
        PopupStage.Build();
        _run.Host.RunFor(1.1f); // the loading overlay takes the touches for the first second
    }

    public void Dispose()
    {
        _run.Dispose();
        Clocks.Reset();
        _log.Dispose();
        // A folder that is still in use raises IOException, which is swallowed so that leftover
        // temp files do not fail a test.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    private Vector2 CentreOf(GameObject go)
    {
        // Corners 0 and 2 are diagonally opposite, so their midpoint is the centre wherever the
        // pivot lies: (0, 0) and (4, 2) give (2, 1).
        var corners = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(Camera.main, (corners[0] + corners[2]) / 2);
    }

    /// <summary>
    /// No frame is stepped here, so a caller sees only what the click did at once and must step the
    /// host itself for anything later.
    /// </summary>
    private void Tap(GameObject go)
    {
        var at = CentreOf(go);
        _run.Host.PointerMove(at);
        _run.Host.Click(at);
    }

    /// <summary>
    /// Pass a delegate when the popup's Show needs an argument. The 0.8 s spent here counts towards
    /// any timer the popup started in Show.
    /// </summary>
    private T Open<T>(Action<T>? show = null) where T : GUIBase
    {
        var popup = UIStation.Canvas<T>()!;
        if (show is null) popup.Show(); else show(popup);
        _run.Host.RunFor(0.8f); // the panel has scaled in
        Assert.True(popup.IsOpen);
        return popup;
    }

    [Theory]
    [InlineData(typeof(PopupNoGem), false)]
    [InlineData(typeof(PopupNoGem), true)]
    [InlineData(typeof(PopupNoSpace), false)]
    [InlineData(typeof(PopupNoSpace), true)]
    public void ANoticeClosesWithItsButtonOrTheBackKey(Type type, bool backKey)
    {
        // The type arrives at run time and cannot be used as a type argument, so each case names
        // its own Open call.
        NoticePopup notice = type == typeof(PopupNoGem) ? Open<PopupNoGem>() : Open<PopupNoSpace>();
        if (backKey) notice.EscapeDo();
        else Tap(notice.GameObjectButtonX!);
        Assert.False(notice.IsOpen);
        Assert.False(notice.gameObject.activeSelf);

        // It opens again as new.
        notice.Show();
        Assert.True(notice.IsOpen);
        if (notice is PopupNoGem noGem) Assert.Equal("gem", noGem.Gem!.sprite!.name);
    }

    [Fact]
    public void ACreditBalanceIsPaidOutAsFreeGemsOnceAndTheNoticeClosesItselfAfterFiveSeconds()
    {
        // Setting Credits is the only trigger: the notice opens without a Show call, and the
        // credits have already moved to the free gems, both in the live values and in the player
        // data.
        var values = ValueSystem.Instance;
        ulong before = values.FreeGem;
        values.Credits = 25;
        var popup = UIStation.Canvas<PopupOfferwallReward>()!;
        Assert.True(popup.IsOpen);
        Assert.Equal("25", popup.TextGem!.text);
        Assert.Equal((before + 25, 0UL), (values.FreeGem, values.Credits));
        Assert.Equal((before + 25, 0UL), (PlayerDataSystem.Instance.GetFreeGem(), PlayerDataSystem.Instance.GetCredits()));

        // The back key must not close this notice. The two runs bracket its five seconds: still
        // open after 4.8 s, closed after 5.2 s.
        popup.EscapeDo();
        _run.Host.RunFor(4.8f);
        Assert.True(popup.IsOpen);
        Assert.Equal("Show", popup.AnimatorImageBack!.currentStateName);
        _run.Host.RunFor(0.4f);
        Assert.False(popup.IsOpen);
        Assert.Equal("Idle", popup.AnimatorImageBack.currentStateName);
        Assert.Equal(before + 25, values.FreeGem);
    }

    /// <summary>
    /// The offer adds 120 s to the later of now and the current end, capped at 7200 s from now: 600
    /// + 120 = 720, while 7150 + 120 = 7270 is cut to 7200.
    /// </summary>
    [Theory]
    [InlineData(-3600, 120)]   // no boost running: it starts now and runs the offer's seconds
    [InlineData(600, 720)]     // a running boost is extended by them
    [InlineData(7150, 7200)]   // never past the boost limit
    public void AWatchedProfitVideoStartsOrExtendsTheBoost(int endFromNow, int expectedFromNow)
    {
        PlayerDataSystem.Instance.SetProfit5XEndTime(_clock.Now.AddSeconds(endFromNow));
        _ads.RewardedOutcome = FakeAdOutcome.Complete;
        var offer = Open<PopupAdsFree5X>();

        var button = offer.GameObjectButtonAds!;
        var at = CentreOf(button);
        // The press is split into down and up so that the pressed picture, sprite 1, can be
        // checked before the release starts the video.
        _run.Host.PointerMove(at);
        _run.Host.PointerDown(at);
        Assert.Same(offer.SpritesVideo[1], offer.ImageVideo!.sprite);
        // Read before the release, since the boost is granted during it or the frames after; the
        // range below allows one second either way.
        var granted = _clock.Now;
        _run.Host.PointerUp(at);
        _run.Host.Step(2);

        Assert.Single(_ads.RewardedShows);
        Assert.False(offer.IsOpen);
        Assert.Same(offer.SpritesVideo[0], offer.ImageVideo.sprite);
        var end = PlayerDataSystem.Instance.GetProfit5XEndTime();
        Assert.InRange((end - granted).TotalSeconds, expectedFromNow - 1, expectedFromNow + 1);
    }

    [Theory]
    [InlineData(FakeAdOutcome.CloseEarly)]
    [InlineData(FakeAdOutcome.Fail)]
    public void AnOfferWhoseVideoWasNotWatchedStaysOpenGrantsNothingAndClosesWithItsButton(FakeAdOutcome outcome)
    {
        _ads.RewardedOutcome = outcome;
        // Both values are taken before any video is requested, so the last assertion proves that
        // neither offer granted anything.
        var end = PlayerDataSystem.Instance.GetProfit5XEndTime();
        ulong gems = ValueSystem.Instance.FreeGem;
        var profit = Open<PopupAdsFree5X>();
        profit.DoAdsUp();
        var gem = Open<PopupAdsFreeGem>();
        gem.DoAdsUp();
        _run.Host.Step(2);
        Assert.True(profit.IsOpen && gem.IsOpen);

        // The two ways of closing are shared out: the gem offer by its button, the profit offer by
        // the back key.
        Tap(gem.GameObjectButtonX!);
        profit.EscapeDo();
        Assert.False(profit.IsOpen || gem.IsOpen);
        Assert.Equal((end, gems), (PlayerDataSystem.Instance.GetProfit5XEndTime(), ValueSystem.Instance.FreeGem));
    }

    [Fact]
    public void TheGemOfferRollsFourToEightGemsWithTheirPictureAndAWatchedVideoPaysTheShownAmount()
    {
        var offer = UIStation.Canvas<PopupAdsFreeGem>()!;
        var seen = new HashSet<uint>();
        // A fixed seed makes the rolls repeatable, so finding all five amounts in 200 shows cannot
        // fail by chance on some runs.
        GameRandom.InitState(7);
        for (int i = 0; i < 200; i++)
        {
            offer.Show();
            Assert.InRange(offer.RewardGem, 4u, 8u);
            // The pictures start at the smallest reward, so 4 gems use index 0 and 8 gems use
            // index 4.
            Assert.Same(offer.SpritesGems[offer.RewardGem - 4], offer.ImageRewardItemIcon!.sprite);
            seen.Add(offer.RewardGem);
        }
        Assert.Equal(5, seen.Count);

        ulong before = ValueSystem.Instance.FreeGem;
        _ads.RewardedOutcome = FakeAdOutcome.Complete;
        offer.DoAdsUp();
        _run.Host.Step(2);
        // The amount paid is the one rolled by the last Show of the loop, the one still on
        // display.
        Assert.Equal(before + offer.RewardGem, ValueSystem.Instance.FreeGem);
        Assert.False(offer.IsOpen);
    }

    [Fact]
    public void TheUpgradePreviewSwapsTheCatAndItsNextCatUntilHiddenAndItsButtonDoesNothing()
    {
        var popup = Open<PopupAdsUpgrade>(p => p.Show("Cat1_1"));
        var (old, next) = (popup.RectTransformCatAnchorOld!, popup.RectTransformCatAnchorNew!);
        Assert.Equal("Cat1_1", popup.CatOld!.GetComponent<Image>()!.sprite!.name);
        Assert.Equal("Cat1_2", popup.CatNew!.GetComponent<Image>()!.sprite!.name);

        // With the 0.8 s from Open this is 1.3 s after Show: past the swap that ends at 1.0 s and
        // before the way back starts at 1.75 s. The visible cat stands at x = 150, the hidden one
        // is scaled to 0 at x = -150.
        _run.Host.RunFor(0.5f); // 0.5 s wait and 0.5 s swap since the show
        Assert.Equal((0f, 1f), (old.localScale.X, next.localScale.X));
        Assert.Equal((-150f, 150f), (old.anchoredPosition.X, next.anchoredPosition.X));
        _run.Host.RunFor(1.3f); // 0.75 s wait and the swap back
        Assert.Equal((1f, 0f), (old.localScale.X, next.localScale.X));
        Assert.Equal((150f, -150f), (old.anchoredPosition.X, next.anchoredPosition.X));

        Tap(popup.GameObjectButtonUpgrade!);
        Assert.True(popup.IsOpen);
        popup.EscapeDo();
        // A frame runs before the checks, which require both anchors to be empty so that no old
        // cat is left for the next Show.
        _run.Host.Step();
        Assert.False(popup.IsOpen);
        Assert.Null(popup.CatOld);
        Assert.Equal(0, old.childCount + next.childCount);
    }
}
