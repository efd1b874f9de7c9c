using Engine.Core;
using Engine.Physics2D;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Finds the 2D colliders under the pointer through the camera on its object. Only objects whose layer is in
/// <see cref="eventMask"/> (and seen by the camera) count; the game swaps the mask at run time to silence parts
/// of the world. The topmost hit is the one drawn on top: highest sorting layer and order (of the nearest sorting
/// group, else the object's renderer), then nearest to the camera, then the later object.
/// Interface hits always come before these.
/// </summary>
public class Physics2DRaycaster : BaseRaycaster
{
    private readonly List<Collider2D> _hits = new();

    /// <summary>Layers this ray caster hits (bit n = layer n).</summary>
    public LayerMask eventMask = LayerMask.Everything;

    private Camera? _camera;

    public override Camera? eventCamera => _camera is not null && !_camera.IsDestroyed ? _camera : _camera = GetComponent<Camera>();

    /// <summary>The layers it really hits: the event mask within what the camera sees.</summary>
    public int finalEventMask => eventCamera is { } c ? c.cullingMask & eventMask.value : eventMask.value;

    internal override bool IsInterface => false;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var cam = eventCamera;
        if (cam is null || !cam.isActiveAndEnabled) return;
        var world = cam.ScreenToWorldPoint(new Vector3(eventData.position, 0));
        int n = Physics2D.Physics2D.OverlapPoint(new Vector2(world.X, world.Y), _hits, finalEventMask);
        float camZ = cam.transform.position.Z;
        for (int i = 0; i < n; i++)
        {
            var c = _hits[i];
            SortOf(c.gameObject, out int layer, out int order, out int inner);
            var p = c.transform.position;
            resultAppendList.Add(new RaycastResult
            {
                gameObject = c.gameObject,
                module = this,
                distance = p.Z - camZ,
                index = n - i, // later colliders first among equals
                depth = inner,
                sortingLayer = layer,
                sortingOrder = order,
                worldPosition = new Vector3(world.X, world.Y, p.Z),
                worldNormal = -Vector3.UnitZ,
                screenPosition = eventData.position,
            });
        }
        _hits.Clear();
    }

    private static void SortOf(GameObject go, out int layer, out int order, out int inner)
    {
        var r = go.GetComponent<Renderer>() ?? go.GetComponentInChildren<Renderer>();
        inner = r is null ? 0 : r.sortingLayerID * 65536 + r.sortingOrder;
        for (Transform? t = go.transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<SortingGroup>();
            if (g is { enabled: true }) { layer = g.sortingLayerID; order = g.sortingOrder; return; }
        }
        layer = r?.sortingLayerID ?? 0;
        order = r?.sortingOrder ?? 0;
        inner = 0;
    }
}
