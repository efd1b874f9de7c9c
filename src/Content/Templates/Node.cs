using Engine.Assets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Content.Templates;

/// <summary>
/// A small fluent builder for template trees. Component types are written as strings, so templates can name
/// game types this tool never references; values are anonymous objects (or dictionaries) whose members are the
/// component's public fields or properties. Use <see cref="Asset"/> and <see cref="Ref"/> for references.
/// </summary>
public sealed class Node
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        Converters = { new MathJsonConverter() },
        NullValueHandling = NullValueHandling.Ignore,
    });

    private readonly TemplateNode _node;

    public Node(string name) { _node = new TemplateNode { Name = name }; }

    public string Name => _node.Name;

    /// <summary>An asset reference "bundle/name" (a sprite, font, clip, figure...).</summary>
    public static JObject Asset(string bundle, string name) => new() { [TemplateValues.AssetKey] = bundle + "/" + name };

    /// <summary>A reference to an object of the same template by path from its root ("" is the root). The member's
    /// type decides whether the object, its transform or its component of that type is meant.</summary>
    public static JObject Ref(string path) => new() { [TemplateValues.RefKey] = path };

    public Node At(float x, float y, float z = 0f) { _node.Position = new[] { x, y, z }; return this; }

    public Node Rotate(float degreesZ) { _node.Euler = new[] { 0f, 0f, degreesZ }; return this; }

    public Node Scale(float x, float y, float z = 1f) { _node.Scale = new[] { x, y, z }; return this; }

    public Node Scale(float s) => Scale(s, s);

    public Node Inactive() { _node.Active = false; return this; }

    public Node Layer(int layer) { _node.Layer = layer; return this; }

    public Node Tag(string tag) { _node.Tag = tag; return this; }

    /// <summary>Gives the object a transform of another type (a rect transform for interface objects) and its values.</summary>
    public Node Transform(string transformType, object? values = null)
    {
        _node.TransformType = transformType;
        _node.TransformValues = values is null ? null : ToJObject(values);
        return this;
    }

    public Node With(string componentType, object? values = null)
    {
        (_node.Components ??= new()).Add(new TemplateComponent { Type = componentType, Values = values is null ? null : ToJObject(values) });
        return this;
    }

    public Node Child(Node child)
    {
        (_node.Children ??= new()).Add(child._node);
        return this;
    }

    public Node Child(string name, Action<Node> configure)
    {
        var c = new Node(name);
        configure(c);
        return Child(c);
    }

    public TemplateNode ToTemplateNode() => _node;

    public string ToJson() => new TreeTemplate(_node.Name, _node).ToJson();

    private static JObject ToJObject(object values) => values as JObject ?? JObject.FromObject(values, Serializer);
}
