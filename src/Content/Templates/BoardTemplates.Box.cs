using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>The box on a platform.</summary>
public static partial class BoardTemplates
{
    public static Node Box() => new Node("Box")
        .With(BoxCollider, new { size = new[] { 1.8f, 1.8f }, offset = new[] { 0f, 0.9f } })
        .With("Box", new { TransformBoxAnimateParent = Ref("Figure") })
        .Child("Figure", f => f.Scale(1.5f));
}
