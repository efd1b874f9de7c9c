using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Services;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Framework;
using Microsoft.Xna.Framework;

namespace Game.Tests.Collection;

/// <summary>
/// The shipped bundles and tables on the first stage's scene, a new saved game in memory, the popup station and a
/// share sheet that records what it is handed. <see cref="Restart"/> reads the saved game again from the same
/// preferences, as a new start of the game does.
/// </summary>
internal sealed class AlbumStage : IDisposable
{
    public readonly string DataDir = Directory.CreateTempSubdirectory("album-tests-").FullName;
    public readonly HeadlessHost Host;
    public readonly CaptureLogSink Log = new();
    public readonly UIStation Station;
    public readonly CollectionStage.CheckingShareSheet Sheet = new();

    public AlbumStage(eFeatureTip tips = eFeatureTip.CatLv4, int ownedCats = 12)
    {
        Engine.Core.Log.SetStdErr(false);
        Host = new HeadlessHost(1f / 60f, DataDir);
        SceneManager.Register(1, "Game", _ => { });
        SceneManager.LoadSceneNow(1);
        PopupStage.StartShippedGame();
        foreach (var list in GachaSystem.NewItems.Values) list.Clear();
        var cats = Cats.StageCatList(1);
        for (int i = 0; i < ownedCats; i++) Data.AddCatHave(cats[i]);
        CollectionStage.SetTips(tips);
        PlatformServices.ShareSheet = Sheet;
        Station = PopupStage.Build();
        Host.Step();
    }

    public static PlayerDataSystem Data => PlayerDataSystem.Instance;
    public static CatTable Cats => ResourceStation.LoadJson<CatTable>();

    /// <summary>Opens the album and waits until it has slid in.</summary>
    public PopupAlbum OpenAlbum()
    {
        var album = UIStation.Canvas<PopupAlbum>()!;
        album.Show();
        Host.RunUntil(() => album.albumMark!.isShow && album.albumMark.AlbumPageElements.Count == 3);
        Host.RunFor(0.6f);
        return album;
    }

    public static void Restart()
    {
        PlayerDataSystem.Instance.Save();
        Singleton<PlayerDataSystem>.ResetInstance();
        PlayerDataSystem.Instance.Initialize();
    }

    public void Dispose()
    {
        Log.Dispose();
        Engine.Core.Log.SetStdErr(true);
        Host.Dispose();
        ResourceStation.ResetAll();
        foreach (var list in GachaSystem.NewItems.Values) list.Clear();
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        Singleton<SpecialEventSystem>.ResetInstance();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }

    public static Vector2 ScreenCentre(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(Camera.main, (corners[0] + corners[2]) / 2);
    }

    public void Click(GameObject go)
    {
        var at = ScreenCentre(go.transform);
        Host.PointerMove(at);
        Host.Click(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves far enough for the drag to begin there (20 px towards the
    /// end), then on by <paramref name="dx"/> more pixels in a few moves, and releases: the widget measures
    /// <paramref name="dx"/>.</summary>
    public void DragBy(Vector2 from, float dx)
    {
        float sign = dx < 0 ? -1 : 1;
        var start = from + new Vector2(sign * 20, 0);
        Host.PointerDown(from);
        Host.PointerMove(start);
        for (int i = 1; i <= 4; i++) Host.PointerMove(start + new Vector2(dx * i / 4f, 0));
        Host.PointerUp(start + new Vector2(dx, 0));
    }
}
