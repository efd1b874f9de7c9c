using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>
/// The soak: the real game on the board benchmark's saved game (the fullest board, a cat earning on every platform
/// above the ground), left running for a number of game minutes under a fast-forward. The dispenser and payouts go
/// on by themselves; every <see cref="ChurnSeconds"/> the run opens a box the dispenser dropped (as a tap does) and
/// merges the lowest pair of equal cats whose result is already owned (as a drop does), so a platform frees and the
/// dispenser keeps dropping; popups that open meanwhile are closed with the back key. Every few game minutes the
/// game is paused and resumed through the application's pause path (as a minimised window is); the first pause and
/// every third after it outlast the offline minimum, so the return pays offline money (its popup shows) and drops
/// offline boxes: with the device clock on game time, that only happens if both clocks really run as one.
/// Every game minute it reads the working set, the managed heap, the open handles, the threads and the median
/// frame time. After the window closed it prints the curve and the verdict (<see cref="SoakVerdict"/>), then loads
/// the saved game from the data folder afresh and checks it against the board as it stood at the end.
/// Nothing of this allocates per frame.
/// </summary>
public sealed class SoakRun
{
    /// <summary>The fast-forward when none is asked for: an hour of game time in six real minutes.</summary>
    public const float DefaultTimeScale = 10f;

    /// <summary>Game seconds between one box opened and one pair merged.</summary>
    public const float ChurnSeconds = 20f;

    /// <summary>Game seconds between two looks for an open popup to close.</summary>
    public const float PopupSeconds = 2f;

    /// <summary>Game seconds of a short pause.</summary>
    public const float ShortPauseSeconds = 20f;

    /// <summary>Game minutes of play between two pauses in a long soak (a short one pauses five times).</summary>
    public const float PauseEveryMinutes = 3f;

    /// <summary>Real seconds the game may take to become interactive before the soak gives up.</summary>
    public const float StartTimeout = 180f;

    private readonly double _length;
    private readonly double _pauseEvery;
    private readonly float _timeScale;
    private readonly List<SoakSample> _samples = new();
    private readonly Stopwatch _real = new();
    private readonly Stopwatch _sinceBoot = Stopwatch.StartNew();
    private readonly double[] _frameMs = new double[16384];
    private readonly Dictionary<string, int> _popupsClosed = new();
    private readonly Dictionary<string, string> _boardAtEnd = new();
    private int _frames;
    private long _lastFrame, _lastDrawn;
    private double _start, _nextSample, _nextChurn, _nextPopup, _nextPause, _pauseEnd;
    private int _pauses, _longPauses, _boxesOpened, _merges;
    private bool _started, _paused, _finished;
    private ulong _moneyAtEnd;
    private PlayerData? _seeded;
    private TimingSubscription? _tick;
    private string? _failure;

    public SoakRun(float minutes, float timeScale)
    {
        _length = minutes * 60.0;
        _pauseEvery = Math.Min(PauseEveryMinutes, minutes / 5f) * 60.0;
        _timeScale = timeScale;
    }

    /// <summary>Writes the board benchmark's saved game, keeps a copy read back as the game reads it, and starts watching.</summary>
    public void Seed()
    {
        BoardBench.Seed();
        _seeded = SLMaster.GetSLMaster().Load();
        _tick = Timing.EveryUpdate(Tick);
    }

    private static double GameSeconds => Time.timeAsDouble;

