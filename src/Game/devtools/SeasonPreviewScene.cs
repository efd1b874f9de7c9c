using System.Diagnostics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The calendars, the lucky wheel and the event announcements on a small board, on a pinned date, to look at
/// them and play with the mouse before the main screen can open them: "daily" (a June day: the daily calendar,
/// six days taken, today's claimed by itself after a second), "holiday" (20 December: the holiday calendar, the
/// same), "wheel" (the wheel spins by itself after a second and pays), "xmas" and "special" (the announcements;
/// the special one with a window set for the preview). A suffix "-en", "-ja", "-zh_tw" or "-zh_ch" picks the
/// language. Nothing of the player's own game is touched: the scene keeps its saved game in the data folder given.
/// </summary>
public static class SeasonPreviewScene
{
    // The game scene's index: the stage (cats, holiday items) is read from it.
    public const int BuildIndex = AwakeSystem.MainSceneBuildIndex;
    public const string Daily = "daily", Holiday = "holiday", Wheel = "wheel", Xmas = "xmas", Special = "special";

    public static readonly string[] Names = { Daily, Holiday, Wheel, Xmas, Special };

    public static readonly DateTime Summer = new(2026, 6, 10, 10, 0, 0, DateTimeKind.Local);
    public static readonly DateTime Winter = new(2026, 12, 20, 10, 0, 0, DateTimeKind.Local);

    /// <summary>A name such as "wheel-ja" opens the scene in that language; without one the game picks it as
    /// it does in play.</summary>
    public static readonly DevScene Entry = DevScene.WithLanguage(Names, '-', "with -en, -ja, -zh_tw or -zh_ch for a language",
        BuildIndex, Build, labelWithSuffix: true);

    /// <summary>A clock that starts at a pinned moment and runs with real time.</summary>
    private sealed class PinnedClock(DateTime start) : IClock
    {
        private readonly Stopwatch _since = Stopwatch.StartNew();
        public DateTime Now => start + _since.Elapsed;
    }

    private static readonly Vector2[] Spots = { new(2, 2), new(4, 2), new(6, 2), new(2, 4), new(4, 4), new(6, 4) };

    public static void Build(Scene scene, string which, eLanguage? language)
    {
        var clock = new PinnedClock(which == Daily ? Summer : Winter);
        Clocks.Local = clock;
        Clocks.Device = clock;
        if (language is { } l) PlayerPrefsSystem.NowLanguage = l;
        ResourceStation.LoadTablesNow();
        Engine.Platform.Services.PlatformServices.Ads.Init();
        var data = PlayerDataSystem.Instance;
        data.Initialize();
        data.SetMaxCat("Cat1_10");
        TutorialSystem.Instance.Initialize(new PlayerData
        {
            FeatureTip = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv4 | eFeatureTip.CatLv5 | eFeatureTip.CatLv8,
        });
        SpecialEventSystem.Instance.Init();
        if (which == Special)
            SpecialEventSystem.Instance.SaveSpecialEvent(new sSpecialEvent(Winter.Date.AddDays(-5), Winter.Date.AddDays(10).AddSeconds(-1)));
        while (data.GetLogineDays() < 6) data.AddLoginDays();
        while (data.GetLogineDaysHoliday() < 6) data.AddLoginDaysHoliday();
        data.SetIsTodayGetDaily(false);
        data.SetIsTodayGetDailyHoliday(false);
        data.ResetTodayUseWheelTimes();
        data.SetDailyWheelSaveGift(DailyWheelSaveGift.None);
        data.SetTommorow(GameSystem.NextRollOver(clock.Now));

        PreviewBackdrop.Build();
        // The board's view of the first levels, so the small board below the popups fits.
        Camera.main!.orthographicSize = 18f;
        PreviewBoard.Plain(-1f, Spots);
        SceneLoader.Initializing = false;

        Engine.Loop.Timing.Timer(0.2f, () =>
        {
            switch (which)
            {
                case Daily: UIStation.Canvas<PopupDaily>()?.Show(); break;
                case Holiday: UIStation.Canvas<PopupDailyHoliday>()?.Show(); break;
                case Wheel: UIStation.Canvas<PopupDailyWheel>()?.Show(); break;
                case Xmas: UIStation.Canvas<PopupXmasEvent>()?.ShowAnyway(); break;
                default: UIStation.Canvas<PopupSpecialEvent>()?.Show(); break;
            }
        });
        Engine.Loop.Timing.Timer(1.2f, () =>
        {
            switch (which)
            {
                case Daily: UIStation.Canvas<PopupDaily>()?.DoGet(); break;
                case Holiday: UIStation.Canvas<PopupDailyHoliday>()?.DoGet(); break;
                case Wheel: UIStation.Canvas<PopupDailyWheel>()?.DoSpin(); break;
            }
        });
    }
}
