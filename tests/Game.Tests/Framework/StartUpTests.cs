/*
 * Boots the game on a headless host at 60 frames a second and checks what a start leaves behind:
 * active scene, loading bar, warmed figures, saves, language and log. The constructor builds the
 * host over a temporary data folder through NewProcess; most tests then call BootToGame, which
 * loads the boot scene and runs the host until SceneLoader.Initializing turns false. Much of the
 * state involved is static, so NewProcess resets it before a boot, and Dispose restores the bundle
 * path and empties the resource caches afterwards. The language and frame rate tables call
 * AwakeSystem directly and need no boot.
 */
using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Tests.Framework;

/// <summary>From process start to the game scene on the headless host, with the shipped bundle files.</summary>
public class StartUpTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("startup-").FullName;
    /// <summary>
    /// Read before any test can redirect the path, so Dispose has the real folder to put back and
    /// the damaged-bundle test has one to copy from.
    /// </summary>
    private readonly string _streaming = Application.streamingAssetsPath;
    /// <summary>
    /// Not readonly, because a test that starts twice replaces it; Dispose then releases the host
    /// that is current.
    /// </summary>
    private HeadlessHost _host;

    public StartUpTests()
    {
        _host = NewProcess();
    }

    /// <summary>What a fresh process has: empty caches, the flags at their start values.</summary>
    private HeadlessHost NewProcess()
    {
        var host = new HeadlessHost(1f / 60f, _data);
        ResourceStation.ResetAll();
        // BootToGame waits for this flag to turn false. Left false by an earlier boot, it would
        // end the wait before the new boot had loaded anything.
        SceneLoader.Initializing = true;
        // The boot test expects this to be true at the end, so a true left over from an earlier
        // test would let that check pass for nothing.
        PlayerPrefsSystem.IsLoading = false;
        GameScenes.Register();
        return host;
    }

    public void Dispose()
    {
        _host.Dispose();
        Application.streamingAssetsPath = _streaming;
        ResourceStation.ResetAll();
        // A folder still in use just stays in the temp directory; the IOException is swallowed so
        // that clean-up cannot fail a test that passed.
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    /// <summary>
    /// Runs a whole start and returns the slider's values in the order they were seen. A check that
    /// finds no loader or no slider adds nothing, so the list can be shorter than the run.
    /// </summary>
    private List<float> BootToGame()
    {
        SceneManager.LoadSceneNow(GameScenes.BootSceneBuildIndex);
        var bar = new List<float>();
        bool done = _host.RunUntil(() =>
        {
            var loader = EngineObject.FindObjectOfType<SceneLoader>(true);
            // The value is sampled before the flag is read, so the last entry is the bar as it
            // stood at the very check that ended the wait.
            if (loader?.slider != null) bar.Add(loader.slider.value);
            return !SceneLoader.Initializing;
        }, 1200);
        Assert.True(done, "the game scene never finished loading");
        return bar;
    }

    [Fact]
    public void BootReachesTheGameSceneWithTheBarOnlyMovingForwardToFull()
    {
        var bar = BootToGame();
        Assert.Equal(AwakeSystem.MainSceneBuildIndex, SceneManager.GetActiveScene().buildIndex);
        Assert.True(PlayerPrefsSystem.IsLoading);
        // The small tolerance forgives float rounding between two frames; a real step backwards is
        // far larger than 0.00001.
        for (int i = 1; i < bar.Count; i++) Assert.True(bar[i] >= bar[i - 1] - 1e-5f, $"the bar went back at frame {i}: {bar[i - 1]} -> {bar[i]}");
        Assert.Equal(SceneLoader.FullBar, bar[^1], 3);
        // The argument true makes the search include inactive objects, which is needed because the
        // loader is expected to be hidden by now.
        var loader = EngineObject.FindObjectOfType<SceneLoader>(true)!;
        Assert.False(loader.gameObject.activeSelf);                                   // hidden once loaded
        Assert.Equal(AwakeSystem.MainSceneBuildIndex, loader.gameObject.scene.buildIndex); // belongs to the game scene now
        Assert.Single(EngineObject.FindObjectsOfType<SceneLoader>(true));
    }

    [Fact]
    public void FiguresWarmedInTheBootSceneStillAnimateInTheGameScene()
    {
        BootToGame();
        var go = ResourceStation.PoolSpawn(eBundle.cat1, "Cat1_1", null);
        var figure = go!.GetComponentInChildren<Engine.Animation.Figure>(true)!;
        Assert.NotNull(ResourceStation.GetFromReference(ResourceStation.Key(eBundle.cat1, "Cat1_1"))); // registered at boot
        figure.Play("Idle", true);
        // Read after Play, so a later value can only come from the ten frames stepped next.
        float before = figure.time;
        _host.Step(10);
        Assert.True(figure.time > before, "the warmed figure is not being driven");
        Assert.True(figure.IsPlaying("Idle"));
    }

    [Fact]
    public void PauseStampsTheLeaveTimeAndSavesTheNewGame()
    {
        BootToGame();
        _host.RunFor(0.2f); // the delayed checks have measured the new game's leave time
        // The tutorial saves its first step as it starts; clear the slots so the pause's own save shows.
        Prefs.Store.DeleteKey(RootMaster.SaveKey1);
        Prefs.Store.DeleteKey(RootMaster.SaveKey2);
        // Taken just before the pause as a lower bound, to tell the pause's own stamp from the
        // leave time measured while starting.
        var before = Clocks.Device.Now;
        Application.SetPaused(true);
        Assert.True(Prefs.Store.HasKey(RootMaster.SaveKey1) && Prefs.Store.HasKey(RootMaster.SaveKey2));
        Assert.True(PlayerDataSystem.Instance.GetLeaveStageTime() >= before);
        // The paused state is set through a static call, so it is undone here and not carried into
        // the next test.
        Application.SetPaused(false);
    }

    [Fact]
    public void BackKeyOpensTheQuitDialogAndClosesItAgain()
    {
        BootToGame();
        _host.PressKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        // Checked right after PressKey with no extra step, so the key has to be fully handled by
        // the time that call returns.
        Assert.True(UIStation.IsOpen(eUI.Quit));
        _host.PressKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.False(UIStation.IsOpen(eUI.Quit));
    }

    [Fact]
    public void GameSceneOpenedWithoutBootGoesBackToBoot()
    {
        SceneManager.LoadSceneNow(AwakeSystem.MainSceneBuildIndex);
        // The redirect to the boot scene must be complete within these two frames.
        _host.Step(2);
        Assert.Equal(GameScenes.BootSceneBuildIndex, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void StartingTwiceGivesTheSameResult()
    {
        BootToGame();
        // Names are sorted because the order of root objects does not matter here, but duplicates
        // are kept, so an object created twice by the second start would show as a difference.
        var first = SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name).OrderBy(n => n).ToList();
        // The first host is released before the second is made. Both get the same data folder, so
        // anything the first start wrote there is present for the second.
        _host.Dispose();
        _host = NewProcess();
        BootToGame();
        var second = SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name).OrderBy(n => n).ToList();
        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData("cat1")]      // a bundle the boot scene warms
    [InlineData("particle")]  // one the game scene warms
    [InlineData("ui")]        // the loading screen's own pictures
    public void MissingOrDamagedBundleIsLoggedAndTheGameStillLoads(string bundle)
    {
        // The damage is done to a copy inside the temporary folder, which leaves the shipped
        // bundles untouched and goes away with Dispose.
        var copy = Directory.CreateDirectory(Path.Combine(_data, "Data")).FullName;
        foreach (var f in Directory.GetFiles(_streaming)) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
        File.WriteAllText(Path.Combine(copy, bundle), "not a bundle");
        // Must be set before BootToGame, since the boot is what reads the bundles.
        Application.streamingAssetsPath = copy;
        using var log = new CaptureLogSink();
        // Errors are expected during this boot, so they go to the capture only; the finally block
        // turns stderr on again even when the boot fails.
        Log.SetStdErr(false);
        try { BootToGame(); }
        finally { Log.SetStdErr(true); }
        Assert.Contains(log.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains(bundle, StringComparison.Ordinal));
        Assert.Equal(AwakeSystem.MainSceneBuildIndex, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void BarHeadsForTheSumOfEveryIncrementEvenWhenTheyArriveTogether()
    {
        var go = new GameObject("Loader");
        var slider = new Engine.UI.Slider { minValue = 0, maxValue = 1 };
        go.AddComponent(slider);
        var loader = new SceneLoader { slider = slider };
        go.AddComponent(loader);
        _host.Step();
        // The first argument is added to endValue and the second is the glide time. The three
        // calls give 0.05 + 0.1 + 0.2 = 0.35; were each target counted from the bar's current
        // position, calls made during a glide would lose part of the sum.
        loader.Slider(0.05f, 0.1f);
        loader.Slider(0.1f, 0.1f);
        _host.RunFor(0.05f);
        loader.Slider(0.2f, 0.1f); // a third while the first two still glide
        // Longer than the 0.1 second glide, so the bar has come to rest at endValue.
        _host.RunFor(0.3f);
        Assert.Equal(0.35f, loader.endValue, 4);
        Assert.Equal(0.35f, slider.value, 3);
    }

    [Fact]
    public void BootWaitsForTheAnalyticsCheckAndCarriesOnWhenItFails()
    {
        // With ReadyAtOnce false the check stays open until Complete is called, which lets the
        // test look at the boot while it waits.
        var analytics = new Engine.Platform.Services.FakeAnalytics { ReadyAtOnce = false };
        Engine.Platform.Services.PlatformServices.Analytics = analytics;
        SceneManager.LoadSceneNow(GameScenes.BootSceneBuildIndex);
        _host.Step(30);
        // Exactly one call after thirty frames shows that the boot waits on a single check and
        // does not ask again each frame.
        Assert.Equal(1, analytics.CheckCalls);
        Assert.Equal(0f, EngineObject.FindObjectOfType<SceneLoader>(true)!.endValue); // the saved game and the jobs wait for the check
        Assert.Equal(GameScenes.BootSceneBuildIndex, SceneManager.GetActiveScene().buildIndex);

        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        try
        {
            // A failed check must release the boot just as a good one does, leaving an error in
            // the log and collection not switched on.
            analytics.Complete(Engine.Platform.Services.AnalyticsStatus.Unavailable);
            Assert.True(_host.RunUntil(() => !SceneLoader.Initializing, 1200), "the game scene never finished loading");
        }
        finally { Log.SetStdErr(true); }
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Unavailable", StringComparison.Ordinal));
        Assert.NotEqual(true, analytics.CollectionEnabled);
        Assert.Equal(AwakeSystem.MainSceneBuildIndex, SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>
    /// Simplified Chinese needs an explicit mark such as CN or Hans; bare zh and the TW and Hant
    /// forms give ZH_TW. French and the empty culture fall back to English.
    /// </summary>
    [Theory]
    [InlineData("zh", eLanguage.ZH_TW)]
    [InlineData("zh-TW", eLanguage.ZH_TW)]
    [InlineData("zh-Hant-HK", eLanguage.ZH_TW)]
    [InlineData("zh-CN", eLanguage.ZH_CH)]
    [InlineData("zh-Hans", eLanguage.ZH_CH)]
    [InlineData("ja-JP", eLanguage.JA)]
    [InlineData("en-GB", eLanguage.EN)]
    [InlineData("fr", eLanguage.EN)]
    [InlineData("", eLanguage.EN)]
    public void SystemLanguageChoosesTheTextLanguage(string culture, eLanguage expected)
        => Assert.Equal(expected, AwakeSystem.LanguageOf(culture));

    [Fact]
    public void LanguageIsOverwrittenOnEveryStart()
    {
        // The stored language, the device culture and the English fallback all differ, so ZH_CH at
        // the end can only have come from the culture.
        PlayerPrefsSystem.NowLanguage = eLanguage.JA;
        Application.systemLanguageCulture = "zh-CN";
        try { BootToGame(); }
        finally { Application.systemLanguageCulture = "en-US"; }
        Assert.Equal(eLanguage.ZH_CH, PlayerPrefsSystem.NowLanguage);
    }

    /// <summary>
    /// The rate is num / den cut down to a whole number: 60000 / 1001 is about 59.94 and gives 59,
    /// where rounding to nearest would give 60.
    /// </summary>
    [Theory]
    [InlineData(60u, 1u, 60)]
    [InlineData(60000u, 1001u, 59)] // 59.94 Hz
    [InlineData(120u, 1u, 120)]
    [InlineData(0u, 1u, 60)]        // a display that reports no rate gets 60, not "unlimited"
    public void TargetFrameRateFollowsTheDisplay(uint num, uint den, int expected)
        => Assert.Equal(expected, AwakeSystem.TargetFrameRate(new RefreshRate(num, den)));
}
