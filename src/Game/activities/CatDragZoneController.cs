using Engine.Core;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The strip along the bottom of mini-game 2 that the player drags on: the cat follows the pointer's x, kept
/// within the play area; its height never changes. The drag follows from the first movement (no threshold), so
/// the cat answers at once.
/// </summary>
public class CatDragZoneController : Behaviour, IDragHandler, IInitializePotentialDragHandler
{
    public Transform? CatTransform;
    public Transform? RectTransformWHChecker;
    public BoxCollider2D? boxCollider2D;
    public float maxWidth;
    public float catWidth;
    public float targetWidth;
    public Vector3 originPos;

    private bool originTaken;

    public void Init(CatController? cat)
    {
        boxCollider2D = cat?.boxCollider2D;
        if (!originTaken)
        {
            originTaken = true;
            originPos = transform.localPosition;
        }
        else transform.localPosition = originPos;
        maxWidth = RectTransformWHChecker is null ? 0 : Math.Abs(RectTransformWHChecker.position.X);
        catWidth = boxCollider2D is null ? 0 : boxCollider2D.size.X * 0;
        if (CatTransform is not null) MoveTo(transform.position.X);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        var cam = Camera.main;
        if (cam is null) return;
        var world = cam.ScreenToWorldPoint(new Vector3(eventData.position, 0));
        float limit = maxWidth + catWidth;
        targetWidth = Math.Clamp(world.X, -limit, limit);
        MoveTo(targetWidth);
    }

    private void MoveTo(float x)
    {
        var p = transform.position;
        transform.position = new Vector3(x, p.Y, p.Z);
        if (CatTransform is not null)
        {
            var c = CatTransform.position;
            CatTransform.position = new Vector3(x, c.Y, c.Z);
        }
    }
}