    private void Tick()
    {
        if (_finished) return;
        if (!_started)
        {
            if (!BoardBench.Interactive())
            {
                if (_sinceBoot.Elapsed.TotalSeconds > StartTimeout) End($"the game was not interactive after {StartTimeout:0} s");
                return;
            }
            Begin();
            return;
        }

        // Frame time from one drawn frame to the next: a host catching up runs several updates per drawn frame.
        long drawn = RenderPipeline.FramesRendered;
        if (drawn != _lastDrawn)
        {
            long now = Stopwatch.GetTimestamp();
            if (_frames < _frameMs.Length) _frameMs[_frames++] = (now - _lastFrame) * 1000.0 / Stopwatch.Frequency / (drawn - _lastDrawn);
            _lastFrame = now;
            _lastDrawn = drawn;
        }

        double t = GameSeconds - _start;
        if (_paused)
        {
            if (t >= _pauseEnd)
            {
                _paused = false;
                Log.Info("Soak: resuming");
                Application.SetPaused(false);
                _nextPause = t + _pauseEvery;
            }
        }
        else
        {
            if (t >= _nextPopup)
            {
                _nextPopup = t + PopupSeconds;
                ClosePopup();
            }
            if (t >= _nextChurn)
            {
                _nextChurn = t + ChurnSeconds;
                if (!UIStation.HaveAnyPopupOpen())
                {
                    OpenBox();
                    MergePair();
                }
            }
            if (t >= _nextPause) Pause(t);
        }
        if (t >= _nextSample)
        {
            _nextSample += 60;
            Sample(t);
            if (_samples.Count >= (int)Math.Round(_length / 60)) End(null);
        }
    }

    private void Begin()
    {
        _started = true;
        _start = GameSeconds;
        _nextSample = 60;
        _nextChurn = ChurnSeconds;
        _nextPopup = PopupSeconds;
        _nextPause = _pauseEvery;
        _real.Start();
        _lastFrame = Stopwatch.GetTimestamp();
        _lastDrawn = RenderPipeline.FramesRendered;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Soak: {_length / 60:0.#} game minutes at {_timeScale:0.##}x, a pause every {_pauseEvery / 60:0.#} game minutes of play"));
    }

    /// <summary>One pause half a minute past the offline minimum, then two short ones, and so on; none that would
    /// outlast the run.</summary>
    private void Pause(double t)
    {
        double longPause = (ResourceStation.LoadJson<ValueTable>().OfflineMin + 0.5) * 60.0;
        double length = _pauses % 3 == 0 ? longPause : ShortPauseSeconds;
        if (t + length + 30 > _length) length = ShortPauseSeconds;
        if (t + length + 30 > _length)
        {
            _nextPause = double.MaxValue;
            return;
        }
        _pauses++;
        if (length > ShortPauseSeconds) _longPauses++;
        _paused = true;
        _pauseEnd = t + length;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Soak: pausing for {length:0} game seconds"));
        Application.SetPaused(true);
    }

    /// <summary>The back key over whatever popup is open; one that ignores it now (an animation) gets it again later.</summary>
    private void ClosePopup()
    {
        if (!GameSystem.HasInstance || !UIStation.HaveAnyPopupOpen()) return;
        foreach (var (id, popup) in UIStation.collection)
        {
            if (popup == null || !popup.IsOpen) continue;
            var name = id.ToString();
            _popupsClosed[name] = _popupsClosed.GetValueOrDefault(name) + 1;
            break;
        }
        GameSystem.Instance.EscapeDo();
    }

    /// <summary>Opens one box that has landed, as a tap on it does.</summary>
    private void OpenBox()
    {
        foreach (var (_, platform) in PlatformManager.Instance.Platforms)
        {
            var box = platform.Box;
            if (box == null || box.BoxNowState != eBoxNowState.Idle || box.IsPrizeDrawn) continue;
            box.OpenBox();
            _boxesOpened++;
            return;
        }
    }

    /// <summary>Drops the lower-placed of the lowest pair of equal resting cats onto the other, as a drag does.</summary>
    private void MergePair()
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        Cat? best = null, twin = null;
        int bestLevel = int.MaxValue;
        foreach (var (_, a) in PlatformManager.Instance.Platforms)
        {
            var ca = a.Cat;
            if (ca == null || ca.CatNowState != eCatNowState.Idle || (int)cats.Level(ca.ID) >= bestLevel) continue;
            var next = cats.Next(ca.ID);
            if (next == CatStateCheckCat.CAT_MAX || PlayerDataSystem.Instance.IsNewCat(next)) continue;
            foreach (var (_, b) in PlatformManager.Instance.Platforms)
            {
                var cb = b.Cat;
                if (cb == null || cb == ca || cb.ID != ca.ID || cb.CatNowState != eCatNowState.Idle) continue;
                best = ca;
                twin = cb;
                bestLevel = (int)cats.Level(ca.ID);
                break;
            }
        }
        if (best?.Platform == null || twin?.Platform == null) return;
        best.SetState(eCatNowState.CheckCat, twin.Platform);
        _merges++;
    }

