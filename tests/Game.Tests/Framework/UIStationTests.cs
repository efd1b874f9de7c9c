/*
 * Checks UIStation, which makes popups from templates, reports which are open, queues them,
 * animates them and finds or loads UI elements. The constructor assembles a station with its
 * canvas components, publishes it as UIStation.Instance and steps one frame; tests then seed
 * templates and mostly work through the static calls. Since many cases provoke errors on purpose,
 * stderr is muted for the whole test and a CaptureLogSink collects the lines to be checked.
 * Dispose undoes the static changes to the screen class and stderr.
 */
using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Framework;

public class UIStationTests : IDisposable
{
    /// <summary>
    /// At 0.02 seconds a frame, the 0.3 second waits in the animation tests are about fifteen
    /// frames.
    /// </summary>
    private readonly HeadlessHost _host = new(0.02f);
    private readonly CaptureLogSink _log = new();
    private readonly UIStation _station;

    public UIStationTests()
    {
        Log.SetStdErr(false);
        var go = new GameObject("UIStation", new RectTransform());
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        _station = go.AddComponent<UIStation>();
        // Set by hand so that the static calls reach this test's station, whatever an earlier test
        // left there.
        UIStation.Instance = _station;
        _host.Step();
    }

    public void Dispose()
    {
        // One test changes this static screen class; without the reset, later tests would lay out
        // for that screen.
        DpiRatioSystem.dpi = eDPI.DPI_16_9;
        _log.Dispose();
        Log.SetStdErr(true);
        _host.Dispose();
    }

    [Fact]
    public void APopupIsMadeOnceUnderTheStationAndItsTemplateIsDropped()
    {
        PopupTestTemplates.Seed(eUI.Rate);
        var first = UIStation.Canvas<PopupRate>();
        Assert.NotNull(first);
        Assert.Same(first, UIStation.Canvas<PopupRate>());
        // The template is gone after the first call, so the second call has to return the
        // remembered popup and could not build another.
        Assert.False(UIStation.popupuis.ContainsKey("PopupRate"));
        Assert.Same(_station.transform, first!.transform.parent);
        Assert.True(UIStation.IsExist(eUI.Rate));
        Assert.False(UIStation.IsOpen(eUI.Rate)); // made hidden: only Show opens it
    }

    [Fact]
    public void OpenQueriesFollowShowAndHide()
    {
        PopupTestTemplates.Seed(eUI.Rate, eUI.PlatformEditor);
        Assert.False(UIStation.IsOpen(eUI.Quit));        // never made
        Assert.False(UIStation.HaveAnyPopupOpen());
        var rate = UIStation.Canvas<PopupRate>()!;
        var editor = UIStation.Canvas<PlatformEditor>()!;
        Assert.False(UIStation.HaveAnyPopupOpen());
        editor.Show();
        Assert.True(UIStation.IsOpen(eUI.PlatformEditor));
        Assert.True(UIStation.HaveAnyPopupOpen());
        // Rate opens before the editor closes, so the next check proves that one remaining popup
        // is enough, whichever was opened first.
        rate.Show();
        editor.Hide();
        Assert.True(UIStation.HaveAnyPopupOpen());
        rate.Hide();
        Assert.False(UIStation.HaveAnyPopupOpen());
    }

    [Fact]
    public void AMissingTemplateIsLoggedEveryTimeAndYieldsNoPopup()
    {
        Assert.Null(UIStation.Canvas<PopupQuit>());
        Assert.Null(UIStation.Canvas<PopupQuit>());
        // Two calls give two errors: a failed lookup is not remembered, and a template seeded
        // later could still be found.
        Assert.Equal(2, _log.Lines.Count(e => e.Level == LogLevel.Error && e.Message == "PopupQuit is not Exist!!!"));
        Assert.False(UIStation.IsExist(eUI.Quit));
        // A failed call must not leave a half-made object under the station.
        Assert.Equal(0, _station.transform.childCount);
    }

    /// <summary>A queued popup that cannot be made, whether its action checks for the missing popup or throws,
    /// gives its queue entry up so the popups behind it still show.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQueuedPopupThatCannotBeMadeLetsTheNextOneShow(bool actionThrows)
    {
        // Only LevelUp gets a template, so making PopupNewCat fails in both cases.
        PopupTestTemplates.Seed(eUI.LevelUp);
        // Canvas returns null here. The ! has no effect at run time, so the first action throws a
        // NullReferenceException, while ?. makes the second one finish quietly without a popup.
        Action<object[]> showNewCat = actionThrows
            ? _ => UIStation.Canvas<PopupNewCat>()!.Show()
            : _ => UIStation.Canvas<PopupNewCat>()?.Show();
        _station.AddToLine(eUI.LevelUp, (PopupLevelUp.ShowLevel, new object[] { 5 }));
        // Added last but tried first, because NewCat has the lower id; the failure therefore
        // happens ahead of LevelUp, within the same step.
        _station.AddToLine(eUI.NewCat, (showNewCat, Array.Empty<object>()));
        _host.Step();

        Assert.False(_station.IsLiningUp(eUI.NewCat));
        Assert.True(UIStation.IsOpen(eUI.LevelUp));
        // The 5 comes from the queued argument array, which shows that the entry's own arguments
        // reached ShowLevel.
        Assert.Equal(5, UIStation.Canvas<PopupLevelUp>()!.Level);
        Assert.True(_log.Contains(LogLevel.Error, "PopupNewCat is not Exist!!!"));
        Assert.True(_log.Contains(LogLevel.Error, "NewCat"));

        // The level-up popup now holds the queue until it closes.
        _station.RemoveAction(eUI.LevelUp);
        Assert.False(_station.uiLineUp.isLiningUp);
    }

