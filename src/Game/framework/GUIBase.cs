using Engine.Core;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Base of every popup and screen. <see cref="Show"/> activates it, brings it to the front of its siblings
/// and sets the open flag; <see cref="Hide"/> deactivates it and clears the flag (a hidden popup also gets no
/// frame-dispatcher passes); <see cref="EscapeDo"/> is what the back key does, nothing unless overridden.
/// </summary>
public class GUIBase : Behaviour
{
    /// <summary>Off-screen anchored position to which popups move single buttons or groups to hide them.</summary>
    public static readonly Vector2 HIDE_POS = new(10000, 0);

    protected bool isOpen;

    public bool IsOpen => isOpen;

    public virtual void Show()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        isOpen = true;
    }

    public virtual void Hide()
    {
        gameObject.SetActive(false);
        isOpen = false;
    }

    public virtual void EscapeDo() { }
}
