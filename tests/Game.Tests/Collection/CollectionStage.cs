using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Services;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Framework;
using Microsoft.Xna.Framework;

namespace Game.Tests.Collection;

/// <summary>
/// The shipped bundles and tables, a new saved game in a data folder of its own, the popup station, and a share
/// sheet that checks, at the moment it is handed a file, that the file is a whole picture.
/// </summary>
internal sealed class CollectionStage : IDisposable
{
    public readonly string DataDir = Directory.CreateTempSubdirectory("collection-tests-").FullName;
    public readonly HeadlessHost Host;
    public readonly CaptureLogSink Log = new();
    public readonly UIStation Station;
    public readonly CheckingShareSheet Sheet = new();

    public CollectionStage(eFeatureTip tips = eFeatureTip.None)
    {
        Engine.Core.Log.SetStdErr(false);
        Host = new HeadlessHost(1f / 60f, DataDir);
        PopupStage.StartShippedGame();
        SetTips(tips);
        PlatformServices.ShareSheet = Sheet;
        Station = PopupStage.Build();
        Host.Step();
    }

    public static PlayerDataSystem Data => PlayerDataSystem.Instance;

    public static void SetTips(eFeatureTip tips)
    {
        Data.Data.FeatureTip = tips;
        TutorialSystem.Instance.Initialize(Data.Data);
    }

    public void Dispose()
    {
        Log.Dispose();
        Engine.Core.Log.SetStdErr(true);
        Host.Dispose();
        ResourceStation.ResetAll();
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        Singleton<AchievementManager>.ResetInstance();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }

    public void Click(GameObject go) => Host.Click(go);

    /// <summary>Records every file handed over, and whether it was then a complete PNG (signature and end chunk).</summary>
    internal sealed class CheckingShareSheet : IShareSheet
    {
        public readonly List<(string Path, bool Whole)> Shared = new();

        public void ShareImage(string imagePath, Action<bool>? done = null)
        {
            Shared.Add((imagePath, IsWholePng(imagePath)));
            done?.Invoke(true);
        }

        public static bool IsWholePng(string path)
        {
            if (!File.Exists(path)) return false;
            var bytes = File.ReadAllBytes(path);
            byte[] head = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
            byte[] tail = { 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 };
            return bytes.Length > 20 && bytes.AsSpan(0, 8).SequenceEqual(head) && bytes.AsSpan(bytes.Length - 8).SequenceEqual(tail);
        }
    }
}
