using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>One object under the pointer, as a ray caster found it.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    /// <summary>The ray caster that found it.</summary>
    public BaseRaycaster? module;
    /// <summary>Distance from the camera plane (2D hits: the collider's depth).</summary>
    public float distance;
    /// <summary>Order of the hit within its ray caster's results.</summary>
    public int index;
    /// <summary>Draw order within the canvas (interface hits): higher is drawn later, on top.</summary>
    public int depth;
    public int sortingLayer;
    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector3 worldNormal;
    /// <summary>The window point (pixels, origin bottom-left) of the hit.</summary>
    public Vector2 screenPosition;
    /// <summary>Rank of the hit's canvas in draw order (interface hits; higher is drawn later).</summary>
    internal int canvasRank;

    public readonly bool isValid => module is not null && gameObject is not null;

    public void Clear() => this = default;

    public override readonly string ToString() => gameObject is null ? "(no hit)" : $"{gameObject.name} via {module?.GetType().Name}";
}
