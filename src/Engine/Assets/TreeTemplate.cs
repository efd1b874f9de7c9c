using System.Collections;
using System.Reflection;
using Engine.Core;
using Microsoft.Xna.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>
/// A template written as a JSON tree of <see cref="TemplateNode"/>s. Instantiating it:
/// <list type="number">
/// <item>creates every object (with its transform type) and places it locally;</item>
/// <item>creates each component, sets its plain values and asset references, then attaches it;</item>
/// <item>once the whole tree exists, sets the references to objects and components inside the tree;</item>
/// <item>ends the construction batch: Awake for the tree, then OnEnable.</item>
/// </list>
/// A component type that no loaded assembly defines, or a member it lacks, is logged; the rest is still built.
/// </summary>
public sealed class TreeTemplate : Template
{
    public TreeTemplate(string name, TemplateNode root) : base(name) { Root = root; }

    public TemplateNode Root { get; }

    public static TreeTemplate FromJson(string name, string json)
    {
        var root = JsonConvert.DeserializeObject<TemplateNode>(json) ?? throw new InvalidDataException("empty template");
        return new TreeTemplate(name, root);
    }

    public string ToJson(bool indented = false) =>
        JsonConvert.SerializeObject(Root, indented ? Formatting.Indented : Formatting.None, new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore });

    protected override GameObject Build(Transform? parent)
    {
        var pending = new List<(object Target, MemberInfo Member, JToken Value)>();
        var root = BuildNode(Root, parent, pending);
        foreach (var (target, member, value) in pending)
        {
            var type = TemplateValues.MemberType(member);
            if (TemplateValues.TryConvert(value, type, root, out var v, out var error)) TemplateValues.Set(target, member, v);
            else Log.Error($"Template {name}: {target.GetType().Name}.{member.Name}: {error}");
        }
        return root;
    }

    private GameObject BuildNode(TemplateNode node, Transform? parent, List<(object, MemberInfo, JToken)> pending)
    {
        Transform? custom = null;
        if (!string.IsNullOrEmpty(node.TransformType))
        {
            var tt = ComponentTypes.Resolve(node.TransformType);
            if (tt is null || !typeof(Transform).IsAssignableFrom(tt) || tt.IsAbstract)
                Log.Error($"Template {name}: transform type '{node.TransformType}' of '{node.Name}' is not a known transform; using a plain one");
            else custom = (Transform)Activator.CreateInstance(tt)!;
        }
        var go = new GameObject(node.Name, custom, parent);
        if (!node.Active) go.SetActive(false);
        go.layer = node.Layer;
        if (node.Tag is not null) go.tag = node.Tag;
        var t = go.transform;
        t.localPosition = Vec3(node.Position, Vector3.Zero);
        t.localEulerAngles = Vec3(node.Euler, Vector3.Zero);
        t.localScale = Vec3(node.Scale, Vector3.One);
        if (node.TransformValues is not null) ApplyValues(t, node.TransformValues, go, pending, attached: true);

        if (node.Components is not null)
            foreach (var c in node.Components)
            {
                var type = ComponentTypes.Resolve(c.Type);
                if (type is null || !typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
                {
                    Log.Error($"Template {name}: component type '{c.Type}' on '{node.Name}' cannot be resolved; it is left out");
                    continue;
                }
                Component comp;
                try { comp = (Component)Activator.CreateInstance(type)!; }
                catch (Exception e) { Log.Error($"Template {name}: cannot create '{c.Type}' on '{node.Name}': {e.InnerException?.Message ?? e.Message}"); continue; }
                var late = c.Values is null ? null : ApplyValues(comp, c.Values, go, pending, attached: false);
                go.AddComponent(comp);
                if (late is not null) ApplyValues(comp, late, go, pending, attached: true);
            }

        if (node.Children is not null)
            foreach (var child in node.Children) BuildNode(child, t, pending);
        return go;
    }

    /// <summary>Sets the plain values and asset references now, queues the in-tree references.
    /// Before attaching, a member whose setter needs the object is handed back to be set after attaching.
    /// A read-only field holding a settings object (a particle system's modules) takes its values member by
    /// member into the object it already holds.</summary>
    private JObject? ApplyValues(object target, JObject values, GameObject owner, List<(object, MemberInfo, JToken)> pending, bool attached, string? label = null)
    {
        label ??= target.GetType().Name;
        JObject? late = null;
        foreach (var (key, token) in values)
        {
            if (token is null) continue;
            var member = TemplateValues.FindMember(target.GetType(), key);
            if (member is null) { Log.Warning($"Template {name}: {label} on '{owner.name}' has no public member '{key}'"); continue; }
            if (TemplateValues.IsNestedObject(member))
            {
                var field = (FieldInfo)member;
                var inner = field.GetValue(target);
                if (token is not JObject innerValues || innerValues.ContainsKey(TemplateValues.AssetKey) || innerValues.ContainsKey(TemplateValues.RefKey))
                    Log.Error($"Template {name}: {label}.{field.Name} on '{owner.name}' is read-only: give its members as an object");
                else if (inner is null)
                    Log.Error($"Template {name}: {label}.{field.Name} on '{owner.name}' is read-only and empty; its values are left out");
                else if (ApplyValues(inner, innerValues, owner, pending, attached, $"{label}.{field.Name}") is { } innerLate)
                    (late ??= new JObject())[key] = innerLate;
                continue;
            }
            if (TemplateValues.HasTreeReference(token)) { pending.Add((target, member, token)); continue; }
            if (!TemplateValues.TryConvert(token, TemplateValues.MemberType(member), null, out var v, out var error))
            {
                Log.Error($"Template {name}: {label}.{key} on '{owner.name}': {error}");
                continue;
            }
            try { TemplateValues.Set(target, member, v); }
            catch (Exception e) when (!attached && e is InvalidOperationException or TargetInvocationException or NullReferenceException)
            {
                (late ??= new JObject())[key] = token;
            }
        }
        return late;
    }

    private static Vector3 Vec3(float[]? a, Vector3 fallback) =>
        a is null ? fallback : new Vector3(a.Length > 0 ? a[0] : 0, a.Length > 1 ? a[1] : 0, a.Length > 2 ? a[2] : fallback.Z);
}
