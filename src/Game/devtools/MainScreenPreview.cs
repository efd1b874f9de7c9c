using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The real game started with every feature tip reached, to look at the whole main screen ("mainscreen"): the
/// counters filled, the speed-up running, the starter pack, news, mini-game and holiday buttons shown and a few
/// red dots lit; "mainscreen-holiday" adds the holiday look; "mainscreen-tutorial" is a new game at its first
/// tutorial step (the main screen clear, the finger pointing). The language follows the system's, as in the game (LANG=ja_JP.UTF-8 and the like).
/// </summary>
public class MainScreenPreview : Behaviour
{
    public const string Name = "mainscreen", HolidayName = "mainscreen-holiday", TutorialName = "mainscreen-tutorial";

    public static readonly DevScene Entry = DevScene.OnGame(new[] { Name, HolidayName, TutorialName },
        (startGame, which) => Start(startGame, holiday: which == HolidayName, tutorial: which == TutorialName));

    private bool holiday, idle, tutorial;

    /// <summary>Runs the game's own boot and, once the game scene stands, unlocks everything.</summary>
    public static void Start(Action startGame, bool holiday, bool idle = false, bool tutorial = false)
    {
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.buildIndex == AwakeSystem.MainSceneBuildIndex) new GameObject("MainScreenPreview").AddComponent(new MainScreenPreview { holiday = holiday, idle = idle, tutorial = tutorial });
        };
        startGame();
    }

    protected override void Start() => StartCoroutine(Unlock());

    private IEnumerator Unlock()
    {
        while (SceneLoader.Initializing) yield return null;
        var tips = TutorialSystem.Instance;
        if (tutorial)
        {
            // A new game's first step: the screen stays clear and the finger points where the first box lands.
            UISystem.Instance.Initialize();
            tips.PerformCurrStep();
            yield break;
        }
        // Today's calendars are taken, the offer and the holiday notice were seen, so no popup covers the screen.
        var data = PlayerDataSystem.Instance;
        data.SetTommorow(Clocks.Device.Now.AddDays(1));
        data.SetIsTodayGetDaily(true);
        data.SetIsTodayGetDailyHoliday(true);
        data.GetHolidaySpecialState(SpecialEventSystem.HolidayID, SpecialEventSystem.Instance.TimeAreaID_HolidaySpecial).IsShowTips = true;
        // The plain look whatever the date: only the holiday preview hears the season.
        if (!holiday && UISystem.Instance.canvasMain is { } plain) SpecialEventSystem.Instance.UnRegisterHolidaySpecial(plain);
        // The starter pack was offered already and runs for five more hours.
        data.SetBuyNoobPackState(2);
        data.SetNoobPackEndTime(Clocks.Device.Now.AddHours(5));
        foreach (var tip in Enum.GetValues<eFeatureTip>()) tips.TouchTip(tip);
        tips.CurrStep = eTutorialStep.Finished_T2;

        var values = ValueSystem.Instance;
        values.InitValue();
        values.Level = 12;
        values.Exp = 2300;
        values.Money = 12_345_678;
        values.MoneyPer = 4_321;
        values.FreeGem = 2_580;

        var ui = UISystem.Instance;
        ui.Initialize();
        var game = GameSystem.Instance;
        game.ActiveButtons();

        var main = ui.canvasMain!;
        main.ShowNoobPackGroup(true);
        main.UpdateTextNoobPackTimeNum("5");
        main.UpdateTextNoobPackTime("h");
        main.ShowWhatNewButton();
        main.ShowButtonMiniGame(true);
        main.PlayMiniGameButtonAnimate("Play");
        main.ShowHolidayEventButton();
        main.Show5XTips(true);
        ui.ShowTipsMap(true);
        ui.ShowTipsFreeGacha(true);
        ui.ShowTipsNewDecoration(true);
        ui.ShowTipsLevelUpPowerUpItem(true);
        main.ShowTipsMiniGame(true);

        // The speed-up shows its countdown once the ball has rolled in (not when measuring the screen at rest).
        if (idle) yield break;
        yield return new WaitForSeconds(1.5f);
        data.SetSpeedUpEndTime(Clocks.Device.Now.AddSeconds(299));
        game.DoPlaySpeedUp();
        // With no cats on the board the controller counts no income and, with no level-8 cat, no news; show both.
        values.MoneyPer = 4_321;
        main.ShowWhatNewButton();
        if (holiday)
        {
            PlayerPrefsSystem.IsLoading = true;
            main.OnHolidaySpecial(true);
        }
    }
}
