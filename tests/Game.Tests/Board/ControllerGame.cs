using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>
/// The real game on the headless host, from the boot scene to the game scene, with one manual clock as both the
/// device and the local clock, and a data folder that outlives a process: <see cref="Restart"/> quits (leave time
/// stamped, game saved) and starts a new process on the same folder after a chosen absence.
/// </summary>
internal sealed class ControllerGame : IDisposable
{
    /// <summary>A June Wednesday, away from the holiday season, at noon.</summary>
    public static readonly DateTime Start = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The player's tips: tutorial done, dispenser hint done, offline money unlocked.</summary>
    public const eFeatureTip Tips = eFeatureTip.Finished_T1 | eFeatureTip.CatLv2 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv3 | eFeatureTip.CatLv4;

    public readonly string DataDir = Directory.CreateTempSubdirectory("controller-").FullName;
    public readonly ManualClock Clock;
    public readonly CaptureLogSink Log = new();
    public HeadlessHost Host;

    public ControllerGame(DateTime? start = null)
    {
        Clock = new ManualClock(start ?? Start);
        Engine.Core.Log.SetStdErr(false);
        Host = NewProcess();
    }

    private HeadlessHost NewProcess()
    {
        var host = new HeadlessHost(1f / 60f, DataDir);
        Clocks.Device = Clock;
        Clocks.Local = Clock;
        ResourceStation.ResetAll();
        SceneLoader.Initializing = true;
        PlayerPrefsSystem.IsLoading = false;
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        GameScenes.Register();
        return host;
    }

    public static GameSystem Controller => GameSystem.Instance;
    public static PlayerDataSystem Data => PlayerDataSystem.Instance;
    public static ulong Money => ValueSystem.Instance.Money;

    /// <summary>Boots to the game scene and lets the delayed checks run.</summary>
    public void Boot()
    {
        SceneManager.LoadSceneNow(0);
        Assert.True(Host.RunUntil(() => !SceneLoader.Initializing, 1200), "the game scene never finished loading");
        Host.RunFor(0.3f);
    }

    /// <summary>A first run that leaves a saved game with the tips and the given cats on the board's first places.</summary>
    public void BootWithBoard(params string[] cats)
    {
        Boot();
        Data.SetStep(eTutorialStep.Finished_T1);
        TutorialSystem.Instance.TouchTip(Tips);
        var places = EmptyPlaces();
        if (places.Count == 0)
        {
            PlatformManager.Instance.AddNewPlatforms(1);
            places = EmptyPlaces();
        }
        Assert.True(places.Count > cats.Length, "the new game's board is too small for the fixture");
        for (int i = 0; i < cats.Length; i++)
        {
            var state = Data.GetPlatformSaveState(places[i])!;
            state.CatID = cats[i];
        }
        Data.Save();
        // The board of the next start stands on this saved game.
        Restart(TimeSpan.Zero);
    }

    /// <summary>Quits, lets <paramref name="away"/> pass (negative: the clock was set back) and starts again.</summary>
    public void Restart(TimeSpan away)
    {
        Application.Shutdown();
        Host.Dispose();
        Clock.Advance(away);
        Host = NewProcess();
        Boot();
    }

    /// <summary>Minimises the window for <paramref name="away"/>, then restores it and lets the checks run.</summary>
    public void Minimise(TimeSpan away)
    {
        Application.SetPaused(true);
        Clock.Advance(away);
        Application.SetPaused(false);
        Host.RunFor(0.3f);
    }

    /// <summary>Saved places above the ground row with neither cat nor box.</summary>
    public static List<Vector2> EmptyPlaces() => PlatformManager.Instance.EmptyLoc();

    public static int BoxesOnBoard()
        => Data.CopyPlatformSaveStates().Values.Count(s => s.BoxType != eBoxType.None);

    public static PopupOffline? OfflinePopup => UIStation.IsOpen(eUI.Offline) ? (PopupOffline)UIStation.collection[eUI.Offline] : null;

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        Engine.Core.Log.SetStdErr(true);
        Clocks.Reset();
        ResourceStation.ResetAll();
        SceneLoader.Initializing = false;
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
