using Engine.Core;

namespace CatTarvo;

/// <summary>
/// Base of the single-instance components. <see cref="Instance"/> returns the live component, else finds one
/// among the loaded scenes, else creates a scene object named after the type and adds the component.
/// A component destroyed with its scene counts as absent, so the next access finds or makes a new one.
/// </summary>
public class SingletonMono<T> : Behaviour where T : Behaviour, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                instance = EngineObject.FindObjectOfType<T>(true);
                if (instance == null)
                {
                    var go = new GameObject(typeof(T).Name);
                    instance = go.AddComponent<T>();
                }
            }
            return instance!;
        }
        set => instance = value;
    }

    /// <summary>True when a live instance exists, without creating one.</summary>
    public static bool HasInstance => instance != null || EngineObject.FindObjectOfType<T>(true) != null;
}
