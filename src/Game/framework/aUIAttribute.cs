/*
 * Lets an eUI value carry its popup class and template name as metadata, read by reflection on the
 * first lookup and from a shared dictionary afterwards.
 */
using System.Reflection;

namespace CatTarvo;

/// <summary>Names the popup class and template of an <see cref="eUI"/> value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class aUIAttribute : Attribute
{
    public aUIAttribute(Type classType, string name)
    {
        ClassType = classType;
        Name = name;
    }

    public Type ClassType { get; }
    public string Name { get; }

    private static readonly Dictionary<eUI, aUIAttribute?> Cache = new();

    /// <summary>Finds the attribute on the value's declaration.</summary>
    public static bool Retrieve(eUI value, out aUIAttribute? attribute)
    {
        // Dictionary does not support concurrent writes, so the lookup and the fill share one
        // lock.
        lock (Cache)
        {
            if (!Cache.TryGetValue(value, out attribute))
            {
                // A value without a declared name prints as its number, which matches no field, so
                // the result is null.
                var field = typeof(eUI).GetField(value.ToString(), BindingFlags.Public | BindingFlags.Static);
                attribute = field?.GetCustomAttribute<aUIAttribute>();
                // Misses are stored as null too, so reflection is not repeated for them.
                Cache[value] = attribute;
            }
        }
        return attribute is not null;
    }

    public static Type? GetClassType(eUI value) => Retrieve(value, out var a) ? a!.ClassType : null;

    public static string? GetFileName(eUI value) => Retrieve(value, out var a) ? a!.Name : null;
}
