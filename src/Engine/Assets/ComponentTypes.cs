using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Finds component types by name across the loaded assemblies, so templates can name game types that the
/// engine (and the content builder) never reference. A full name ("Engine.Rendering.SpriteRenderer") is looked
/// up as it is; a short name ("Platform") matches the one component type of that name, preferring types
/// outside the engine when both define it.
/// </summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> Cache = new(StringComparer.Ordinal);

    public static Type? Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        if (Cache.TryGetValue(name, out var hit)) return hit;
        var found = Search(name);
        if (found is not null) Cache[name] = found; // misses are not kept: the assembly may load later
        return found;
    }

    private static Type? Search(string name)
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic && !IsFramework(a)).ToArray();
        foreach (var a in assemblies)
        {
            var t = a.GetType(name, throwOnError: false);
            if (t is not null && typeof(Component).IsAssignableFrom(t)) return t;
        }
        if (name.Contains('.')) return null;
        Type? engine = null, other = null;
        int otherCount = 0;
        var engineAsm = typeof(Component).Assembly;
        foreach (var a in assemblies)
        {
            foreach (var t in SafeTypes(a))
            {
                if (t.Name != name || !typeof(Component).IsAssignableFrom(t)) continue;
                if (a == engineAsm) engine ??= t;
                else { other ??= t; otherCount++; }
            }
        }
        if (otherCount > 1) Log.Warning($"Component type name '{name}' is defined {otherCount} times; using {other!.FullName}. Write the full name in the template.");
        return other ?? engine;
    }

    private static bool IsFramework(Assembly a)
    {
        var n = a.GetName().Name ?? "";
        return n.StartsWith("System", StringComparison.Ordinal) || n.StartsWith("Microsoft.", StringComparison.Ordinal)
            || n is "mscorlib" or "netstandard" or "MonoGame.Framework" or "Newtonsoft.Json" || n.StartsWith("xunit", StringComparison.Ordinal);
    }

    private static IEnumerable<Type> SafeTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
