using System.Globalization;
using System.Text;
using CatTarvo;
using Engine.Platform;
using StbImageSharp;
using static Game.Tests.Window.WindowSmokeTests;

namespace Game.Tests.Window;

/// <summary>Timed pointer and key events, written as the game's input script.</summary>
internal sealed class PlayScript
{
    /// <summary>The quit dialog's Yes on a 720 x 1280 window.</summary>
    public static readonly (int X, int Y) QuitYes = (360, 765);

    private readonly StringBuilder _text = new();

    /// <summary>The time of the next event, in seconds of game time from the start.</summary>
    public float T;

    public void At(float after, string action)
    {
        _text.Append(string.Create(CultureInfo.InvariantCulture, $"{T:0.00} {action}\n"));
        T += after;
    }

    public void Click((int X, int Y) p, float after = 0.3f) => At(after, $"click {p.X} {p.Y}");
    public void Key(string key, float after = 0.5f) => At(after, $"key {key}");
    public void Screenshot(string path) => At(0.05f, $"screenshot {path}");

    /// <summary>Picks a cat up by its body and lets it go over the target's platform.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        var (x1, y1) = (from.X, from.Y - 60);
        var (x2, y2) = (to.X, to.Y - 200);
        At(0.1f, $"down {x1} {y1}");
        for (int i = 1; i <= 5; i++) At(0.06f, $"move {x1 + (x2 - x1) * i / 5} {y1 + (y2 - y1) * i / 5}");
        At(0.9f, $"up {x2} {y2}");
    }

    /// <summary>Escape opens the quit dialog; its Yes closes the game (which saves on the way out). A picture
    /// asked for after that must never be written; a plain quit after it is a guard that ends a stuck run.</summary>
    public void QuitThroughTheDialog(string shot)
    {
        At(1.0f, "key Escape");
        Screenshot(shot);
        Click(QuitYes, 3f);
        Screenshot(StillOpen(shot));
        T += 5f;
        At(0, "quit");
    }

    public static string StillOpen(string shot) => Path.ChangeExtension(shot, null) + "-still-open.png";

    public override string ToString() => _text.ToString();
}

/// <summary>
/// One player's game in the real window, run as a chain of game processes on one data folder: each run plays a
/// script, ends through the quit dialog, and hands back the saved game it left. Screenshots and saved games stay
/// in a temporary folder (kept with CATTARVO_KEEP_PLAYTHROUGH=1).
/// </summary>
internal sealed class PlayThrough : IDisposable
{
    public readonly string Root;

    public PlayThrough(string name) => Root = Directory.CreateTempSubdirectory($"cattarvo-{name}-").FullName;

