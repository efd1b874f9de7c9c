using System.Collections;
using Engine.Core;

namespace Engine.Loop;

/// <summary>
/// A long-lived owner for routines that must outlive the object that starts them (a popup that hides itself
/// while its delayed work goes on). It lives on a hidden object that survives scene changes.
/// </summary>
public sealed class RoutineHost : Behaviour
{
    private static RoutineHost? _instance;

    private static RoutineHost Instance
    {
        get
        {
            if (_instance == null)
            {
                var go = new GameObject("[RoutineHost]");
                DontDestroyOnLoad(go);
                _instance = go.AddComponent<RoutineHost>();
            }
            return _instance!;
        }
    }

    /// <summary>Starts a routine that only ends by itself, by <see cref="Stop"/> or with the process.</summary>
    public static Coroutine? Run(IEnumerator routine) => Instance.StartCoroutine(routine);

    public static void Stop(Coroutine? routine) => Routines.Stop(routine);
}
