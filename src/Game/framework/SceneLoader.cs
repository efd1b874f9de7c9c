using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The loading screen with one progress bar across both scenes. Every start-up job adds a fixed amount to the
/// value the bar heads for; the bar itself glides there. It survives the change to the game scene and then belongs
/// to it. <see cref="Initializing"/> is set from process start until the game scene's board stands; while it is set,
/// saving is suspended and the dispenser and the controller's delayed checks wait.
/// </summary>
public class SceneLoader : SingletonMono<SceneLoader>
{
    public static bool Initializing = true;

    // Increments of the start-up steps.
    public const float AwakeUpper = 0.05f;
    public const float PoolSpawn = 0.1f;
    public const float PreLoadAllAsset = 0.05f;
    public const float PreLoadFont = 0.1f;
    public const float PreLoadCat = 0.05f;
    public const float Platform = 0.2f;
    public const float LoadAllCats = 0.1f;

    /// <summary>Everything the two scenes add: 0.85 in the boot scene, 0.55 of game-scene preloading and the board.</summary>
    public const float FullBar = 0.85f + 0.55f + Platform;

    public Slider? slider;

    /// <summary>The value the bar is heading for; it only grows.</summary>
    public float endValue;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.activeSceneChanged += OnActiveSceneChanged;
        SceneManager.sceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDestroy()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.activeSceneChanged -= OnActiveSceneChanged;
        SceneManager.sceneUnloaded -= OnSceneUnloaded;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) { }

    // The next Slider call then starts from what the bar shows.
    private void OnActiveSceneChanged(Scene from, Scene to) { if (slider != null) Tween.KillTweensOf(slider); }

    private void OnSceneUnloaded(Scene scene)
    {
        if (this == null) return;
        var game = SceneManager.GetSceneByBuildIndex(AwakeSystem.MainSceneBuildIndex);
        if (game != Scene.None) SceneManager.MoveGameObjectToScene(gameObject, game);
    }

    public void Slider(float increse, float duration)
    {
        endValue += increse;
        if (slider == null) return;
        var bar = slider;
        Tween.To(() => bar.value, v => bar.value = v, endValue, duration).SetTarget(bar);
    }

    /// <summary>The loading screen's backdrop: a picture of its own, not shown again once loading is done.</summary>
    public Engine.UI.Image? backdrop;

    public void Hide()
    {
        gameObject.SetActive(false);
        backdrop?.activeSprite?.texture.ReleaseUpload();
        Log.Info("Loading done");   // the first moment the game saves; also what the process tests wait for
    }
}
