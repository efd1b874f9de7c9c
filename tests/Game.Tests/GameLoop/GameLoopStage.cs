using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Services;
using Game.Tests.Framework;
using Game.Tests.Shop;
using Microsoft.Xna.Framework;

namespace Game.Tests.GameLoop;

/// <summary>The game loop's screens over a fresh saved game on the headless host: the popup station with the
/// shipped templates, a fake ad service, manual clocks, and taps through the real pointer.</summary>
internal sealed class GameLoopStage : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly string _folder = ShopRun.NewFolder();
    public readonly CaptureLogSink Log = new();
    public readonly ShopRun Run;
    public readonly FakeAdService Ads = new() { DeliverImmediately = true, IsRewardedVideoAvailable = true };
    public readonly ManualClock Clock = new(Start);
    public readonly UIStation Station;

    public GameLoopStage(eFeatureTip tips = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv3 | eFeatureTip.CatLv4)
    {
        Run = new ShopRun(_folder);
        Clocks.Device = Clock;
        Clocks.Local = Clock;
        PlatformServices.Ads = Ads;
        GameScenes.LoadingOverlay();
        Station = PopupStage.Build();
        var data = PlayerDataSystem.Instance;
        data.Data.FeatureTip = tips;
        TutorialSystem.Instance.Initialize(data.Data);
        Run.Host.RunFor(1.1f); // the loading overlay takes the touches for the first second
    }

    public void Dispose()
    {
        Run.Dispose();
        Clocks.Reset();
        Log.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    public Vector2 CentreOf(GameObject go) => PointerTaps.CentreOf(go);

    public void Tap(GameObject go) => Run.Host.Click(go);
}
