using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// A tabbed page of the decoration editor: its tab rises when shown, and its list of item buttons is built on
/// its first show and refreshed on every later one.
/// </summary>
public class BookMark : Behaviour, PageControl
{
    public const float BookMark_HidePosY = -30.5f;
    public const float BookMark_ShowPosY = -10.5f;
    public const float Icon_Multiple_Scale = 0.8f;
    public const float TabDuration = 0.1f;

    public RectTransform? thisRect;
    public RectTransform? icon;
    public GameObject? tip;
    public ScrollRect? scrollRect;

    public readonly Dictionary<GameObject, EditorButton> buttons = new();
    public EditorButton? selected;

    public virtual string background_spriteName => "";
    public virtual eEditorMode EditorMode => eEditorMode.Plate;
    public virtual bool ActiveTip => false;

    protected RectTransform ListContent => scrollRect?.content ?? (RectTransform)transform;

    public virtual void Initialize() { }
    public virtual void CountSelected(bool isSelected, Platform platform) { }
    public virtual void ClearSelected() { }
    public virtual void ShowTutorial() { }

    public virtual void Show()
    {
        var tab = thisRect ?? (RectTransform)transform;
        tab.KillTweens();
        tab.LocalMoveYTo(BookMark_ShowPosY, TabDuration);
        if (icon is not null) { icon.KillTweens(); icon.ScaleTo(1f, TabDuration); }
        tip?.SetActive(false);
        scrollRect?.gameObject.SetActive(true);
        if (buttons.Count == 0) Initialize();
        else Refresh();
    }

    public void Hide()
    {
        var tab = thisRect ?? (RectTransform)transform;
        tab.KillTweens();
        tab.LocalMoveYTo(BookMark_HidePosY, TabDuration);
        if (icon is not null) { icon.KillTweens(); icon.ScaleTo(Icon_Multiple_Scale, TabDuration); }
        scrollRect?.gameObject.SetActive(false);
    }

    public virtual void Refresh() => CheckButtonStatus();

    public Sprite? BackGround() => ResourceStation.LoadAsset<Sprite>(eBundle.platformeditor, background_spriteName);

    /// <summary>Plates and colours: platforms take touches, the board dims, every platform shows its wrench.</summary>
    public virtual void EditorModeLayOut()
    {
        var editor = UIStation.Canvas<PlatformEditor>();
        editor?.SetEditorMask();
        if (GameSystem.HasInstance) GameSystem.Instance.ShowBackMask(PlatformEditor.FADE_DURATION);
        if (PlatformManager.HasInstance) PlatformManager.Instance.ShowAllWrench();
    }

    public void CheckTip() => tip?.SetActive(ActiveTip);

    public void PresetFirst()
    {
        foreach (var b in buttons.Values) { selected = b; return; }
    }

    public void CheckButtonStatus()
    {
        foreach (var b in buttons.Values) b.CheckStatus();
    }

    public void ReturnToLeft()
    {
        if (scrollRect is not null) scrollRect.horizontalNormalizedPosition = 0f;
    }

    public void LockScroll()
    {
        if (scrollRect is not null) scrollRect.horizontal = false;
    }

    protected GameObject? NewButton(string template, string name)
    {
        var go = UIStation.LoadElement(template, ListContent);
        if (go is not null) go.name = name;
        return go;
    }

    /// <summary>Raises or lowers the button standing for a counted key; a key with no button (the plain colour
    /// every new platform carries, a plate without an item) is only counted.</summary>
    protected static void Raise<TKey>(Dictionary<TKey, GameObject> reference, Dictionary<GameObject, EditorButton> buttons, TKey key, bool up) where TKey : notnull
    {
        if (!reference.TryGetValue(key, out var go) || !buttons.TryGetValue(go, out var button)) return;
        if (up) button.OnSelected();
        else button.UnSelected();
    }

    /// <summary>After every selected platform took <paramref name="key"/>: all counts merge into its count, every
    /// other button goes down and its button rises (unless nothing was selected).</summary>
    protected static void Recount<TKey>(OrderedDictionary<TKey, int> counts, Dictionary<TKey, GameObject> reference, Dictionary<GameObject, EditorButton> buttons, TKey key) where TKey : notnull
    {
        bool had = counts.TryGetValue(key, out int total);
        foreach (var other in counts.Keys.ToList())
        {
            Raise(reference, buttons, other, false);
            if (EqualityComparer<TKey>.Default.Equals(other, key)) continue;
            total += counts[other];
            counts.Remove(other);
        }
        if (had) counts[key] = total;
        else if (total > 0) counts[key] = total;
        else return;
        Raise(reference, buttons, key, true);
    }

    /// <summary>A platform joined or left the selection: the count of what it carries follows.</summary>
    protected static void Count<TKey>(OrderedDictionary<TKey, int> counts, Dictionary<TKey, GameObject> reference, Dictionary<GameObject, EditorButton> buttons, TKey key, bool isSelected) where TKey : notnull
    {
        if (isSelected)
        {
            if (counts.TryGetValue(key, out int n)) counts[key] = n + 1;
            else { counts[key] = 1; Raise(reference, buttons, key, true); }
            return;
        }
        if (!counts.TryGetValue(key, out int m)) return;
        if (m - 1 > 0) { counts[key] = m - 1; return; }
        counts.Remove(key);
        Raise(reference, buttons, key, false);
    }

    /// <summary>Every counted key's button up, all others down.</summary>
    protected static void ShowCounted<TKey>(OrderedDictionary<TKey, int> counts, Dictionary<TKey, GameObject> reference, Dictionary<GameObject, EditorButton> buttons) where TKey : notnull
    {
        foreach (var (key, go) in reference)
            if (buttons.TryGetValue(go, out var b))
            {
                if (counts.ContainsKey(key)) b.OnSelected();
                else b.UnSelected();
            }
    }
}
