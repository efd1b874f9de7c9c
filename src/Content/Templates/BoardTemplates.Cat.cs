using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>The cat on a platform: the root takes presses (layer "Cat"), the figure hangs under "Figure", and the
/// static copy (body and three decoration layers) serves the pop-in and the drag ghost.</summary>
public static partial class BoardTemplates
{
    /// <summary>The touch layer of board cats.</summary>
    public const int CatLayer = 8;

    public static Node Cat()
    {
        var stat = new Node("CatStatic");
        string[] parts = { "Body", "Overlay1", "Overlay2", "Overlay3" };
        for (int i = 0; i < parts.Length; i++)
            stat.Child(parts[i], p => p.With(SpriteRenderer, new { sortingLayerName = "Object", sortingOrder = i, color = "#00000000" }));
        stat.With("CatStatic", new
        {
            SpriteCat = Ref("CatStatic/Body"), SpritesCat_I_1 = Ref("CatStatic/Overlay1"),
            SpritesCat_I_2 = Ref("CatStatic/Overlay2"), SpritesCat_I_3 = Ref("CatStatic/Overlay3"),
        });
        return new Node("Cat")
            .Layer(CatLayer)
            .With(BoxCollider, new { size = new[] { 3.0f, 3.6f }, offset = new[] { 0f, 1.8f } })
            .With("Cat", new
            {
                TransformThisCat = Ref(""), root = Ref(""), TransformCatAnimateParent = Ref("Figure"), CatStatic = Ref("CatStatic"),
                // The pop-in overshoots a little and settles.
                AnimationCurveShow = new
                {
                    keys = new[]
                    {
                        new { time = 0f, value = 0f, inTangent = 0f, outTangent = 2.6f },
                        new { time = 0.65f, value = 1.12f, inTangent = 0f, outTangent = 0f },
                        new { time = 1f, value = 1f, inTangent = 0f, outTangent = 0f },
                    },
                },
            })
            .Child("Figure", f => f.With(SortingGroup, new { sortingLayerName = "Object" }))
            .Child(stat);
    }
}
