using CatTarvo;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Framework;

/// <summary>
/// The real game on the headless host over a data folder of its own, started as a new process starts it:
/// empty caches, the loading flags at their start values, no saved-game facade, tutorial or screen-ratio system
/// left from before, the game's scenes registered. <see cref="Boot"/> runs the boot scene until the board stands;
/// <see cref="Restart"/> ends this process and starts another on the same folder.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    private readonly string _data;

    public HeadlessHost Host { get; private set; }
    public CaptureLogSink Log { get; private set; }

    public BootedGame(string folderPrefix)
    {
        _data = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        (Host, Log) = NewProcess();
    }

    private (HeadlessHost, CaptureLogSink) NewProcess()
    {
        var host = new HeadlessHost(1f / 60f, _data);
        Engine.Core.Log.SetStdErr(false);
        var log = new CaptureLogSink();
        ResourceStation.ResetAll();
        SceneLoader.Initializing = true;
        PlayerPrefsSystem.IsLoading = false;
        PlayerPrefsSystem.IsDelete = false;
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        Singleton<DpiRatioSystem>.ResetInstance();
        GameScenes.Register();
        return (host, log);
    }

    /// <summary>Loads the boot scene and runs until the board has finished loading.</summary>
    public void Boot()
    {
        SceneManager.LoadSceneNow(GameScenes.BootSceneBuildIndex);
        Assert.True(Host.RunUntil(() => !SceneLoader.Initializing, 1200), "the board never finished loading");
    }

    /// <summary>Ends this process (what it has not written is lost) and starts a new one on the same folder.</summary>
    public void Restart()
    {
        Log.Dispose();
        Host.Dispose();
        (Host, Log) = NewProcess();
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        ResourceStation.ResetAll();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
