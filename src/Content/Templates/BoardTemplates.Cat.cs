using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>The cat on a platform, with its figure and static copy.</summary>
public static partial class BoardTemplates
{
    public static Node Cat()
    {
        var stat = new Node("CatStatic").Inactive();
        string[] parts = { "Body", "Overlay1", "Overlay2", "Overlay3" };
        for (int i = 0; i < parts.Length; i++)
            stat.Child(parts[i], p => p.With(SpriteRenderer, new { sortingLayerName = "Object", sortingOrder = i }));
        stat.With("CatStatic", new { SpriteRenderers = new object[] { Ref("CatStatic/Body"), Ref("CatStatic/Overlay1"), Ref("CatStatic/Overlay2"), Ref("CatStatic/Overlay3") } });
        return new Node("Cat")
            .With(BoxCollider, new { size = new[] { 3.0f, 3.6f }, offset = new[] { 0f, 1.8f } })
            .With("Cat", new { TransformCatAnimateParent = Ref("Figure"), CatStatic = Ref("CatStatic") })
            .Child("Figure", f => f.With(SortingGroup, new { sortingLayerName = "Object" }))
            .Child(stat);
    }
}
