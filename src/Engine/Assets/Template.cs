using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.Assets;

/// <summary>
/// A blueprint of a scene-object tree (a popup, a board piece, a figure). Every instantiation builds the whole
/// tree inside one construction batch, so every Awake of the new tree runs before any OnEnable or Start of it,
/// and the placement given to the call is already in place when Awake runs.
/// </summary>
public abstract class Template
{
    protected Template(string name) { this.name = name; }

    public string name { get; }

    /// <summary>Builds the tree under <paramref name="parent"/> with the template's own local placement.
    /// Called inside a construction batch.</summary>
    protected abstract GameObject Build(Transform? parent);

    /// <summary>A copy under <paramref name="parent"/> (null: a scene root) keeping the template's local placement.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        using (World.BeginConstruction()) return Build(parent);
    }

    /// <summary>A copy under <paramref name="parent"/> placed at a world position and rotation.</summary>
    public GameObject Instantiate(Transform? parent, Vector3 position, Quaternion rotation) =>
        Instantiate(parent, position, Rotations.ToEuler(rotation));

    /// <summary>A copy under <paramref name="parent"/> placed at a world position and world euler angles (degrees).</summary>
    public GameObject Instantiate(Transform? parent, Vector3 position, Vector3 eulerAngles)
    {
        using (World.BeginConstruction())
        {
            var go = Build(parent);
            go.transform.position = position;
            go.transform.eulerAngles = eulerAngles;
            return go;
        }
    }

    public override string ToString() => $"template {name}";
}
