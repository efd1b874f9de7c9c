/*
 * Converts template JSON into values that can be set on members by reflection. FindMember picks
 * the member for a key, MemberType gives the type to convert to, TryConvert makes the value and
 * Set stores it; ConvertMembers runs that same path for nested objects. TryConvert is recursive
 * and tries null, references, collections and objects holding assets before it falls back to the
 * shared Serializer. Failures are reported as false with an error text, and the value is then
 * null.
 */
using System.Collections;
using System.Reflection;
using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>Turns template JSON values into member values: plain values through the JSON serializer (with the
/// math and colour types written as arrays or "#RRGGBBAA"), asset references through <see cref="AssetResolver"/>,
/// references into the tree by path. A member may also be a public one-argument method named "Set" + the key
/// (<c>"bursts"</c> calls <c>SetBursts(...)</c>) for values a type only takes through a method.</summary>
public static class TemplateValues
{
    public const string AssetKey = "$asset";
    public const string RefKey = "$ref";

    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    public static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        Converters = { new MathJsonConverter(), new ParticleValueJsonConverter() },
    });

    /// <summary>
    /// An exact-case field or property wins over one differing in case, and a Set method is the
    /// last choice. Null means that nothing matched.
    /// </summary>
    public static MemberInfo? FindMember(Type type, string name)
    {
        MemberInfo? m = (MemberInfo?)type.GetField(name, Public) ?? WritableProperty(type, name, BindingFlags.Default);
        if (m is not null) return m;
        return (MemberInfo?)type.GetField(name, Public | BindingFlags.IgnoreCase) ?? (MemberInfo?)WritableProperty(type, name, BindingFlags.IgnoreCase)
            ?? SetterMethod(type, name);
    }

    /// <summary>A public field that cannot be replaced but whose object takes values member by member
    /// (a settings object created with its owner).</summary>
    public static bool IsNestedObject(MemberInfo m) => m is FieldInfo { IsInitOnly: true } f && !f.FieldType.IsValueType && f.FieldType != typeof(string);

    private static MethodInfo? SetterMethod(Type type, string name)
    {
        // An empty key would otherwise match a method named just "Set".
        if (name.Length == 0) return null;
        var wanted = "Set" + name;
        // Generic methods are left out because they cannot be invoked without type arguments. With
        // several one-argument overloads, the first one reflection returns is used.
        return type.GetMethods(Public).FirstOrDefault(mi => string.Equals(mi.Name, wanted, StringComparison.OrdinalIgnoreCase)
            && !mi.IsGenericMethodDefinition && mi.GetParameters().Length == 1);
    }

    private static PropertyInfo? WritableProperty(Type type, string name, BindingFlags extra)
    {
        try
        {
            var p = type.GetProperty(name, Public | extra);
            return p is { CanWrite: true } && p.SetMethod!.IsPublic ? p : null;
        }
        catch (AmbiguousMatchException)
        {
            // The lookup is ambiguous when, for example, a type redeclares an inherited property
            // with another type; the one declared on the type itself is taken.
            return type.GetProperties(Public).FirstOrDefault(p => p.Name == name && p.CanWrite && p.DeclaringType == type);
        }
    }

    /// <summary>
    /// The last case relies on SetterMethod having accepted only methods with one parameter.
    /// </summary>
    public static Type MemberType(MemberInfo m) => m switch
    {
        FieldInfo f => f.FieldType,
        PropertyInfo p => p.PropertyType,
        _ => ((MethodInfo)m).GetParameters()[0].ParameterType,
    };

    public static void Set(object target, MemberInfo m, object? value)
    {
        switch (m)
        {
            case FieldInfo f: f.SetValue(target, value); break;
            case PropertyInfo p: p.SetValue(target, value); break;
            default: ((MethodInfo)m).Invoke(target, new[] { value }); break;
        }
    }

    /// <summary>
    /// Searches at any depth, so a list of references counts too. ResolveRef fails without a root,
    /// so such values have to wait until the tree exists.
    /// </summary>
    public static bool HasTreeReference(JToken token) => Mentions(token, RefKey);

    /// <summary>The token, or any value inside it, is an object with <paramref name="key"/>.</summary>
    private static bool Mentions(JToken token, string key) => token switch
    {
        JObject o => o.ContainsKey(key) || o.Properties().Any(p => Mentions(p.Value, key)),
        JArray a => a.Any(t => Mentions(t, key)),
        _ => false,
    };

    /// <summary>Converts <paramref name="token"/> to <paramref name="type"/>. <paramref name="root"/> is the
    /// instance's root for in-tree references (null while the tree is still being built).</summary>
    public static bool TryConvert(JToken token, Type type, GameObject? root, out object? value, out string error)
    {
        value = null;
        error = "";
        try
        {
            // Null succeeds for every target type, before the type is looked at.
            if (token.Type == JTokenType.Null) return true;
            // References are tested before the general object cases, since the serializer would
            // read {"$asset":..} as an ordinary object. Other keys beside the reference key are
            // ignored.
            if (token is JObject o && o.TryGetValue(AssetKey, out var assetTok))
                return ResolveAsset(assetTok.ToString(), type, out value, out error);
            if (token is JObject r && r.TryGetValue(RefKey, out var refTok))
                return ResolveRef(refTok.ToString(), type, root, out value, out error);
            // Items are converted one by one when any is an object, which may be a reference, or
            // when the element type is a class other than string. [[1,2],[3,4]] for a List of
            // Vector2 meets neither condition and goes to the serializer whole.
            if (token is JArray arr && ElementType(type) is { } elem && (arr.Any(t => t is JObject) || !IsPlain(elem)))
            {
                var items = new List<object?>(arr.Count);
                foreach (var item in arr)
                {
                    // The first item that fails ends the whole conversion with its error.
                    if (!TryConvert(item, elem, root, out var v, out error)) return false;
                    items.Add(v);
                }
                value = MakeCollection(type, elem, items);
                return true;
            }
            // Only objects with an asset reference somewhere inside take this path; others are
            // left to the serializer.
            if (token is JObject members && Mentions(members, AssetKey) && ElementType(type) is null)
                return ConvertMembers(members, type, root, out value, out error);
            value = token.ToObject(type, Serializer);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            // Errors thrown by the JSON converters arrive here as JsonException. Exception types
            // not listed in the filter pass on to the caller.
            error = $"cannot read {token.ToString(Formatting.None)} as {type.Name}: {e.Message}";
            return false;
        }
    }

    /// <summary>A value object with asset references inside (a button's sprite set): the serializer cannot load
    /// assets, so each member is converted on its own and set on a new instance.</summary>
    private static bool ConvertMembers(JObject members, Type type, GameObject? root, out object? value, out string error)
    {
        value = null;
        error = "";
        // Held as object so that, for a struct, each Set writes into the same boxed copy.
        object instance;
        try { instance = Activator.CreateInstance(type) ?? throw new MissingMethodException(type.Name); }
        catch (MissingMethodException) { error = $"{type.Name} cannot be made without arguments"; return false; }
        foreach (var p in members.Properties())
        {
            // Set methods, which FindMember may return, are refused here; nested objects take
            // fields and properties only.
            if (FindMember(type, p.Name) is not { } m || m is MethodInfo) { error = $"{type.Name} has no member '{p.Name}'"; return false; }
            // Recursion lets members hold references, lists or further objects. On failure the
            // half-filled instance is dropped.
            if (!TryConvert(p.Value, MemberType(m), root, out var v, out error)) return false;
            Set(instance, m, v);
        }
        value = instance;
        return true;
    }

    private static bool IsPlain(Type t) => t.IsPrimitive || t.IsEnum || t == typeof(string) || t.IsValueType;

    private static bool ResolveAsset(string key, Type type, out object? value, out string error)
    {
        value = null;
        error = "";
        int slash = key.IndexOf('/');
        // Splits at the first slash, so "ui/icons/ok" means bundle "ui" and name "icons/ok". A key
        // with no slash or an empty bundle is refused.
        if (slash <= 0) { error = $"asset reference '{key}' must be 'bundle/name'"; return false; }
        value = AssetResolver.Load(key[..slash], key[(slash + 1)..], type);
        if (value is null) { error = $"asset '{key}' ({type.Name}) was not found"; return false; }
        // The value is cleared so that a failed call does not hand out an object of the wrong
        // type.
        if (!type.IsInstanceOfType(value)) { error = $"asset '{key}' is a {value.GetType().Name}, not a {type.Name}"; value = null; return false; }
        return true;
    }

    private static bool ResolveRef(string path, Type type, GameObject? root, out object? value, out string error)
    {
        value = null;
        error = "";
        if (root is null) { error = "a reference into the tree cannot be set before the tree exists"; return false; }
        var t = path is "" or "." ? root.transform : root.transform.Find(path);
        if (t is null) { error = $"no object at path '{path}'"; return false; }
        // The order decides what is meant: the object itself, then its transform if that fits the
        // type, then the first fitting component. Any other type leaves null and fails below.
        if (type == typeof(GameObject) || type == typeof(object)) value = t.gameObject;
        else if (type.IsInstanceOfType(t)) value = t;
        else if (typeof(Component).IsAssignableFrom(type) || type.IsInterface) value = t.gameObject.Components.FirstOrDefault(type.IsInstanceOfType);
        if (value is null) { error = $"object at '{path}' has no {type.Name}"; return false; }
        return true;
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        // Only one type argument is accepted, so a dictionary is not treated as a list. A string
        // is not generic and gives null as well.
        if (type.IsGenericType && type.GetGenericArguments().Length == 1 && typeof(IEnumerable).IsAssignableFrom(type)) return type.GetGenericArguments()[0];
        return null;
    }

    private static object MakeCollection(Type type, Type elem, List<object?> items)
    {
        if (type.IsArray)
        {
            var a = Array.CreateInstance(elem, items.Count);
            for (int i = 0; i < items.Count; i++) a.SetValue(items[i], i);
            return a;
        }
        // An interface such as IReadOnlyList gets a List. A concrete type must implement IList; a
        // HashSet fails the cast, which TryConvert reports as an error.
        var concrete = type.IsInterface ? typeof(List<>).MakeGenericType(elem) : type;
        var list = (IList)Activator.CreateInstance(concrete)!;
        foreach (var i in items) list.Add(i);
        return list;
    }
}
