using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The board's templates. Game component types are named as strings (the game assembly resolves them when it
/// is loaded); engine types by full name. Values name the members the game reads.
/// </summary>
public static partial class BoardTemplates
{
    public const string SpriteRenderer = "Engine.Rendering.SpriteRenderer";
    public const string SortingGroup = "Engine.Rendering.SortingGroup";
    public const string Figure = "Engine.Animation.Figure";
    public const string BoxCollider = "Engine.Physics2D.BoxCollider2D";
    public const string RectTransform = "Engine.UI.RectTransform";
    public const string ParticleSystem = "Engine.Rendering.ParticleSystem";
    public const string Image = "Engine.UI.Image";
    public const string Text = "Engine.UI.Text";

    /// <summary>The plate piece names, in the order the game colours them (even positions take the plate colour).</summary>
    public static readonly string[] PlatePieces = { "0", "1", "2", "4", "8" };

    /// <summary>The object layer "Platform": the decoration editor's touch mask reaches it, normal play's does not.</summary>
    public const int PlatformLayer = 11;

    public static Node Platform()
    {
        var plate = new Node("Plate");
        for (int i = 0; i < PlatePieces.Length; i++)
            plate.Child(PlatePieces[i], p => p.With(SpriteRenderer, new { sortingLayerName = "Platform", sortingOrder = i }));
        return new Node("Platform")
            .Layer(PlatformLayer)
            .With(SortingGroup, new { sortingLayerName = "Platform" })
            // The finger is about 5.5 units above a standing cat's feet: the hit box covers that region.
            .With(BoxCollider, new { size = new[] { 5.6f, 6.0f }, offset = new[] { 0f, 4.6f } })
            .With("Platform")
            .With("PlatformTriggerListener")
            .Child(plate)
            .Child("Frame", f => f.At(0, 0).With(SpriteRenderer, new { sortingLayerName = "Platform", sortingOrder = 20 })
                .Child("wrench", w => w.Inactive().At(2.3f, -0.45f).Scale(0.8f).With(SpriteRenderer, new { sprite = Asset("plate", "wrench"), sortingLayerName = "Platform", sortingOrder = 21 })))
            .Child("Bright", b => b.Inactive().With(SpriteRenderer, new { sortingLayerName = "Platform", sortingOrder = -1 }));
    }

    public static Node Connector() => new Node("Connector")
        .With(SortingGroup, new { sortingLayerName = "Platform", sortingOrder = -1 })
        .With(SpriteRenderer, new { sortingLayerName = "Platform" })
        .With("Connector");
}
