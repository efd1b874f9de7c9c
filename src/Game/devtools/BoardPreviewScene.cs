using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The board as a player of a given level sees it, to look at its layout: "board-N" builds level 1's platforms
/// and then levels up to N one level at a time, with the camera and backdrop following the screen-ratio table.
/// Nothing is saved (the initialising flag stays set).
/// </summary>
public static class BoardPreviewScene
{
    public const int BuildIndex = 105;
    public const string Prefix = "board-";

    public static readonly DevScene Entry = DevScene.Matching(Prefix + "N", "N a level from 1 to 35",
        name => TryLevel(name, out var level) ? new DevSceneStart(BuildIndex, name, s => Build(s, level)) : null);

    /// <summary>The level of a scene name "board-N" (1 to 35), or false when it is not one.</summary>
    public static bool TryLevel(string? name, out int level)
    {
        level = 0;
        return name != null && name.StartsWith(Prefix, StringComparison.Ordinal)
               && int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out level)
               && level is >= 1 and <= 35;
    }

    public static void Build(Scene scene, int level)
    {
        ResourceStation.Instance.Initialize();
        SceneLoader.Initializing = true;
        DpiRatioSystem.PlayerLevel = () => 1;
        DpiRatioSystem.SetDPI();

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.backgroundColor = new Color(250, 232, 220);
        var back = new GameObject("BackGround").AddComponent(new SpriteRenderer { sortingLayerName = UsefullMethod.SORTINGLAYER_BackGround });
        var view = camGo.AddComponent(new BoardPreviewView { Camera = cam, Back = back });

        Engine.Loop.RoutineHost.Run(Grow(level, view));
    }

    private static IEnumerator Grow(int level, BoardPreviewView view)
    {
        yield return ResourceStation.LoadTableBundle();
        view.Back!.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1");
        DpiRatioSystem.Instance.Register(view);
        var board = new GameObject("PlatformManager").AddComponent<PlatformManager>();
        yield return null; // the board starts: the layout of level 1
        for (int lv = 1; lv <= level; lv++) board.AddNewPlatforms(lv);
    }
}

/// <summary>The preview's camera and backdrop, sized by the screen-ratio table as the level grows.</summary>
public class BoardPreviewView : Behaviour, IDpiObserver
{
    public Camera? Camera;
    public SpriteRenderer? Back;

    public void UpdateValue(AdjustValue value)
    {
        if (Camera != null) Camera.orthographicSize = value.CameraSize;
        if (Back?.sprite is { } sprite)
            Back.transform.localScale = new Vector3(value.BackSize.X / sprite.bounds.X, value.BackSize.Y / sprite.bounds.Y, 1);
    }
}
