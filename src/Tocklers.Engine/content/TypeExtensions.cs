namespace Tocklers.Engine;

/// <summary>Reflection shorthands.</summary>
internal static class TypeExtensions
{
    /// <summary>The type, then its base, and so on. Reflection hides a base type's private members unless each is asked.</summary>
    public static IEnumerable<Type> SelfAndBases(this Type type)
    {
        for (Type? current = type; current != null; current = current.BaseType)
        {
            yield return current;
        }
    }

    public static bool IsGeneric(this Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
