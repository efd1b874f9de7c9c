namespace CatTarvo;

/// <summary>Pooled lists of <typeparamref name="T"/>; a released list comes back empty.</summary>
public static class UIListPool<T>
{
    private static readonly UIObjectPool<List<T>> s_ListPool = new(null, l => l.Clear());

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
