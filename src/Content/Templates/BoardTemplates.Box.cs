using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>The box on a platform: its root takes the taps (the collider covers the box figure, which the box
/// sizes itself) and the figure hangs under "Figure".</summary>
public static partial class BoardTemplates
{
    public static Node Box() => new Node("Box").Layer(9)
        .With(BoxCollider, new { size = new[] { 2.8f, 2.8f }, offset = new[] { 0f, 1.3f } })
        .With("Box", new { TransformBoxAnimateParent = Ref("Figure") })
        .Child("Figure", f => f.Layer(9));
}
