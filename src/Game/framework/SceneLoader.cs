namespace CatTarvo;

/// <summary>
/// The loading screen. For now only its start-up flag: set from process start until the game scene's board
/// stands. While it is set, saving is suspended.
/// </summary>
public class SceneLoader : SingletonMono<SceneLoader>
{
    public static bool Initializing = true;

    /// <summary>The value the bar is heading for; it only grows.</summary>
    public float endValue;

    public void Slider(float increse, float duration) => endValue += increse;
}
