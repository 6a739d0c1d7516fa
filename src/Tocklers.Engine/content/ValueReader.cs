/*
 * Read picks a reader for the requested type once, caches it and applies it to the node; readers
 * for lists, dictionaries and members call Read again for what they contain. Objects are made
 * blank and then filled by key in Fill, which also reports missing members and queues the object's
 * own check. Assets and scene references written as text go through Content, which calls back into
 * ReadAsset when the asset is not loaded yet. Faults in the content are raised on the node
 * concerned, so that the message carries its file and line.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Tocklers.Engine;

/// <summary>Turns a <see cref="ContentNode"/> into a value of the type that a member asks for.</summary>
internal static class ValueReader
{
    /// <summary>
    /// Keyed by the type as requested, so int and int? have an entry each, though both get the
    /// reader for int.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<Type, Func<ContentNode, object?>> Readers = [];

    public static object? Read(ContentNode node, Type type)
    {
        // An empty node for a value type that cannot be null goes on to its reader, where a float,
        // for instance, fails with "expected a single value".
        if (node.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
        {
            return null;
        }

        if (!Readers.TryGetValue(type, out var reader))
        {
            Readers[type] = reader = ChooseReader(Nullable.GetUnderlyingType(type) ?? type);
        }

        return reader(node);
    }

    /// <summary>
    /// Works on any object that already exists and returns it, which matters for a struct: the
    /// values are set in the box, not in the caller's copy.
    /// </summary>
    public static object Fill(object target, ContentNode node)
    {
        AuthoredMember[] members = AuthoredMember.Of(target.GetType());
        foreach ((ContentNode key, ContentNode value) in node.Entries)
        {
            AuthoredMember member = Array.Find(members, candidate => candidate.Key.Equals(key.Text, StringComparison.OrdinalIgnoreCase))
                ?? throw key.Error(
                    $"{target.GetType().Name} has no field '{key.Text}' (it has {string.Join(", ", members.Select(m => m.Key))})");
            // An empty value leaves the member's default in place rather than setting it to null.
            if (!value.IsNull)
            {
                member.Set(target, Read(value, member.Type));
            }
        }

        // Runs after all keys are read, so that a default or a given value both count. Value types
        // are skipped because they cannot be null and so cannot be told from unset.
        if (Array.Find(members, member => !member.Type.IsValueType && member.Get(target) == null && !member.AllowsNull) is { } missing)
        {
            throw node.Error($"{target.GetType().Name} needs '{missing.Key}'");
        }

        if (target is IContentChecked checkable)
        {
            // The check waits for the outermost load to end, because objects that this one refers
            // to may still be half filled.
            Content.CheckWhenLoaded(() => checkable.Check(node));
        }

        return target;
    }

    /// <summary>Reads an asset from its own file or set entry (with an id), or from where it is used (without).</summary>
    public static Asset ReadAsset(ContentNode written, Type expected, string? id)
    {
        // Inheritance comes first, since the type may be named only in the asset that this one
        // extends.
        ContentNode node = Content.Inherit(written);
        Type type = ConcreteType(node, expected);
        Func<ContentNode, object?>? ownForm = OwnForm(type);
        // Fill would reject "type" as an unknown field where it only names the class.
        ContentNode members = node.IsMap && NamesType(node, expected) ? node.Without("type") : node;
        var asset = (Asset)(ownForm?.Invoke(members) ?? AuthoredMember.CreateBlank(type));
        asset.Id = id ?? written.ToString();
        if (id != null)
        {
            // Must come before Fill: a member that leads back to this id then finds this same
            // object instead of starting to build it again.
            Content.Publish(id, asset);
        }

        // A type with its own form has already read its members in its Read method.
        return ownForm == null ? (Asset)Fill(asset, members) : asset;
    }

    /// <summary>The value itself if it has the type, else the component of that type on it.</summary>
    public static object? Select(object value, Type type) =>
        type.IsInstanceOfType(value) ? value : (value as SceneObject)?.ComponentList.Find(type.IsInstanceOfType);

    /// <summary>
    /// The order of the cases matters. An abstract type with its own form picks its subclass before
    /// the asset case could treat it as a plain asset. Other assets come before the own-form case,
    /// so that a single text loads a shared asset by id; ReadAsset applies their own form itself.
    /// Lists must precede the interface case, or IReadOnlyList would be read as a reference.
    /// </summary>
    private static Func<ContentNode, object?> ChooseReader(Type type) => type switch
    {
        _ when type.IsAbstract && OwnForm(type) is { } choosesSubclass => choosesSubclass,
        _ when type.IsAssignableTo(typeof(Asset)) =>
            node => node.IsScalar ? Content.Load(node.Text, type, node) : ReadAsset(node, type, null),
        _ when OwnForm(type) is { } ownForm => ownForm,
        _ when type == typeof(ContentNode) => node => node,
        _ when type == typeof(string) => node => node.Text,
        _ when type.IsEnum => node => ReadEnum(node, type),
        _ when type.IsPrimitive => node => ReadPrimitive(node, type),
        _ when type == typeof(Vector2) => node => new Vector2(ReadFloats(node, 2)),
        _ when type == typeof(Vector3) => node => new Vector3(ReadFloats(node, 3)),
        _ when type == typeof(Vector4) => node => new Vector4(ReadFloats(node, 4)),
        _ when type == typeof(Quaternion) => node => Quaternion.Euler(new Vector3(ReadFloats(node, 3))),
        _ when type.IsArray => node => ReadArray(node, type.GetElementType()!),
        _ when type.IsGeneric(typeof(IReadOnlyList<>)) => node => ReadArray(node, type.GenericTypeArguments[0]),
        _ when type.IsGeneric(typeof(List<>)) => node => Activator.CreateInstance(type, [ReadArray(node, type.GenericTypeArguments[0])]),
        _ when type.IsGeneric(typeof(Dictionary<,>)) => node => ReadDictionary(node, type),
        _ when type.IsAssignableTo(typeof(SceneMember)) || type.IsInterface => node => ReadReference(node, type),
        _ => node => ReadRecord(node, type),
    };

    private static Func<ContentNode, object?>? OwnForm(Type type)
    {
        // The argument must be the type itself: a subclass also has its base's interface, but the
        // base's Read would not return the subclass.
        bool hasOwnForm = type.GetInterfaces().Any(face => face.IsGeneric(typeof(IContentValue<>)) && face.GenericTypeArguments[0] == type);
        // A static interface method can only be called through a type parameter, so the generic
        // method is closed over the type here and kept as a delegate.
        return hasOwnForm
            ? typeof(ValueReader).GetMethod(nameof(ReadOwnForm), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type).CreateDelegate<Func<ContentNode, object?>>()
            : null;
    }

    private static object? ReadOwnForm<T>(ContentNode node) where T : IContentValue<T> => T.Read(node);

    // "type" names a class, unless the expected class has a field of that name.
    private static bool NamesType(ContentNode node, Type expected) =>
        node.IsMap && node["type"] != null && !Array.Exists(AuthoredMember.Of(expected), member => member.Key == "type");

    /// <summary>
    /// A "type" key that is really a field of the expected class is not taken as a name, and the
    /// expected class itself is used.
    /// </summary>
    private static Type ConcreteType(ContentNode node, Type expected)
    {
        if (NamesType(node, expected))
        {
            return ContentTypes.Find(node.Require("type").Text, expected, node.Require("type"));
        }

        return expected.IsAbstract ? throw node.Error($"'type' must say which {expected.Name} this is") : expected;
    }

    /// <summary>
    /// Makes a new object at every use, even for a record named by id, whereas an asset with an id
    /// is shared.
    /// </summary>
    private static object ReadRecord(ContentNode written, Type expected)
    {
        // A record too long to stand inline, such as a mission, may be named by the id of a file of its own.
        ContentNode node = Content.Inherit(written.IsScalar && Content.Has(written.Text) ? Content.Read(written.Text) : written);
        return Fill(AuthoredMember.CreateBlank(ConcreteType(node, expected)), NamesType(node, expected) ? node.Without("type") : node);
    }

    private static object ReadReference(ContentNode node, Type type)
    {
        // Text starting with "$" is looked up by TemplateBuilder; any other is a content id.
        // Either way the caller may get a component of the object found.
        if (!node.Text.StartsWith('$'))
        {
            return Content.Load(node.Text, type, node);
        }

        return Select(TemplateBuilder.FindObject(node.Text, node), type) ?? throw node.Error($"'{node.Text}' has no {type.Name}");
    }

    private static object ReadEnum(ContentNode node, Type type)
    {
        // A list combines flags: [a, b] becomes "a,b", which TryParse merges into one value.
        string text = node.IsList ? string.Join(',', node.Items.Select(item => item.Text)) : node.Text;
        // TryParse accepts any number, so a single value must also be defined. A list is exempt,
        // because a combination of flags usually has no name of its own.
        return Enum.TryParse(type, text, ignoreCase: true, out object? value) && (node.IsList || Enum.IsDefined(type, value))
            ? value
            : throw node.Error($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static object ReadPrimitive(ContentNode node, Type type)
    {
        try
        {
            // The invariant culture makes "0.5" mean the same on every machine.
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Error($"'{node.Text}' is not a valid {type.Name}");
        }
    }

    /// <summary>A single number stands for the same on every axis.</summary>
    private static float[] ReadFloats(ContentNode node, int count)
    {
        float[] values = node.IsScalar ? [.. Enumerable.Repeat(node.As<float>(), count)] : [.. node.Items.Select(item => item.As<float>())];
        // Nothing is padded or cut: [1, 2] for a Vector3 is an error.
        return values.Length == count ? values : throw node.Error($"expected {count} numbers");
    }

    /// <summary>
    /// The array serves directly as an IReadOnlyList, while for a List the caller passes it to the
    /// constructor.
    /// </summary>
    private static Array ReadArray(ContentNode node, Type itemType)
    {
        var array = Array.CreateInstance(itemType, node.Items.Count);
        for (int i = 0; i < array.Length; i++)
        {
            array.SetValue(Read(node.Items[i], itemType), i);
        }

        return array;
    }

    private static IDictionary ReadDictionary(ContentNode node, Type type)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        // An explicit "~" drops the entry, which is how an heir takes away an inherited key; a
        // value left blank stays and is read as empty.
        foreach ((ContentNode key, ContentNode value) in node.Entries.Where(entry => !entry.Value.IsRemoval))
        {
            // Assigning by index lets the last of several equal keys win, where Add would throw.
            dictionary[Read(key, type.GenericTypeArguments[0])!] = Read(value, type.GenericTypeArguments[1]);
        }

        return dictionary;
    }
}