    public string Data => Path.Combine(Root, "data");
    public string Shot(string name) => Path.Combine(Root, name + ".png");

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("CATTARVO_KEEP_PLAYTHROUGH") == "1") return;
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }

    /// <summary>Runs the game on the script, checks it ended through its quit dialog, and returns the saved game.</summary>
    public PlayerData Run(PlayScript script, string tag, params string[] extra)
    {
        var file = Path.Combine(Root, tag + ".script");
        File.WriteAllText(file, script.ToString());
        var args = new List<string> { "--size", "720x1280", "--fixed-dt", "--data-dir", Data, "--script", file };
        args.AddRange(extra);
        var (code, output) = RunGame(args.ToArray());
        File.WriteAllText(Path.Combine(Root, tag + ".log"), output);
        Assert.True(code == 0, $"{tag}: the game exited with {code}:\n{output}");
        Assert.DoesNotContain("Input script line", output);
        Assert.Empty(Directory.GetFiles(Root, "*-still-open.png"));       // each run ended through its quit dialog
        return GameProcessTests.SavedGame(Data);
    }

    /// <summary>Changes the saved game in the data folder between runs, as a developer would.</summary>
    public void EditSavedGame(Action<PlayerData> edit)
    {
        using var store = new FilePreferenceStore(Path.Combine(Data, Prefs.FileName));
        var key = store.GetInt("IsLoadBackupData") == 0 ? RootMaster.SaveKey1 : RootMaster.SaveKey2;
        var game = SLMaster.FromJson(store.GetString(key)) ?? throw new InvalidOperationException("no saved game");
        edit(game);
        store.SetString(key, SLMaster.ToJson(game));
        store.Save();
    }

    /// <summary>
    /// Writes the saved game of a player who has just met the level-8 cat the way the whole-game play-through's
    /// first stage leaves it: tutorial done, level 7, the board of that level with the level-8 cat and a few
    /// lower ones, every cat tip up to the level-8 cat seen, some money and no gems. A stage run on its own starts
    /// from this; in the whole chain it starts from what the stage before it left.
    /// </summary>
    public void SeedAfterTheLevelEightCat()
    {
        Directory.CreateDirectory(Data);
        var generate = Table<PlatformGenerateTable>();
        var platforms = Table<PlatformTable>();
        var colour = Table<ColorCodeTable>().Default.HexPlate;

        var game = new RootMaster().NewData();
        game.TiroStep = eTutorialStep.Finished_T2;
        game.FeatureTip = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv2 | eFeatureTip.CatLv3
            | eFeatureTip.CatLv4 | eFeatureTip.CatLv5 | eFeatureTip.CatLv6 | eFeatureTip.CatLv7 | eFeatureTip.CatLv8;
        var stage = new StageData { Level = 7, Exp = 10, LeaveStageTime = Clocks.Device.Now };
        game.StageDatas[AwakeSystem.MainSceneBuildIndex] = stage;
        string[] cats = { "Cat1_8", "Cat1_6", "Cat1_5", "Cat1_4", "Cat1_3", "Cat1_2", "Cat1_1", "Cat1_1" };
        int n = 0;
        for (int level = 1; level <= stage.Level; level++)
            foreach (var row in generate.PlatformDatas(level))
            {
                var key = Key((row.LocX, row.LocY));
                if (stage.PlatformSaveState.ContainsKey(key)) continue;
                var cat = row.LocY > 0 && n < cats.Length ? cats[n++] : "";
                stage.PlatformSaveState[key] = new PlatformSaveState
                {
                    PlateID = platforms.GetData(row.PlatformID).PlateID, ColorCode = colour, LayerY = row.LocY, CatID = cat,
                };
            }
        for (int i = 1; i <= 8; i++) stage.CatHave.Add($"Cat1_{i}");
        stage.MaxCat = "Cat1_8";
        game.Items[UsefullMethod.ITEM_ID_COIN] = new ItemState { Count = 20_000 };
        // Today's calendars are taken, so a stage starts on the bare main screen.
        game.IsTodayGetDaily = game.IsTodayGetDailyHoliday = true;
        game.LoginDaysHoliday = 1;
        game.LoginDays = 1;
        game.Tommorow = Clocks.Device.Now.Date.AddDays(1).AddHours(8);

        using var store = new FilePreferenceStore(Path.Combine(Data, Prefs.FileName));
        store.SetString(RootMaster.SaveKey1, SLMaster.ToJson(game));
        store.SetInt("IsLoadBackupData", 0);
        store.Save();
    }

    public static T Table<T>() where T : ITableBase =>
        TableLoader.FromText<T>(File.ReadAllText(Path.Combine(RepoContent, "tables", typeof(T).Name + ".json")));

    public static int Profit(string catId) =>
        (int)System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoContent, "tables", "CatTable.json")))
            .RootElement.GetProperty(catId).GetProperty("Profit").GetInt64();

    public static string RepoContent
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "content", "tables"))) return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("content/tables not found above the test folder");
        }
    }

    public static ulong Money(PlayerData game) => (ulong)game.Items[UsefullMethod.ITEM_ID_COIN].Count;

    public static ulong Count(PlayerData game, string item) => game.Items.TryGetValue(item, out var i) ? i.Count : 0;

    /// <summary>Free and bought gems together.</summary>
    public static ulong Gems(PlayerData game) => Count(game, UsefullMethod.ITEM_ID_FREEGEM) + Count(game, UsefullMethod.ITEM_ID_BUYGEM);

    public static string Key((int X, int Y) loc) => string.Create(CultureInfo.InvariantCulture, $"{loc.X}_{loc.Y}");

    /// <summary>The board's area is drawn: many colours, and the white of the lowest left plate beside its cat.</summary>
    public static void AssertBoardDrawn(ImageResult img, string what)
    {
        Assert.Equal((720, 1280), (img.Width, img.Height));
        Assert.True(DistinctColours(img) > 200, $"{what}: the window looks blank");
        var plate = Pixel(img, 60, 912);
        Assert.True(plate.R > 220 && plate.G > 220 && plate.B > 220, $"{what}: the plate at (2, 2) expected, got {plate}");
    }

    /// <summary>A popup is open: the board behind it is dimmed, and its button (when given) is bright over it.</summary>
    public static void AssertPopup(ImageResult img, (int X, int Y)? button, string what)
    {
        var sky = Pixel(img, 20, 150);
        Assert.True(sky.B < 200, $"{what}: the screen behind the popup is not dimmed ({sky})");
        if (button is { } p)
        {
            var c = Pixel(img, p.X - 40, p.Y);
            Assert.True(Math.Max(c.R, Math.Max(c.G, c.B)) > 180, $"{what}: its button at {p} is not drawn ({c})");
        }
    }

    /// <summary>The holiday notice's and the starter-pack offer's close buttons.</summary>
    public static readonly (int X, int Y) HolidayNoticeClose = (632, 258), StarterPackClose = (668, 225);

    /// <summary>Closes what opens on the start of a run, as the saved game says it will: the holiday notice (once a
    /// season, from the level-8 cat on) and the starter-pack offer (until it has been shown or bought), in that order.</summary>
    public static void CloseTheStartPopups(PlayScript s, PlayerData game)
    {
        CloseTheHolidayNotice(s, game);
        if (game.BuyNoobPackState < 2 && (game.NoobPackEndTime == DateTime.MinValue || Clocks.Device.Now <= game.NoobPackEndTime))
            s.Click(StarterPackClose, 1.5f);
    }

    /// <summary>Closes the holiday notice when the run starts in the season and the notice of this season is unseen.</summary>
    public static void CloseTheHolidayNotice(PlayScript s, PlayerData game)
    {
        var now = DateTime.Now;
        var window = SpecialEventSystem.HolidayWindow(now);
        bool noticeSeen = game.HolidaySpecialStates.TryGetValue("Holiday Special", out var states)
            && states.TryGetValue(SpecialEventSystem.WindowID(window.StartTime, window.EndTime), out var state) && state.IsShowTips;
        if (SpecialEventSystem.IsHolidayDate(now) && game.FeatureTip.HasFlag(eFeatureTip.CatLv8) && !noticeSeen) s.Click(HolidayNoticeClose, 1.5f);
    }
}