    private void Sample(double t)
    {
        double managed = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
        double median = 0;
        if (_frames > 0)
        {
            Array.Sort(_frameMs, 0, _frames);
            median = _frameMs[_frames / 2];
        }
        _frames = 0;
        var sample = new SoakSample((int)Math.Round(t / 60), _real.Elapsed.TotalSeconds, Environment.WorkingSet / (1024.0 * 1024.0),
            managed, Entries("/proc/self/fd"), Entries("/proc/self/task"), median);
        _samples.Add(sample);
        _lastFrame = Stopwatch.GetTimestamp();
        _lastDrawn = RenderPipeline.FramesRendered;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Soak minute {sample.Minute}: working set {sample.WorkingSetMb:0.0} MB, managed {sample.ManagedMb:0.0} MB, {sample.Handles} handles, {sample.Threads} threads, frame {sample.FrameMsMedian:0.00} ms"));
    }

    private static int Entries(string folder)
    {
        try { return Directory.GetFileSystemEntries(folder).Length; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return -1; }
    }

    /// <summary>Notes the board as it stands (the saved game is checked against it) and quits as closing the window does.</summary>
    private void End(string? failure)
    {
        _finished = true;
        _failure = failure;
        _tick?.Dispose();
        if (_paused) Application.SetPaused(false);
        if (failure is null)
        {
            var data = PlayerDataSystem.Instance;
            foreach (var (loc, platform) in PlatformManager.Instance.Platforms)
                _boardAtEnd[data.Vector2ToStringKey(loc)] = platform.Cat != null ? platform.Cat.ID : "";
            _moneyAtEnd = ValueSystem.Instance.Money;
        }
        Application.Quit();
    }

