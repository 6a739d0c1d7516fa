/*
 * Indexes the public types of the registered assemblies by their simple name, so that the "type"
 * key in content can be resolved to a class.
 */
using System.Reflection;

namespace Tocklers.Engine;

/// <summary>The types that content can name.</summary>
[ProcessWide]
internal static class ContentTypes
{
    private static readonly HashSet<Assembly> Registered = [];
    private static readonly Dictionary<string, List<Type>> TypesByName = [];

    public static void Register(Assembly[] assemblies)
    {
        // Add returns false for an assembly seen before, so opening content again lists no type
        // twice.
        foreach (Type type in assemblies.Where(Registered.Add).SelectMany(assembly => assembly.GetExportedTypes()))
        {
            TypesByName.TryAdd(type.Name, []);
            TypesByName[type.Name].Add(type);
        }
    }

    /// <summary>
    /// Types of different namespaces may share a name; the first concrete one that fits the
    /// expected type wins.
    /// </summary>
    public static Type Find(string name, Type expected, ContentNode where) =>
        TypesByName.GetValueOrDefault(name)?.Find(type => !type.IsAbstract && type.IsAssignableTo(expected))
        ?? throw where.Error($"'{name}' is not a known {expected.Name}");
}
