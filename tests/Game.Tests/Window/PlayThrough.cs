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

    /// <summary>The same drag on a board drawn <paramref name="scale"/> times the size of the first view: the cat
    /// is picked up and let go as far above the plates as the smaller cats stand.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to, float scale) =>
        Drag((from.X, from.Y + (int)MathF.Round(60 * (1 - scale))), (to.X, to.Y + (int)MathF.Round(200 * (1 - scale))));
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
    /// Writes the saved game the whole-game play-through's first stage (<c>ToTheLevelEightCat</c>) leaves: the first
    /// tutorial done (the editor's is still to come), level 7, the level-8 cat on (6, 4) and a level-4 cat on (2, 2),
    /// a few unopened boxes, every cat tip up to the level-8 cat and the rating dialog seen, today's calendars
    /// claimed and, in the holiday season, its notice shown; the starter-pack offer shown and closed with its clock
    /// running (its button counts down; nothing opens on start), some 15 to 18 K money and no gems (the stage itself
    /// leaves the few its level-ups gave, and in the season the holiday calendar's first capsule). A stage run on
    /// its own starts from this; in the whole chain it starts from what the stage before it left.
    /// </summary>
    public void SeedAfterTheLevelEightCat()
    {
        Directory.CreateDirectory(Data);
        var now = Clocks.Device.Now;
        var game = new RootMaster().NewData();
        game.TiroStep = eTutorialStep.Finished_T1;
        game.FeatureTip = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv2 | eFeatureTip.CatLv3
            | eFeatureTip.CatLv4 | eFeatureTip.CatLv5 | eFeatureTip.CatLv6 | eFeatureTip.CatLv7 | eFeatureTip.CatLv8
            | eFeatureTip.DailyReward | eFeatureTip.RatePop;
        var stage = new StageData { Level = 7, Exp = 79, LeaveStageTime = now };
        game.StageDatas[AwakeSystem.MainSceneBuildIndex] = stage;
        AddPlatforms(stage, stage.Level);
        stage.PlatformSaveState[Key((6, 4))].CatID = "Cat1_8";
        stage.PlatformSaveState[Key((2, 2))].CatID = "Cat1_4";
        foreach (var box in new[] { (4, 2), (4, 4), (2, 6), (4, 8) }) stage.PlatformSaveState[Key(box)].BoxType = eBoxType.Common;
        for (int i = 1; i <= 8; i++) stage.CatHave.Add($"Cat1_{i}");
        stage.MaxCat = "Cat1_8";
        game.Items[UsefullMethod.ITEM_ID_COIN] = new ItemState { Count = 16_000 };
        game.BuyNoobPackState = 2;
        game.NoobPackEndTime = now.AddHours(Table<ValueTable>().NoobPackAddHour);
        // Today's calendars are taken, so a stage starts on the bare main screen.
        game.IsTodayGetDaily = game.IsTodayGetDailyHoliday = true;
        game.LoginDaysHoliday = 1;
        game.LoginDays = 1;
        game.Tommorow = GameSystem.NextRollOver(now.AddMinutes(5));
        if (SpecialEventSystem.IsHolidayDate(now))
        {
            var season = SpecialEventSystem.HolidayWindow(now);
            game.HolidaySpecialStates[SpecialEventSystem.HolidayID] = new()
            {
                [SpecialEventSystem.WindowID(season.StartTime, season.EndTime)] = new SpecialEventState { IsShowTips = true },
            };
        }

        using var store = new FilePreferenceStore(Path.Combine(Data, Prefs.FileName));
        store.SetString(RootMaster.SaveKey1, SLMaster.ToJson(game));
        store.SetInt("IsLoadBackupData", 0);
        // A player who met the level-8 cat on this version has nothing new to read about it.
        store.SetString(PlayerPrefsSystem.KEY_OpenedWhatNew, Engine.Platform.Application.version);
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

    // ---- planned play on the board of a 720 x 1280 window ----

    public static readonly (int X, int Y) Dispenser = (360, 1180);
    public static readonly (int X, int Y) NewCatGreat = (512, 1165);
    public static readonly (int X, int Y) LevelUpOk = (360, 900);

    /// <summary>The platforms a box can land on, by the player level that brings them.</summary>
    public static readonly (int Level, (int X, int Y) Loc)[] Platforms =
    {
        (1, (2, 2)), (1, (4, 2)), (1, (6, 2)), (1, (4, 4)), (1, (6, 4)), (2, (4, 6)), (3, (2, 4)), (4, (6, 6)),
        (5, (2, 6)), (6, (4, 8)), (7, (6, 8)),
    };
    public static readonly int[] LevelExp = { 0, 12, 17, 25, 35, 50, 70, 98 };    // to pass level 1 .. 7
    public static readonly int[] MergeExp = { 0, 2, 4, 6, 11, 19, 33, 57 };       // a merge of two cats of level 1 .. 7

    /// <summary>How large the board is drawn at a player level, against the view of levels 1 to 4: the camera
    /// widens at level 5 (the screen-ratio table's 9:16 steps; the next comes at level 8).</summary>
    public static float ViewScale(int level) => level < 5 ? 1f : level < 8 ? 18f / 21f
        : throw new ArgumentOutOfRangeException(nameof(level), "no view measured from level 8 on");

    /// <summary>Where the plate of a platform is drawn at a player level.</summary>
    public static (int X, int Y) Spot((int X, int Y) loc, int level)
    {
        float scale = ViewScale(level);
        float y2 = level < 5 ? 915 : 965.5f;                                  // the lowest row's plates
        return ((int)Math.Round(360 + (loc.X - 4) * 113.5f * scale), (int)Math.Round(y2 - (loc.Y - 2) * 113f * scale));
    }

    /// <summary>The board as the script leaves it: the level of the cat on each platform (0: none).</summary>
    public sealed class BoardPlan
    {
        public readonly Dictionary<(int X, int Y), int> Cats = new();
        public int Level = 1, Exp;
        public readonly HashSet<int> Seen = new() { 1, 2 };
        public readonly List<string> Popups = new();

        public IEnumerable<(int X, int Y)> Open => Platforms.Where(p => p.Level <= Level).Select(p => p.Loc);
        public List<(int X, int Y)> Empty => Open.Where(l => Cats.GetValueOrDefault(l) == 0).ToList();
        public int Count(int level) => Cats.Values.Count(v => v == level);
    }

    /// <summary>The first tutorial: two boxes dropped on the square and right plates, tapped open, their cats
    /// dragged together, the reveal of the level-2 cat answered; the dispenser's tip follows.</summary>
    public void Tutorial(PlayScript s, BoardPlan b)
    {
        s.T = 3.6f;
        s.Screenshot(Shot("tutorial-box"));
        s.T = 4.0f;
        s.Click((360, 650));
        s.T = 7.2f;
        s.Click((587, 650));
        s.T = 9.0f;
        s.Drag(Spot((4, 4), 1), Spot((6, 4), 1));
        b.Cats[(6, 4)] = 2;
        b.Exp = MergeExp[1];
        s.T += 2.0f;
        s.Screenshot(Shot("newcat2"));
        s.Click(NewCatGreat, 1.5f);
        s.Screenshot(Shot("tip-dispenser"));
    }

    /// <summary>Taps the dispenser until every free platform holds a box, then opens them all. Until the level-4
    /// cat every box is a common one, which always holds a level-1 cat.</summary>
    public static void FillAndOpen(PlayScript s, BoardPlan b)
    {
        var empty = b.Empty;
        // A tap takes a second off the ten-second countdown; a full board stops the dispenser, so spare taps
        // change nothing.
        float until = s.T + empty.Count * 1.15f + 0.6f;
        while (s.T < until) s.Click(Dispenser, 0.12f);
        s.T += 1.0f;                                                   // the last box lands
        foreach (var loc in empty)
        {
            var (x, y) = Spot(loc, b.Level);
            s.Click((x, y - (int)(40 * ViewScale(b.Level))), 0.25f);
            b.Cats[loc] = 1;
        }
        s.T += 0.8f;
    }

    /// <summary>Drags the cat on <paramref name="from"/> onto its twin on <paramref name="to"/>, and answers the
    /// reveal of a new cat and the level-up that follow (screenshots "newcatN" and "levelupN").</summary>
    public void Merge(PlayScript s, BoardPlan b, (int X, int Y) from, (int X, int Y) to)
    {
        int level = b.Cats[from];
        Assert.Equal(level, b.Cats[to]);
        s.Drag(Spot(from, b.Level), Spot(to, b.Level), ViewScale(b.Level));
        b.Cats[from] = 0;
        b.Cats[to] = level + 1;
        b.Exp += MergeExp[level];
        bool newCat = b.Seen.Add(level + 1);
        bool levelUp = b.Level < LevelExp.Length && b.Exp >= LevelExp[b.Level];
        if (levelUp) { b.Exp -= LevelExp[b.Level]; b.Level++; }
        if (newCat)
        {
            s.T += 1.5f;
            b.Popups.Add($"newcat{level + 1}");
            s.Screenshot(Shot($"newcat{level + 1}"));
            s.Click(NewCatGreat, 1.2f);
        }
        if (levelUp)
        {
            s.T += 1.0f;
            b.Popups.Add($"levelup{b.Level}");
            s.Screenshot(Shot($"levelup{b.Level}"));
            s.Click(LevelUpOk, 1.5f);
        }
    }

    /// <summary>Merges twins below <paramref name="top"/>, highest first, while <paramref name="more"/> holds.</summary>
    public void MergeTwins(PlayScript s, BoardPlan b, int top, Func<bool> more)
    {
        while (more())
        {
            var twin = b.Cats.Where(c => c.Value > 0 && c.Value < top).GroupBy(c => c.Value).Where(g => g.Count() >= 2)
                .OrderByDescending(g => g.Key).FirstOrDefault();
            if (twin is null) return;
            var pair = twin.Select(c => c.Key).OrderBy(l => l.Y).ThenBy(l => l.X).Take(2).ToArray();
            Merge(s, b, pair[1], pair[0]);
        }
    }

    /// <summary>Every platform the player has holds what the plan put there: the planned cat, or nothing or a box
    /// the dispenser dropped since.</summary>
    public static void AssertBoard(BoardPlan b, StageData stage)
    {
        foreach (var loc in b.Open)
        {
            Assert.True(stage.PlatformSaveState.TryGetValue(Key(loc), out var saved), $"platform {Key(loc)} missing");
            int level = b.Cats.GetValueOrDefault(loc);
            if (level > 0) Assert.Equal($"Cat1_{level}", saved!.CatID);
            else Assert.True(string.IsNullOrEmpty(saved!.CatID), $"platform {Key(loc)}: expected no cat, saved {saved.CatID}");
        }
        Assert.DoesNotContain(stage.PlatformSaveState, p => !b.Open.Any(l => Key(l) == p.Key) && !string.IsNullOrEmpty(p.Value.CatID));
    }

    /// <summary>Adds the platforms of every level up to <paramref name="level"/> that the saved board lacks, empty.</summary>
    public static void AddPlatforms(StageData stage, int level)
    {
        var generate = Table<PlatformGenerateTable>();
        var platforms = Table<PlatformTable>();
        var colour = Table<ColorCodeTable>().Default.HexPlate;
        for (int l = 1; l <= level; l++)
            foreach (var row in generate.PlatformDatas(l))
                stage.PlatformSaveState.TryAdd(Key((row.LocX, row.LocY)), new PlatformSaveState
                {
                    PlateID = platforms.GetData(row.PlatformID).PlateID, ColorCode = colour, LayerY = row.LocY,
                });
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
