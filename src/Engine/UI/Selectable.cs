using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// An interface object with looks per state, driven by the pointer: normal, highlighted (pointer over it),
/// pressed (pointer held down on it), selected (the last one pressed) and disabled (not interactable, or a
/// <see cref="CanvasGroup"/> above it not interactable). With <see cref="Transition.ColorTint"/> the target
/// graphic's tint fades to the state's colour times the multiplier over the fade duration (real time);
/// with <see cref="Transition.SpriteSwap"/> its image shows the state's sprite.
/// The pointer handlers are virtual so subclasses can change when the pressed look ends.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None = 0, ColorTint = 1, SpriteSwap = 2 }
    protected enum SelectionState { Normal = 0, Highlighted = 1, Pressed = 2, Selected = 3, Disabled = 4 }

    private static readonly List<Selectable> Active = new();

    private bool _interactable = true;
    private ColorBlock _colors = ColorBlock.defaultColorBlock;
    private SelectionState _applied = SelectionState.Normal;
    private bool _appliedOnce;

    public Transition transition = Transition.ColorTint;
    public SpriteState spriteState;
    /// <summary>The graphic whose tint or sprite shows the state (the object's own graphic if left empty).</summary>
    public Graphic? targetGraphic;

    protected bool isPointerInside { get; set; }
    protected bool isPointerDown { get; set; }
    protected bool hasSelection { get; set; }

    public static IReadOnlyList<Selectable> allSelectablesArray => Active;

    public ColorBlock colors
    {
        get => _colors;
        set { _colors = value; Apply(true); }
    }

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // Set before the selectable is attached (object initialisers, templates): nothing to update yet.
            if (!IsAttached) return;
            if (!value && EventSystem.current.currentSelectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
            Apply(false);
        }
    }

    public Image? image { get => targetGraphic as Image; set => targetGraphic = value; }

    /// <summary>Interactable itself and not switched off by a group above it.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.InteractableAt(transform);

    protected bool IsActive() => isActiveAndEnabled;

    protected SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        UIRuntime.EnsureInstalled();
        if (!Active.Contains(this)) Active.Add(this);
        hasSelection = EventSystem.current.currentSelectedGameObject == gameObject;
        Apply(true);
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        isPointerInside = isPointerDown = hasSelection = false;
        DoStateTransition(SelectionState.Normal, true);
        _applied = SelectionState.Normal;
    }

    /// <summary>Makes this the selected object.</summary>
    public virtual void Select()
    {
        if (EventSystem.current.currentSelectedGameObject == gameObject) return;
        EventSystem.current.SetSelectedGameObject(gameObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable()) EventSystem.current.SetSelectedGameObject(gameObject, eventData);
        isPointerDown = true;
        Apply(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        Apply(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { isPointerInside = true; Apply(false); }

    public virtual void OnPointerExit(PointerEventData eventData) { isPointerInside = false; Apply(false); }

    public virtual void OnSelect(BaseEventData eventData) { hasSelection = true; Apply(false); }

    public virtual void OnDeselect(BaseEventData eventData) { hasSelection = false; Apply(false); }

    /// <summary>Shows the look of the current state (at once when <paramref name="instant"/>).</summary>
    protected void Apply(bool instant)
    {
        if (!IsAttached || !isActiveAndEnabled) return;
        var s = currentSelectionState;
        if (_appliedOnce && s == _applied && !instant) return;
        _applied = s;
        _appliedOnce = true;
        DoStateTransition(s, instant);
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        switch (transition)
        {
            case Transition.ColorTint:
                if (targetGraphic is null) return;
                var c = state switch
                {
                    SelectionState.Highlighted => _colors.highlightedColor,
                    SelectionState.Pressed => _colors.pressedColor,
                    SelectionState.Selected => _colors.selectedColor,
                    SelectionState.Disabled => _colors.disabledColor,
                    _ => _colors.normalColor,
                };
                var target = Scale(c, _colors.colorMultiplier);
                targetGraphic.CrossFadeColor(target, instant ? 0f : _colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap:
                if (image is not { } img) return;
                img.overrideSprite = state switch
                {
                    SelectionState.Highlighted => spriteState.highlightedSprite,
                    SelectionState.Pressed => spriteState.pressedSprite,
                    SelectionState.Selected => spriteState.selectedSprite,
                    SelectionState.Disabled => spriteState.disabledSprite,
                    _ => null,
                };
                break;
        }
    }

    private static Color Scale(Color c, float k)
    {
        if (k == 1f) return c;
        var v = c.ToVector4() * k;
        return new Color(Math.Clamp(v.X, 0, 1), Math.Clamp(v.Y, 0, 1), Math.Clamp(v.Z, 0, 1), Math.Clamp(v.W, 0, 1));
    }

    /// <summary>Follows changes nobody announced (a group above turned non-interactable).</summary>
    internal static void RefreshAll()
    {
        for (int i = Active.Count - 1; i >= 0; i--)
        {
            if (i >= Active.Count) continue;
            var s = Active[i];
            if (s.IsDestroyed) { Active.RemoveAt(i); continue; }
            s.Apply(false);
        }
    }

    internal static void ResetAll() => Active.Clear();
}
