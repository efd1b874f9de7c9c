/*
 * Turns a left click or a submit event into an onClick call, both through the check in Press.
 */
namespace Engine.UI;

/// <summary>A selectable that raises <see cref="onClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public readonly UIEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Press();

    private void Press()
    {
        // EventDispatch skips disabled handlers but not non-interactable ones, so that is checked
        // here.
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }
}