    /// <summary>After the window closed: prints the curve, the verdict and the saved game's check; the process's exit code.</summary>
    public int Finish(string dataFolder)
    {
        var output = Console.Out;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {_length / 60:0.#} game minutes at {_timeScale:0.##}x in {_real.Elapsed.TotalSeconds:0} real seconds; {_pauses} pauses ({_longPauses} past the offline minimum), {_boxesOpened} boxes opened, {_merges} merges"));
        if (_popupsClosed.Count > 0)
            output.WriteLine("popups closed: " + string.Join(", ", _popupsClosed.Select(p => $"{p.Key} x{p.Value}")));
        foreach (var line in SoakVerdict.Curve(_samples)) output.WriteLine(line);

        var lines = new List<string>();
        bool pass = _failure is null && _finished && SoakVerdict.Judge(_samples, lines);
        foreach (var line in lines) output.WriteLine("  " + line);
        output.WriteLine(_failure is not null ? $"verdict: FAIL ({_failure})"
            : !_finished ? "verdict: FAIL (the window closed before the soak ended)"
            : pass ? "verdict: pass" : "verdict: FAIL (grown beyond noise)");

        var problems = CheckSavedGame(dataFolder, out var summary);
        output.WriteLine(problems.Count == 0 ? $"saved game: pass ({summary})" : "saved game: FAIL: " + string.Join("; ", problems));
        output.WriteLine($"data folder: {dataFolder}");
        output.Flush();
        return pass && problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Reads the saved game from the data folder as a new start would, and compares it with the seeded game and
    /// with the board as it stood when the soak ended: every platform kept, each holding the cat it showed, money
    /// grown, no owned cat, best cat, gem, level or tip lost.
    /// </summary>
    private List<string> CheckSavedGame(string folder, out string summary)
    {
        var problems = new List<string>();
        summary = "";
        if (_seeded is null || !_finished || _failure is not null)
        {
            problems.Add("the soak did not run to its end");
            return problems;
        }
        Prefs.OpenFile(folder);
        var master = new RootMaster();
        if (!SLMaster.IsSavedGame(Prefs.Store.GetString(master.UseKey, ""))) problems.Add($"the primary slot {master.UseKey} does not read as a saved game");
        var saved = master.Load();
        int stageIndex = AwakeSystem.MainSceneBuildIndex;
        if (!saved.StageDatas.TryGetValue(stageIndex, out var stage) || !_seeded.StageDatas.TryGetValue(stageIndex, out var seededStage))
        {
            problems.Add("no game stage in the saved game");
            return problems;
        }

        var keys = stage.PlatformSaveState.Keys.ToHashSet();
        var seededKeys = seededStage.PlatformSaveState.Keys.ToHashSet();
        if (!keys.SetEquals(seededKeys)) problems.Add($"platforms {keys.Count}, seeded {seededKeys.Count} (missing: {string.Join(" ", seededKeys.Except(keys))})");
        if (_boardAtEnd.Count != seededKeys.Count) problems.Add($"the board showed {_boardAtEnd.Count} platforms at the end, seeded {seededKeys.Count}");
        int cats = 0;
        foreach (var (key, cat) in _boardAtEnd)
        {
            var savedCat = stage.PlatformSaveState.TryGetValue(key, out var state) ? state.CatID ?? "" : null;
            if (savedCat != cat) problems.Add($"platform {key} saved with '{savedCat}', the board showed '{cat}'");
            if (cat != "") cats++;
        }

        ulong Count(PlayerData d, string id) => d.Items.TryGetValue(id, out var item) ? item.Count : 0;
        ulong money = Count(saved, UsefullMethod.ITEM_ID_COIN), seededMoney = Count(_seeded, UsefullMethod.ITEM_ID_COIN);
        if (money <= seededMoney) problems.Add($"money did not grow ({seededMoney} -> {money})");
        if (money < _moneyAtEnd) problems.Add($"money saved {money}, below the {_moneyAtEnd} held at the end");
        ulong gems = Count(saved, UsefullMethod.ITEM_ID_FREEGEM) + Count(saved, UsefullMethod.ITEM_ID_BUYGEM);
        ulong seededGems = Count(_seeded, UsefullMethod.ITEM_ID_FREEGEM) + Count(_seeded, UsefullMethod.ITEM_ID_BUYGEM);
        if (gems < seededGems) problems.Add($"gems {seededGems} -> {gems}");
        var lost = seededStage.CatHave.Except(stage.CatHave).ToList();
        if (lost.Count > 0) problems.Add($"owned cats lost: {string.Join(" ", lost)}");
        if (stage.MaxCat != seededStage.MaxCat) problems.Add($"best cat '{seededStage.MaxCat}' -> '{stage.MaxCat}'");
        if (stage.Level < seededStage.Level) problems.Add($"level {seededStage.Level} -> {stage.Level}");
        if (saved.TiroStep != _seeded.TiroStep || (saved.FeatureTip & _seeded.FeatureTip) != _seeded.FeatureTip) problems.Add("tutorial or tips lost");

        summary = string.Create(CultureInfo.InvariantCulture,
            $"{keys.Count} platforms and {cats} cats as the board showed them, money {seededMoney} -> {money}, gems {seededGems} -> {gems}, {stage.CatHave.Count} cats owned, level {stage.Level}");
        return problems;
    }
}
