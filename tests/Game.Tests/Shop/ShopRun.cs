using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Game.Tests.Framework;

namespace Game.Tests.Shop;

/// <summary>
/// One run of the game on the headless host over a data folder: the preferences file of that folder, the shipped
/// tables, the game scene active, the saved game loaded, the player values taken from it and saving allowed.
/// A new run over the same folder is a restart; a run over a copy of the folder taken at some moment is a restart
/// after the game was killed at that moment (nothing written later reaches it).
/// </summary>
internal sealed class ShopRun : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly string DataDir;

    public ShopRun(string dataDir, bool initializing = false)
    {
        DataDir = dataDir;
        Log.SetStdErr(false);
        Host = new HeadlessHost(1f / 60f, dataDir);
        var prefs = Prefs.OpenFile(dataDir);
        prefs.BackgroundWrites = false;
        SceneManager.Register(1, "Game", _ => { });
        SceneManager.LoadSceneNow(1);
        PopupStage.ResetGame(prefs);
        Singleton<IAPSystem>.ResetInstance();
        PopupStage.LoadShippedTables();
        SceneLoader.Initializing = initializing;
        PlayerDataSystem.Instance.Initialize();
        ValueSystem.Instance.InitValue();
    }

    public static string NewFolder() => Directory.CreateTempSubdirectory("shop-tests-").FullName;

    /// <summary>The files of the data folder as they are now, in a new folder: what a kill at this moment leaves.</summary>
    public string KillCopy()
    {
        var copy = NewFolder();
        foreach (var f in Directory.GetFiles(DataDir)) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
        return copy;
    }

    public void Dispose()
    {
        Host.Dispose();
        SceneLoader.Initializing = false;
        Prefs.Use(new MemoryPreferenceStore());
        ResourceStation.ResetAll();
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        Singleton<IAPSystem>.ResetInstance();
    }
}
