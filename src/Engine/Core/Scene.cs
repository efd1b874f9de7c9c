namespace Engine.Core;

/// <summary>A loaded scene: a build index, a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(int buildIndex, string name) { this.buildIndex = buildIndex; this.name = name; }

    /// <summary>Stands for "no scene" (an object not yet placed, or a destroyed one).</summary>
    public static readonly Scene None = new(-2, "");

    public int buildIndex { get; }
    public string name { get; }
    public bool isLoaded { get; internal set; }
    public int rootCount => Roots.Count;

    public GameObject[] GetRootGameObjects() => Roots.ToArray();

    public override string ToString() => $"Scene {buildIndex} '{name}'";
}

/// <summary>How a scene load treats the scenes already loaded. Only single loads are used: the new scene replaces the old.</summary>
public enum LoadSceneMode { Single = 0 }
