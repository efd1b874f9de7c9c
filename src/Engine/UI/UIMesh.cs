using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Triangles a graphic draws, in its local space. Reused from frame to frame, so filling it allocates
/// nothing once its lists have grown.</summary>
public sealed class UIMesh
{
    public readonly List<UIVertex> vertices = new();
    public readonly List<int> indices = new();

    public int triangleCount => indices.Count / 3;

    public void Clear() { vertices.Clear(); indices.Clear(); }

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        vertices.Add(new UIVertex(position, uv, color));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) { indices.Add(a); indices.Add(b); indices.Add(c); }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with texture
    /// coordinates <paramref name="uvMin"/> (at min) to <paramref name="uvMax"/> (at max).</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        int i = vertices.Count;
        vertices.Add(new UIVertex(min, uvMin, color));
        vertices.Add(new UIVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color));
        vertices.Add(new UIVertex(max, uvMax, color));
        vertices.Add(new UIVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>Area covered by the triangles (for checks of fills).</summary>
    public float Area()
    {
        float a = 0;
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            var p0 = vertices[indices[i]].position; var p1 = vertices[indices[i + 1]].position; var p2 = vertices[indices[i + 2]].position;
            a += Math.Abs((p1.X - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (p1.Y - p0.Y)) / 2f;
        }
        return a;
    }
}
