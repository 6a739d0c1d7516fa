/*
 * Finds a type's authored fields and properties by reflection and gives ValueReader one way to
 * read and write them. Of caches the list for each type and builds it through Find, which calls Of
 * again for the base type, so the recursion ends at object. CreateBlank supplies the empty
 * instances that are then filled.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tocklers.Engine;

/// <summary>A field or property marked <see cref="AuthoredAttribute"/>.</summary>
[ProcessWide]
internal sealed class AuthoredMember
{
    /// <summary>
    /// Restricted to declared members because Find visits each base on its own; without that,
    /// inherited members would be listed twice.
    /// </summary>
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, AuthoredMember[]> MembersByType = [];
    private static readonly NullabilityInfoContext Nullability = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private bool? _allowsNull;

    private AuthoredMember(MemberInfo member)
    {
        // A field "_maxSpeed" gets the key "maxSpeed".
        string name = member.Name.TrimStart('_');
        Key = char.ToLowerInvariant(name[0]) + name[1..];
        _property = member as PropertyInfo;
        // A property without a setter is written through the backing field that the compiler gives
        // an auto-property.
        _field = _property is { CanWrite: false }
            ? member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", OwnMembers)
            : member as FieldInfo;
        Type = _field?.FieldType ?? _property!.PropertyType;
    }

    public string Key { get; }
    public Type Type { get; }

    /// <summary>Read from the member's annotations once: every object filled asks it of every member left empty.</summary>
    public bool AllowsNull => _allowsNull ??=
        (_property != null ? Nullability.Create(_property) : Nullability.Create(_field!)).ReadState != NullabilityState.NotNull;

    /// <summary>The type's authored members, those of its bases first.</summary>
    public static AuthoredMember[] Of(Type type)
    {
        if (!MembersByType.TryGetValue(type, out AuthoredMember[]? members))
        {
            MembersByType[type] = members = Find(type);
        }

        // This is the cached array itself, so callers must not change it.
        return members;
    }

    /// <summary>
    /// A parameterless constructor, even a private one, runs the initializers and so sets the
    /// defaults. Without one, as in a positional record, no constructor runs and members start as
    /// zero or null.
    /// </summary>
    public static object CreateBlank(Type type) =>
        type.IsValueType || type.GetConstructor(OwnMembers, Type.EmptyTypes) != null
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);

    public object? Get(object owner) => _field != null ? _field.GetValue(owner) : _property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_field != null)
        {
            _field.SetValue(owner, value);
        }
        else
        {
            // Lets an exception thrown by a setter through as it is, instead of inside a
            // TargetInvocationException.
            _property!.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    private static AuthoredMember[] Find(Type type) =>
    [
        .. type.BaseType is { } baseType ? Of(baseType) : [],
        .. type.GetFields(OwnMembers).Concat<MemberInfo>(type.GetProperties(OwnMembers))
            .Where(member => member.IsDefined(typeof(AuthoredAttribute), inherit: false))
            .Select(member => new AuthoredMember(member)),
    ];
}
