using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>A component of a template node: its type name (full or short) and the values of its public members.
/// A value may be an asset reference <c>{"$asset":"bundle/name"}</c> or a reference into the same template
/// <c>{"$ref":"Child/Grandchild"}</c> ("" is the template's root); the member's type decides whether the object,
/// its transform or one of its components is meant.</summary>
public sealed class TemplateComponent
{
    [JsonProperty("type")] public string Type = "";
    [JsonProperty("values", NullValueHandling = NullValueHandling.Ignore)] public JObject? Values;
}
