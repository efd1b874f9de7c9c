using Engine.Assets;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The popup station on the game scene's interface canvas. Every popup is made once, on its first request, from
/// its template of the "ui" bundle, as a child of the station, and kept for the rest of the process (hiding only
/// deactivates it). The station also answers which popups are open, runs the two show animations and owns the
/// popup queue.
/// <para>
/// Hooks: Awake takes the canvas scaler; Start registers with the screen-ratio system and applies the reference
/// resolution of the screen's ratio class to the scaler.
/// </para>
/// A popup whose template is missing is logged ("{name} is not Exist!!!") and the request yields nothing; if that
/// request was the running queue entry, the entry is released so the popups behind it still come.
/// </summary>
public class UIStation : SingletonMono<UIStation>, IDpiObserver
{
    public static readonly Dictionary<eUI, GUIBase> collection = new();
    /// <summary>Popup templates by name; a template leaves this map once its popup is made.</summary>
    public static readonly Dictionary<string, Template> popupuis = new();
    public static readonly Dictionary<string, Template> elements = new();

    // Templates already turned into popups. Only a popup destroyed with its scene (a return to the boot scene)
    // ever needs one again; without this it could not be made a second time.
    private static readonly Dictionary<string, Template> madeFrom = new();

    private static eUI runningQueued = eUI.None;

    public CanvasScaler? canvasScaler;

