using System.Collections;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Services;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>
/// The boot scene's start routine: from nothing to a loaded game scene. It classifies the screen, waits for the
/// analytics check, loads the saved game, settles the language, runs three start-up jobs side by side, then raises
/// the loading flag and loads the game scene.
/// </summary>
public class AwakeSystem : Behaviour
{
    public const int MainSceneBuildIndex = 1;

    /// <summary>True once the game scene load has been asked for (tests and figures).</summary>
    public bool Done { get; private set; }

    protected override void Start() => StartCoroutine(Boot());

    private IEnumerator Boot()
    {
        DpiRatioSystem.SetDPI();
        Application.targetFrameRate = TargetFrameRate(Screen.currentResolution.refreshRateRatio);
        yield return null;

        yield return StartCoroutine(AnalyticsReadiness());

        ResourceStation.Instance.Initialize();
        PlayerDataSystem.Instance.Initialize();
        PlayerPrefsSystem.NowLanguage = LanguageOf(Application.systemLanguageCulture);
        SceneLoader.Instance.Slider(SceneLoader.AwakeUpper, 0.1f);
        yield return null;

        var tables = StartCoroutine(PreLoadSystem.OtherPreLoad());
        var ads = StartCoroutine(AdsSystem.Instance.Init());
        var animate = StartCoroutine(PreLoadSystem.PreLoadAnimate());
        if (ads is not null) yield return ads;
        if (animate is not null) yield return animate;
        if (tables is not null) yield return tables;

        PlayerPrefsSystem.IsLoading = true;
        yield return null;
        Done = true;
        SceneManager.LoadScene(MainSceneBuildIndex);
    }

    /// <summary>
    /// The display's refresh rate truncated to whole frames. A display that reports no rate (0 Hz) would set a target
    /// of 0, which means "as fast as possible" and burns a core: 60 is used instead.
    /// </summary>
    public static int TargetFrameRate(RefreshRate rate)
    {
        if (rate.denominator == 0) return Application.targetFrameRate;
        int fps = (int)rate.value;
        return fps <= 0 ? 60 : fps;
    }

    private static IEnumerator AnalyticsReadiness()
    {
        var task = PlatformServices.Analytics.CheckReadinessAsync();
        while (!task.IsCompleted) yield return null;
        if (task.IsFaulted || task.IsCanceled || task.Result != AnalyticsStatus.Available)
            Log.Error($"Analytics is not available: {(task.IsFaulted ? task.Exception?.GetBaseException().Message : task.IsCanceled ? "cancelled" : task.Result.ToString())}");
        else
        {
            PlatformServices.Analytics.SetCollectionEnabled(true);
            Log.Info("Analytics is ready");
        }
    }

    /// <summary>The text language for a system language: Chinese without a script counts as traditional.</summary>
    public static eLanguage LanguageOf(string culture)
    {
        var c = (culture ?? "").Replace('_', '-').ToLowerInvariant();
        if (c == "zh" || c.StartsWith("zh-", StringComparison.Ordinal))
        {
            if (c.Contains("hans") || c.StartsWith("zh-cn", StringComparison.Ordinal) || c.StartsWith("zh-sg", StringComparison.Ordinal)) return eLanguage.ZH_CH;
            return eLanguage.ZH_TW;
        }
        if (c == "ja" || c.StartsWith("ja-", StringComparison.Ordinal)) return eLanguage.JA;
        return eLanguage.EN;
    }
}
