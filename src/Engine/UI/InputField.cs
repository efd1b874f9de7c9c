using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// A one-line text box. A press focuses it (it becomes the selected object) and puts the caret at the end;
/// while focused it takes typed and pasted text (any script, CJK and emoji included; line breaks and control
/// characters are dropped) and editing keys from <see cref="TextInput"/>. <see cref="characterLimit"/> counts
/// user-perceived characters (a letter with its accents, an emoji, one CJK character each); 0 means none.
/// Submitting, cancelling or losing focus ends the edit and fires <see cref="onEndEdit"/>.
/// The string shows in <see cref="textComponent"/>; <see cref="placeholder"/> shows while it is empty.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler, ISubmitHandler
{
    private string _text = "";
    private int _caret;         // UTF-16 index, always on a character boundary
    private bool _focused;
    private float _blinkStart;
    private int _visibleStart;  // first shown index when the string is wider than the box

    public Text? textComponent;
    public Graphic? placeholder;
    public int characterLimit;
    public bool readOnly;
    public Color caretColor = new(50, 50, 50, 255);
    public float caretWidth = 2f;
    public float caretBlinkRate = 0.85f;

    public readonly UIEvent<string> onValueChanged = new();
    public readonly UIEvent<string> onEndEdit = new();

    public bool isFocused => _focused;

    /// <summary>The field that has the keyboard, if any.</summary>
    public static InputField? focused { get; private set; }

    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Caret position in UTF-16 units from the start.</summary>
    public int caretPosition
    {
        get => _caret;
        set { _caret = SnapToBoundary(_text, Math.Clamp(value, 0, _text.Length)); _blinkStart = Time.unscaledTime; UpdateDisplay(); }
    }

    public void MoveTextEnd(bool shift) => caretPosition = _text.Length;
    public void MoveTextStart(bool shift) => caretPosition = 0;

    private void SetText(string? value, bool notify)
    {
        var v = Sanitize(value ?? "");
        if (characterLimit > 0) v = Truncate(v, characterLimit);
        if (v == _text) { UpdateDisplay(); return; }
        _text = v;
        _caret = Math.Min(_caret, _text.Length);
        _caret = SnapToBoundary(_text, _caret);
        UpdateDisplay();
        if (notify) onValueChanged.Invoke(_text);
    }

    /// <summary>Focuses the field (as a press on it does).</summary>
    public void ActivateInputField()
    {
        if (!IsActive() || !IsInteractable()) return;
        if (EventSystem.current is { } es && es.currentSelectedGameObject != gameObject) es.SetSelectedGameObject(gameObject);
        Focus();
    }

    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        if (focused == this) focused = null;
        UpdateDisplay();
        onEndEdit.Invoke(_text);
    }

    private void Focus()
    {
        if (_focused) return;
        if (focused is not null && focused != this && !focused.IsDestroyed) focused.DeactivateInputField();
        _focused = true;
        focused = this;
        _caret = _text.Length;
        _blinkStart = Time.unscaledTime;
        UpdateDisplay();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (textComponent is not null) textComponent.supportRichText = false;
        UpdateDisplay();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        Focus();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        ActivateInputField();
    }

    public virtual void OnSubmit(BaseEventData eventData) => ActivateInputField();

    /// <summary>Takes this frame's typing while focused.</summary>
    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        var pending = TextInput.pending;
        for (int i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            if (e.Text is not null) { if (!readOnly) Insert(e.Text); }
            else if (!HandleKey(e.Key)) break;
        }
        TextInput.Clear();
        eventData.Use();
    }

    /// <summary>Inserts at the caret, keeping within the limit; returns how much went in.</summary>
    internal static void ResetFocus() => focused = null;

    public string Insert(string s)
    {
        var clean = Sanitize(s);
        if (clean.Length == 0) return "";
        if (characterLimit > 0)
        {
            int room = characterLimit - new StringInfo(_text).LengthInTextElements;
            if (room <= 0) return "";
            clean = Truncate(clean, room);
        }
        _text = _text.Insert(_caret, clean);
        _caret += clean.Length;
        _blinkStart = Time.unscaledTime;
        UpdateDisplay();
        onValueChanged.Invoke(_text);
        return clean;
    }

    /// <summary>Applies an editing key; false when the edit ended.</summary>
    public bool HandleKey(TextEditKey key)
    {
        _blinkStart = Time.unscaledTime;
        switch (key)
        {
            case TextEditKey.Backspace when !readOnly && _caret > 0:
            {
                int prev = PreviousBoundary(_text, _caret);
                _text = _text.Remove(prev, _caret - prev);
                _caret = prev;
                UpdateDisplay();
                onValueChanged.Invoke(_text);
                return true;
            }
            case TextEditKey.Delete when !readOnly && _caret < _text.Length:
            {
                int next = NextBoundary(_text, _caret);
                _text = _text.Remove(_caret, next - _caret);
                UpdateDisplay();
                onValueChanged.Invoke(_text);
                return true;
            }
            case TextEditKey.Left: _caret = PreviousBoundary(_text, _caret); UpdateDisplay(); return true;
            case TextEditKey.Right: _caret = NextBoundary(_text, _caret); UpdateDisplay(); return true;
            case TextEditKey.Home: _caret = 0; UpdateDisplay(); return true;
            case TextEditKey.End: _caret = _text.Length; UpdateDisplay(); return true;
            case TextEditKey.Submit or TextEditKey.Cancel:
                if (EventSystem.current.currentSelectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
                else DeactivateInputField();
                return false;
            default: return true;
        }
    }

    /// <summary>Shows the string (or the placeholder) and keeps the caret inside the box.</summary>
    private void UpdateDisplay()
    {
        if (placeholder is not null && !placeholder.IsDestroyed) placeholder.enabled = _text.Length == 0;
        if (textComponent is null || textComponent.IsDestroyed) return;
        _visibleStart = Math.Min(_visibleStart, _caret);
        var s = textComponent.settings;
        float width = textComponent.rectTransform.rect.width;
        // Scroll right until the caret fits; a string that fits is shown from its start.
        if (TextLayout.NaturalWidth(_text, s) <= width) _visibleStart = 0;
        else
        {
            while (_visibleStart < _caret && TextLayout.NaturalWidth(_text.Substring(_visibleStart, _caret - _visibleStart), s) > width)
                _visibleStart = NextBoundary(_text, _visibleStart);
        }
        textComponent.text = _text.Substring(_visibleStart);
    }

    /// <summary>The caret's rectangle in the text component's local space, and whether it shows this frame.</summary>
    public bool TryGetCaret(out Rect localRect)
    {
        localRect = default;
        if (!_focused || textComponent is null || textComponent.IsDestroyed) return false;
        bool on = caretBlinkRate <= 0 || ((Time.unscaledTime - _blinkStart) * caretBlinkRate * 2 % 2) < 1;
        var r = textComponent.rectTransform.rect;
        var layout = textComponent.layout;
        float lineX = layout.lines.Count > 0 ? layout.lines[0].x : 0;
        float top = layout.lines.Count > 0 ? layout.lines[0].y : 0;
        var s = textComponent.settings;
        s.fontSize = layout.fontSize;
        float x = lineX + TextLayout.NaturalWidth(_text.Substring(_visibleStart, Math.Max(0, _caret - _visibleStart)), s);
        float h = layout.lineHeight;
        localRect = new Rect(r.xMin + x, r.yMax - top - h, caretWidth, h);
        return on;
    }

    private static string Sanitize(string s)
    {
        StringBuilder? sb = null;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            bool drop = c is '\n' or '\r' or '\t' || (char.IsControl(c) && !char.IsSurrogate(c))
                || (char.IsHighSurrogate(c) && (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])))
                || (char.IsLowSurrogate(c) && (i == 0 || !char.IsHighSurrogate(s[i - 1])));
            if (drop) { sb ??= new StringBuilder(s, 0, i, s.Length); continue; }
            sb?.Append(c);
        }
        return sb?.ToString() ?? s;
    }

    private static string Truncate(string s, int elements)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        int count = 0;
        while (e.MoveNext())
        {
            if (count == elements) return s.Substring(0, e.ElementIndex);
            count++;
        }
        return s;
    }

    private static int PreviousBoundary(string s, int index)
    {
        int prev = 0;
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext() && e.ElementIndex < index) prev = e.ElementIndex;
        return prev;
    }

    private static int NextBoundary(string s, int index)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) if (e.ElementIndex > index) return e.ElementIndex;
        return s.Length;
    }

    private static int SnapToBoundary(string s, int index)
    {
        if (index <= 0) return 0;
        if (index >= s.Length) return s.Length;
        var e = StringInfo.GetTextElementEnumerator(s);
        int last = 0;
        while (e.MoveNext())
        {
            if (e.ElementIndex == index) return index;
            if (e.ElementIndex > index) return last;
            last = e.ElementIndex;
        }
        return last;
    }
}