    [Fact]
    public void ShowPopupScaleRestartsCleanlyWhenShownAgainMidway()
    {
        var panel = new GameObject("Panel", new RectTransform(), _station.transform).transform;
        // The first run would add 1 and the second adds 10, so the total tells them apart: 10
        // means only the second finished, 11 would mean both.
        int done = 0;
        _station.ShowPopupScale((RectTransform)panel, () => done++);
        _host.RunFor(0.25f);
        // Midway the scale may already be above 1, since the animation can overshoot before it
        // settles.
        Assert.InRange(panel.localScale.X, 0.3f, 1.2f);

        _station.ShowPopupScale((RectTransform)panel, () => done += 10);
        Assert.Equal(Vector3.Zero, panel.localScale);
        // Now 0.55 seconds after the first start but only 0.3 after the second, so a first run
        // still alive would be close to or past its end.
        _host.RunFor(0.3f);
        Assert.Equal(0, done);            // the first run was dropped, not completed
        _host.RunFor(0.3f);
        Assert.Equal(10, done);
        Assert.Equal(Vector3.One, panel.localScale);

        _station.ShowPopupScale((RectTransform)panel);   // no action: only animates
        _host.RunFor(0.6f);
        Assert.Equal(Vector3.One, panel.localScale);
    }

    [Fact]
    public void ShowPopupMoveInOvershootsThenSettles()
    {
        var rect = new GameObject("Album", new RectTransform(), _station.transform).transform as RectTransform;
        _station.ShowPopupMoveIn(rect!);
        Assert.Equal(3000f, rect!.anchoredPosition.X);
        _host.RunFor(0.26f);
        // The panel comes from the right, passes its resting place at 0 and is now up to 75 to the
        // left of it; the extra 0.01 allows for rounding.
        Assert.InRange(rect.anchoredPosition.X, -75.01f, -40f);
        _host.RunFor(0.25f);
        Assert.Equal(0f, rect.anchoredPosition.X, 3);
    }

    [Fact]
    public void TheScalerTakesTheReferenceResolutionOfTheScreenClass()
    {
        DpiRatioSystem.dpi = eDPI.DPI_18_9;
        // The station was built under the earlier screen class, so the new one reaches the scaler
        // only through this call.
        _station.UpdateValue(new AdjustValue());
        Assert.Equal(new Vector2(1150, 2300), _station.GetComponent<CanvasScaler>()!.referenceResolution);
    }

    [Fact]
    public void ElementsAndFindHelpers()
    {
        UIStation.elements["Tag"] = PopupTestTemplates.Bare("Tag", typeof(EventTriggerListener).FullName!);
        var parent = _station.transform;
        var tag = UIStation.LoadElement<EventTriggerListener>("Tag", parent, new Vector2(3, 4));
        // The two-part position becomes a local position with z at 0.
        Assert.Equal(new Vector3(3, 4, 0), tag!.transform.localPosition);
        Assert.NotNull(UIStation.LoadElement("Tag", parent));
        Assert.Null(UIStation.LoadElement("Nope", parent));
        Assert.Null(UIStation.LoadElement<EventTriggerListener>("Nope", parent, Vector2.Zero));
        // One line for each failed call above, so both forms of LoadElement report a missing name
        // in the same words.
        Assert.Equal(2, _log.Lines.Count(e => e.Message == "Nope is not Exist!!!"));

        // Compares identity, so finding some other object of the right type would not do.
        Assert.Same(tag, UIStation.Find<EventTriggerListener>(parent, "Tag"));
        Assert.Single(UIStation.FindChildrens<EventTriggerListener>(parent, "Tag"));
        Assert.Empty(UIStation.FindChildrens<EventTriggerListener>(parent, "No"));
        (Func<object?> call, string message)[] misses =
        {
            (() => UIStation.Find(null, "a"), "Find root id null"),
            (() => UIStation.Find<Text>((Transform?)null, "a"), "Find<Text> root is null"),
            (() => UIStation.Find<Text>((RectTransform?)null, "a"), "Find<Text> rect is null"),
            (() => UIStation.Find<Text>(parent, "No/Such"), "No/Such is null"),
        };
        // The casts on null in the table choose between the Transform and RectTransform overloads,
        // which log different texts. Passing message to Assert.True makes a failure name its case.
        foreach (var (call, message) in misses)
        {
            Assert.Null(call());
            Assert.True(_log.Contains(LogLevel.Error, message), message);
        }
    }
}
