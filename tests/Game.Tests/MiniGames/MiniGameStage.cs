using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Services;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Framework;
using Microsoft.Xna.Framework;

namespace Game.Tests.MiniGames;

/// <summary>
/// The mini-games' stage on the headless host: the game scene's index (so the stage's cats count) with the camera
/// and popup station of the developer scene, the shipped tables, a player owning the first cats up to a best
/// level, a fixed money per second, a manual clock and a scripted advertisement service.
/// </summary>
internal sealed class MiniGameStage : IDisposable
{
    public static readonly DateTime Start = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);

    public readonly string DataDir = Directory.CreateTempSubdirectory("minigame-tests-").FullName;
    public readonly HeadlessHost Host;
    public readonly CaptureLogSink Log = new();
    public readonly ManualClock Clock = new(Start);
    public readonly FakeAdService Ads = new() { DeliverImmediately = true, IsRewardedVideoAvailable = true, RewardedOutcome = FakeAdOutcome.Complete };

    public MiniGameStage(uint bestLevel = 8, ulong moneyPer = 1000)
    {
        Engine.Core.Log.SetStdErr(false);
        Host = new HeadlessHost(1f / 60f, DataDir);
        PopupStage.ResetGame();
        Clocks.Device = Clock;
        Clocks.Local = Clock;
        PlatformServices.Ads = Ads;
        PopupStage.LoadShippedTables();
        SceneManager.Register(AwakeSystem.MainSceneBuildIndex, "Game", _ => PreviewBackdrop.Build());
        SceneManager.LoadSceneNow(AwakeSystem.MainSceneBuildIndex);

        var data = PlayerDataSystem.Instance;
        data.Initialize();
        var cats = ResourceStation.LoadJson<CatTable>();
        for (uint level = 1; level <= bestLevel; level++)
        {
            var id = cats.LevelToID(data.StageNow, level)!;
            data.AddCatHave(id);
            data.SetMaxCat(id);
        }
        ValueSystem.Instance.InitValue();
        ValueSystem.Instance.MoneyPer = moneyPer;
        Host.Step();
    }

    public void Dispose()
    {
        Log.Dispose();
        Engine.Core.Log.SetStdErr(true);
        Host.Dispose();
        PlatformServices.Reset();
        ResourceStation.ResetAll();
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }

    public static PlayerDataSystem Data => PlayerDataSystem.Instance;
    public static ulong Money => ValueSystem.Instance.Money;
    public static ulong Gems => ValueSystem.Instance.FreeGem;

    public void Click(GameObject go) => Host.Click(go);

    /// <summary>Queues the launcher and waits until its panel has scaled in.</summary>
    public PopupMiniGameSelect OpenLauncher()
    {
        UIStation.Instance.AddToLine(eUI.MiniGameSelect, (PopupMiniGameSelect.Show, Array.Empty<object>()));
        Host.RunFor(0.7f);
        var select = UIStation.Canvas<PopupMiniGameSelect>()!;
        Assert.True(select.IsOpen);
        return select;
    }

    public MiniGameSelectElement Card(eMiniGameType type) =>
        UIStation.Canvas<PopupMiniGameSelect>()!.GetComponentsInChildren<MiniGameSelectElement>(true).Single(c => c.MiniGameType == type);

    /// <summary>Runs frames until the condition holds; fails after that much game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds, string what) =>
        Assert.True(Host.RunUntil(condition, (int)(seconds * 60)), what);
}
