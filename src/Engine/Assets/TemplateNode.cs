/*
 * Holds one node of a template tree as plain JSON data, nesting through Children. Null and default
 * members are left out when written, and the field initializers restore them on reading.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>One scene object of a template: name, flags, local placement, an optional transform type (a rect
/// transform for interface objects) with its values, components and children.</summary>
public sealed class TemplateNode
{
    [JsonProperty("name")] public string Name = "GameObject";
    /// <summary>
    /// Both attributes matter: true is omitted and false is written. Without the declared default,
    /// false would be omitted and then read back as true.
    /// </summary>
    [JsonProperty("active", DefaultValueHandling = DefaultValueHandling.Ignore)] [System.ComponentModel.DefaultValue(true)] public bool Active = true;
    [JsonProperty("layer", DefaultValueHandling = DefaultValueHandling.Ignore)] public int Layer;
    [JsonProperty("tag", NullValueHandling = NullValueHandling.Ignore)] public string? Tag;
    [JsonProperty("transformType", NullValueHandling = NullValueHandling.Ignore)] public string? TransformType;
    [JsonProperty("transformValues", NullValueHandling = NullValueHandling.Ignore)] public JObject? TransformValues;
    /// <summary>
    /// Null means the placement was not given, which stays distinct from an explicit [0, 0, 0].
    /// </summary>
    [JsonProperty("position", NullValueHandling = NullValueHandling.Ignore)] public float[]? Position;
    [JsonProperty("euler", NullValueHandling = NullValueHandling.Ignore)] public float[]? Euler;
    [JsonProperty("scale", NullValueHandling = NullValueHandling.Ignore)] public float[]? Scale;
    [JsonProperty("components", NullValueHandling = NullValueHandling.Ignore)] public List<TemplateComponent>? Components;
    [JsonProperty("children", NullValueHandling = NullValueHandling.Ignore)] public List<TemplateNode>? Children;

    public override string ToString() => Name;
}
