using System.Diagnostics;
using System.Globalization;
using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Microsoft.Xna.Framework;

namespace SaveKillChild;

/// <summary>
/// Runs the game's save path with no window, for the kill test and the save figures.
/// <list type="bullet">
/// <item><c>play DIR [SECONDS]</c>: takes the data folder (exits with 3 if another copy holds it), loads the game from
/// the preferences in DIR and prints "L money new items board"; then, frame after frame in real time, raises money,
/// an item count and a platform together (each change saves) and prints "F money" after every frame,
/// "S n money" when write number n takes the values, and "W n" once write n is complete on the disk. The
/// preferences are flushed every SECONDS (default: the game's interval). It runs until it is killed.</item>
/// <item><c>bench [DIR]</c>: prints the time of one full save of a full board with every achievement, and how often
/// the preferences file is written while such a board saves on every payout.</item>
/// </list>
/// </summary>
public static class Program
{
    public const string ItemID = "11011";
    public const int BoardSize = 45;

    public static int Main(string[] args)
    {
        Log.SetStdErr(args.Length > 0 && args[0] == "bench");
        var dir = args.Length > 1 ? args[1] : Directory.CreateTempSubdirectory("save-bench-").FullName;
        switch (args.Length > 0 ? args[0] : "")
        {
            case "play": return Play(dir, args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : null);
            case "bench": return Bench(dir);
            default:
                Console.Error.WriteLine("usage: SaveKillChild play DIR | bench [DIR]");
                return 2;
        }
    }

    /// <summary>The board location of platform <paramref name="i"/> (nine columns, five floors).</summary>
    public static Vector2 Location(int i) => new(i % 9 * 2 - 4, i / 9 * 2);

    private static HeadlessHost Boot(string dir)
    {
        Prefs.Salvage = RootMaster.SalvageSlots;
        var host = new HeadlessHost(1f / 60f, dir);
        SceneManager.Register(1, "Game", _ => { });
        SceneManager.LoadSceneNow(1);
        Prefs.OpenFile(dir);
        PlayerDataSystem.Instance.Initialize();
        // The board would clear this once it stands; here nothing else has to be built first.
        SceneLoader.Initializing = false;
        return host;
    }

    private static int Play(string dir, float? flushSeconds)
    {
        var out_ = Console.Out;
        using var folderLock = DataFolderLock.Take(dir);
        if (folderLock.Outcome == DataFolderLock.Result.HeldByAnother) { Console.Error.WriteLine("the data folder is held by another copy"); return 3; }
        var newGame = new CaptureLogSink();
        var host = Boot(dir);
        var store = (FilePreferenceStore)Prefs.Store;
        if (flushSeconds is { } f) store.FlushInterval = f;
        var data = PlayerDataSystem.Instance;
        bool isNew = newGame.Contains(LogLevel.Info, "New Game");
        newGame.Dispose();

        ulong money = data.GetMoney();
        var board = data.CopyPlatformSaveStates();
        out_.WriteLine(FormattableString.Invariant($"L {money} {(isNew ? 1 : 0)} {data.GetItemCount(ItemID)} {BoardMoney(board)}"));

        store.Saving += () => out_.WriteLine(FormattableString.Invariant($"S {store.WritesTaken + 1} {data.GetMoney()}"));
        store.Written += n => out_.WriteLine(FormattableString.Invariant($"W {n}"));
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (true)
        {
            money++;
            data.SetItemCount(ItemID, money);
            data.SetPlatformSaveState(Location((int)(money % BoardSize)), new PlatformSaveState { PlateID = 1, EarnTimer = money }, false);
            data.SetMoney(money);
            double now = clock.Elapsed.TotalSeconds;
            host.FrameDelta = (float)Math.Max(now - last, 1e-4);
            last = now;
            host.Step();
            out_.WriteLine(FormattableString.Invariant($"F {money}"));
            Thread.Sleep(Math.Max(0, (int)(1000.0 / 60 - (clock.Elapsed.TotalSeconds - now) * 1000)));
        }
    }

    /// <summary>The highest money value written into any platform of the board (each frame marks one).</summary>
    public static ulong BoardMoney(OrderedDictionary<string, PlatformSaveState> board)
    {
        ulong max = 0;
        foreach (var state in board.Values) max = Math.Max(max, (ulong)state.EarnTimer);
        return max;
    }

    private static int Bench(string dir)
    {
        using var host = Boot(dir);
        var data = PlayerDataSystem.Instance;
        FillFullBoard(data);
        var master = SLMaster.GetSLMaster();

        string text = SLMaster.ToJson(data.Data);
        const int warm = 500, runs = 2000;
        for (int i = 0; i < warm; i++) master.Save(data.Data);
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            data.SetItemCount(ItemID, (ulong)i);   // a real change each time, as a payout would make
            long t0 = Stopwatch.GetTimestamp();
            master.Save(data.Data);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant(
            $"full save (serialise and store), {BoardSize} platforms, {data.GetStageData(1).AchievementNowStates.Count} achievement states, {text.Length} chars: median {times[runs / 2]:0.000} ms, p90 {times[runs * 9 / 10]:0.000} ms, max {times[^1]:0.000} ms (target <= 0.2 ms median)"));

        // Play: every cat pays every few seconds, each payout saves; count the file writes.
        int writes = 0;
        Prefs.Store.Saving += () => writes++;
        var clock = Stopwatch.StartNew();
        double last = 0, seconds = 5;
        int saves = 0, frame = 0;
        ulong money = data.GetMoney();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            // 45 cats each paying every 4 s: about 11 payouts a second, one every 5 frames at 60 frames a second.
            if (frame++ % 5 == 0) { data.SetMoney(++money); saves++; }
            double now = clock.Elapsed.TotalSeconds;
            host.FrameDelta = (float)Math.Max(now - last, 1e-4);
            last = now;
            host.Step();
            Thread.Sleep(Math.Max(0, (int)(1000.0 / 60 - (clock.Elapsed.TotalSeconds - now) * 1000)));
        }
        Console.WriteLine(FormattableString.Invariant(
            $"play with a full board: {saves} saves and {writes} preference-file writes in {clock.Elapsed.TotalSeconds:0.0} s = {writes / clock.Elapsed.TotalSeconds:0.00} writes a second (target <= 1)"));
        return 0;
    }

    private static void FillFullBoard(PlayerDataSystem data)
    {
        for (int i = 0; i < BoardSize; i++)
            data.SetPlatformSaveState(Location(i), new PlatformSaveState
            {
                PlateID = i % 14 + 1, ColorCode = "FFC0A0FF", LayerY = i / 9 * 2, CatID = $"Cat1_{i % 24 + 1}",
                EarnTimer = 1.25f + i, BoxType = i % 7 == 0 ? eBoxType.Common : eBoxType.None,
            }, false);
        var stage = data.GetStageData(1);
        foreach (var type in Enum.GetValues<eAchievementType>())
        {
            stage.AchievementRecords[type] = 123456789L * (byte)type;
            for (int rank = 1; rank <= 5; rank++)
                stage.AchievementNowStates[$"{type}_{rank}"] = new AchievementState { RewardState = (eAchievementState)(rank % 3) };
        }
        for (int i = 1; i <= 24; i++)
        {
            stage.CatHave.Add($"Cat1_{i}");
            data.GetCatBuyState($"Cat1_{i}").MoneyTimes = i;
        }
        for (int i = 0; i < 120; i++) data.SetItemCount((11011 + i * 10).ToString(CultureInfo.InvariantCulture), (ulong)i);
        data.SetMoney(987654321987UL);
    }
}