    /// <summary>Pop-in of a panel: overshoots a little past full size and settles.</summary>
    public AnimationCurve AnimationCurveScale = new(
        new Keyframe(0f, 0f, 0f, 3.2f),
        new Keyframe(0.55f, 1.1f, 0f, 0f),
        new Keyframe(0.8f, 0.97f, 0f, 0f),
        new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>Slide-in: a fast start that brakes into a small overshoot (the end value itself overshoots).</summary>
    public AnimationCurve AnimationCurveMoveIn1 = new(
        new Keyframe(0f, 0f, 0f, 2.4f),
        new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>The settle back from the overshoot: gentle at both ends.</summary>
    public AnimationCurve AnimationCurveMoveIn2 = new(
        new Keyframe(0f, 0f, 0f, 0f),
        new Keyframe(1f, 1f, 0f, 0f));

    private UiLineUp? lineUp;

    static UIStation()
    {
        // A fresh world (a new host in tests) starts without popups or read templates.
        World.Resetting += () =>
        {
            collection.Clear();
            popupuis.Clear();
            elements.Clear();
            madeFrom.Clear();
            runningQueued = eUI.None;
        };
    }

    public UiLineUp uiLineUp => lineUp ??= new UiLineUp(this);

    protected override void Awake()
    {
        canvasScaler ??= GetComponent<CanvasScaler>();
    }

    protected override void Start()
    {
        DpiRatioSystem.Instance.Register(this);
        canvasScaler ??= GetComponent<CanvasScaler>();
        ApplyResolution();
    }

    protected override void OnDestroy()
    {
        DpiRatioSystem.Instance.UnRegister(this);
    }

    public void UpdateValue(AdjustValue value) => ApplyResolution();

    private void ApplyResolution()
    {
        if (canvasScaler is null) return;
        canvasScaler.referenceResolution = DpiRatioSystem.Resolution;
    }

    // ------------------------------------------------------------------ popup access

    /// <summary>The popup of class T, made on the first request; nothing when its template is missing.</summary>
    public static T? Canvas<T>() where T : GUIBase
    {
        var id = GetUIClassType(typeof(T));
        if (collection.TryGetValue(id, out var made))
        {
            if (made != null) return (T)made;
            collection.Remove(id);
        }
        var popup = Load<T>(aUIAttribute.GetFileName(id) ?? "");
        if (popup is null)
        {
            ReleaseIfRunning(id);
            return null;
        }
        collection[id] = popup;
        return popup;
    }

    /// <summary>A copy of the named popup template under the station; the template is dropped from <see cref="popupuis"/>.</summary>
    public static T? Load<T>(string name) where T : GUIBase
    {
        if (!popupuis.TryGetValue(name, out var template) && !madeFrom.TryGetValue(name, out template))
        {
            Log.Error(string.Format("{0} is not Exist!!!", name));
            return null;
        }
        var go = template.Instantiate(Instance.transform);
        popupuis.Remove(name);
        madeFrom[name] = template;
        var popup = go.GetComponent<T>();
        if (popup is null)
        {
            Log.Error($"Template {name} has no {typeof(T).Name}; no popup is made");
            EngineObject.DestroyImmediate(go);
        }
        return popup;
    }

    /// <summary>The first id whose popup class is <paramref name="type"/>; <see cref="eUI.None"/> if none.</summary>
    public static eUI GetUIClassType(Type type)
    {
        foreach (var id in Ids)
            if (aUIAttribute.GetClassType(id) == type) return id;
        return eUI.None;
    }

    public static bool IsExist(eUI id) => collection.TryGetValue(id, out var p) && p != null;

    public static bool IsExist<T>() where T : GUIBase => IsExist(GetUIClassType(typeof(T)));

    public static bool IsOpen(eUI id) => collection.TryGetValue(id, out var p) && p != null && p.IsOpen;

    public static bool HaveAnyPopupOpen()
    {
        foreach (var id in Ids)
            if (IsOpen(id)) return true;
        return false;
    }

    private static readonly eUI[] Ids = Enum.GetValues<eUI>().OrderBy(v => (int)v).ToArray();

    /// <summary>Reads every template of the "ui" and "element" bundles; their pictures go into the asset cache.</summary>
    public static void PreloadAssets()
    {
        Read(eBundle.ui, popupuis);
        Read(eBundle.element, elements);
    }

    private static void Read(eBundle bundle, Dictionary<string, Template> into)
    {
        foreach (var a in ResourceStation.LoadAllAsset(bundle))
        {
            if (a.Asset is Template t) into.TryAdd(a.Name, t);
            // The templates name these pictures; caching them spares a second opening of the file.
            else ResourceStation.AddAsset(ResourceStation.Key(bundle, a.Name), a.Asset);
        }
    }

    // ------------------------------------------------------------------ elements

    public static GameObject? LoadElement(string name, Transform parent)
    {
        if (elements.TryGetValue(name, out var template)) return template.Instantiate(parent);
        Log.Error(string.Format("{0} is not Exist!!!", name));
        return null;
    }

    /// <summary>A copy of the element under <paramref name="parent"/>; if it was not read, straight from the "element" bundle.</summary>
    public static T? LoadElement<T>(string name, Transform parent) where T : class
    {
        if (elements.TryGetValue(name, out var template)) return template.Instantiate(parent).GetComponent<T>();
        Log.Error(string.Format("{0} is not Exist!!!", name));
        return ResourceStation.LoadGameObject(eBundle.element, name, parent)?.GetComponent<T>();
    }

    public static T? LoadElement<T>(string name, Transform parent, Vector2 localPosition) where T : class
    {
        if (!elements.TryGetValue(name, out var template))
        {
            Log.Error(string.Format("{0} is not Exist!!!", name));
            return null;
        }
        var go = template.Instantiate(parent);
        go.transform.localPosition = new Vector3(localPosition.X, localPosition.Y, 0);
        return go.GetComponent<T>();
    }

    // ------------------------------------------------------------------ find helpers

    public static Transform? Find(Transform? root, string path)
    {
        if (root is null)
        {
            Log.Error("Find root id null");
            return null;
        }
        return root.Find(path);
    }

    public static GameObject? FindGameObject(Transform? root, string path) => Find(root, path)?.gameObject;

    public static T? Find<T>(Transform? root, string path) where T : class
    {
        if (root is null)
        {
            Log.Error(string.Format("Find<{0}> root is null", typeof(T).Name));
            return null;
        }
        return ComponentAt<T>(root, path);
    }

    public static T? Find<T>(RectTransform? rect, string path) where T : class
    {
        if (rect is null)
        {
            Log.Error(string.Format("Find<{0}> rect is null", typeof(T).Name));
            return null;
        }
        return ComponentAt<T>(rect, path);
    }

    /// <summary>Every T in the child's subtree, the child included (inactive ones too).</summary>
    public static T[] FindChildrens<T>(Transform? root, string path) where T : class
    {
        if (root is null)
        {
            Log.Error(string.Format("Find<{0}> root is null", typeof(T).Name));
            return Array.Empty<T>();
        }
        var child = root.Find(path);
        if (child is null)
        {
            Log.Error(string.Format("{0} is null", path));
            return Array.Empty<T>();
        }
        return child.gameObject.GetComponentsInChildren<T>(true);
    }

    private static T? ComponentAt<T>(Transform root, string path) where T : class
    {
        var child = root.Find(path);
        if (child is null)
        {
            Log.Error(string.Format("{0} is null", path));
            return null;
        }
        return child.gameObject.GetComponent<T>();
    }

    // ------------------------------------------------------------------ show animations

    /// <summary>Scales the rectangle from 0 to 1 in 0.5 s, then runs <paramref name="action"/>. A show that is
    /// still running on the rectangle is dropped first, so a quick re-open starts cleanly from 0.</summary>
    public void ShowPopupScale(RectTransform rect, Action? action = null)
    {
        rect.KillTweens();
        rect.localScale = Vector3.Zero;
        rect.ScaleTo(Vector3.One, 0.5f).SetEase(AnimationCurveScale).OnComplete(action);
    }

    /// <summary>Slides the rectangle in from the right: x from 3000 past the middle to −75 in 0.25 s, then back to 0 in 0.2 s.</summary>
    public void ShowPopupMoveIn(RectTransform rect)
    {
        rect.KillTweens();
        rect.anchoredPosition = new Vector2(3000, 0);
        AnchoredXTo(rect, -75f, 0.25f).SetEase(AnimationCurveMoveIn1)
            .OnComplete(() => AnchoredXTo(rect, 0f, 0.2f).SetEase(AnimationCurveMoveIn2));
    }

    private static ValueTween<float> AnchoredXTo(RectTransform rect, float x, float duration) =>
        Tween.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = new Vector2(v, rect.anchoredPosition.Y), x, duration).SetTarget(rect);

    // ------------------------------------------------------------------ queue

    /// <summary>Queues a popup. While its action runs, a popup that cannot be made releases this entry (see
    /// <see cref="Canvas{T}"/>), and an action that throws is logged and released too, so the queue never sticks.</summary>
    public void AddToLine(eUI id, (Action<object[]> Action, object[] Args) pair)
    {
        var action = pair.Action;
        uiLineUp.AddToLine(id, (args => RunQueued(id, action, args), pair.Args));
    }

    private void RunQueued(eUI id, Action<object[]> action, object[] args)
    {
        var outer = runningQueued;
        runningQueued = id;
        try { action(args); }
        catch (Exception e)
        {
            Log.Exception(e, $"Queued popup {id} could not be shown; its queue entry is released");
            runningQueued = outer;
            if (IsLiningUp(id)) RemoveAction(id);
        }
        finally { runningQueued = outer; }
    }

    private static void ReleaseIfRunning(eUI id)
    {
        if (id == eUI.None || runningQueued != id || !HasInstance) return;
        var station = Instance;
        if (!station.IsLiningUp(id)) return;
        Log.Error($"Queued popup {id} could not be made; its queue entry is released");
        runningQueued = eUI.None;
        station.RemoveAction(id);
    }

    public void RemoveAction(eUI id) => uiLineUp.RemoveAction(id);

    public bool IsLiningUp(eUI id) => uiLineUp.IsLiningUp(id);
}
