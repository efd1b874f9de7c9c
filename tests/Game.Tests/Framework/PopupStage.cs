using CatTarvo;
using Engine.Platform;
using Engine.Core;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Framework;

/// <summary>A main camera with a 2D ray caster (every layer unless a mask is given) and the popup station's canvas with the shipped popup templates read.</summary>
internal static class PopupStage
{
    public static UIStation Build(float cameraSize = 9.6f, int eventMask = -1)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        camGo.AddComponent(new Camera { orthographicSize = cameraSize });
        camGo.AddComponent(new Physics2DRaycaster { eventMask = new LayerMask(eventMask) });
        var go = new GameObject("UIStation", new RectTransform()) { layer = 5 };
        go.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera });
        go.AddComponent(new CanvasScaler { referenceResolution = new Vector2(1080, 1920) });
        go.AddComponent<GraphicRaycaster>();
        var station = go.AddComponent<UIStation>();
        UIStation.Instance = station;
        UIStation.PreloadAssets();
        return station;
    }

    /// <summary>The shipped bundles and tables and a new saved game in memory, as the game has them once started.</summary>
    public static void StartShippedGame()
    {
        ResetGame();
        LoadShippedTables();
        PlayerDataSystem.Instance.Initialize();
    }

    /// <summary>A started game's flags over <paramref name="store"/> (a new memory store when none is given), with
    /// no game singleton left from an earlier test.</summary>
    public static void ResetGame(IPreferenceStore? store = null)
    {
        Prefs.Use(store ?? new MemoryPreferenceStore());
        PlayerPrefsSystem.IsDelete = false;
        PlayerPrefsSystem.IsLoading = false;
        SceneLoader.Initializing = false;
        SLMaster.UseEditorFiles = false;
        ResetSingletons();
    }

    /// <summary>Forgets the saved-game facade, the tutorial, the special event and the achievements.</summary>
    public static void ResetSingletons()
    {
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        Singleton<SpecialEventSystem>.ResetInstance();
        Singleton<AchievementManager>.ResetInstance();
    }

    /// <summary>Empty caches, then the shipped bundles opened and the table bundle read.</summary>
    public static void LoadShippedTables()
    {
        ResourceStation.ResetAll();
        ResourceStation.LoadTablesNow();
    }
}
