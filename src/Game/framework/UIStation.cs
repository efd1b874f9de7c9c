using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The popup station. For now the popup queue and popup access: <see cref="Canvas{T}"/> creates a popup once
/// as a child of the station and returns the same one afterwards.
/// </summary>
public class UIStation : SingletonMono<UIStation>
{
    private static readonly Dictionary<Type, GUIBase> collection = new();

    private UiLineUp? lineUp;

    private UiLineUp uiLineUp => lineUp ??= new UiLineUp(this);

    public static T Canvas<T>() where T : GUIBase, new()
    {
        if (collection.TryGetValue(typeof(T), out var popup) && popup != null) return (T)popup;
        var go = new GameObject(typeof(T).Name, null, Instance.transform);
        var created = go.AddComponent<T>();
        collection[typeof(T)] = created;
        return created;
    }

    public static bool IsExist<T>() where T : GUIBase => collection.TryGetValue(typeof(T), out var popup) && popup != null;

    /// <summary>Reads the popup and element templates (filled in with the popups themselves).</summary>
    public static void PreloadAssets() { }

    public void AddToLine(eUI id, (Action<object[]> Action, object[] Args) pair) => uiLineUp.AddToLine(id, pair);

    public void RemoveAction(eUI id) => uiLineUp.RemoveAction(id);

    public bool IsLiningUp(eUI id) => uiLineUp.IsLiningUp(id);
}
