using System.Reflection;

namespace Tocklers.Engine;

/// <summary>
/// Lets one process run many games in turn, by putting every static field back as it was before the first:
/// assignable fields regain their value, and collections that began empty are emptied.
/// </summary>
[ProcessWide]
public static class CleanStart
{
    private const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, List<Action>> Restorers = [];

    /// <summary>Resets the engine and the given assemblies. The first call for an assembly records its pristine state.</summary>
    public static void Reset(params Assembly[] assemblies)
    {
        foreach (Assembly assembly in assemblies.Prepend(typeof(CleanStart).Assembly))
        {
            if (Restorers.TryGetValue(assembly, out var restorers))
            {
                restorers.ForEach(restore => restore());
            }
            else
            {
                Restorers[assembly] = [.. StaticFields(assembly).SelectMany(Record)];
            }
        }
    }

    // Base types bring in the closed generics, such as each manager's own singleton base.
    private static IEnumerable<FieldInfo> StaticFields(Assembly assembly) => assembly.GetTypes()
        .SelectMany(type => type.SelfAndBases())
        .Where(type => type.Assembly == assembly && !type.ContainsGenericParameters && !type.FullName!.Contains('<'))
        .Where(type => !type.IsDefined(typeof(ProcessWideAttribute)))
        .Distinct()
        .SelectMany(type => type.GetFields(OwnStatics))
        .Where(field => !field.IsLiteral && !field.IsDefined(typeof(ProcessWideAttribute)));

    private static IEnumerable<Action> Record(FieldInfo field)
    {
        object? value = field.GetValue(null);
        if (!field.IsInitOnly)
        {
            yield return () => field.SetValue(null, value);
        }

        if (value?.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear && value.GetType().GetProperty("Count")?.GetValue(value) is 0)
        {
            yield return () => clear.Invoke(value, null);
        }
    }
}
