namespace CatTarvo;

/// <summary>
/// Base of the plain single-instance systems: created on first use, never freed.
/// </summary>
public class Singleton<T> where T : class, new()
{
    private static T? instance;

    public static T Instance
    {
        get => instance ??= new T();
        set => instance = value;
    }

    /// <summary>Drops the instance so the next access makes a new one (a fresh world in tests).</summary>
    internal static void ResetInstance() => instance = null;
}
