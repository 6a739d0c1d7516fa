/*
 * Resolves a method named in content to a component and a MethodInfo once, when the content is
 * read, and calls it by reflection on each Invoke. Read splits the text and walks the objects, and
 * Bind tests one component for a method that fits. Reading relies on TemplateBuilder's current
 * object, so it works only while a template's components are being filled.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tocklers.Engine;

/// <summary>A component's method named in content: "Method", "$Object.Method", or either with one argument in brackets.</summary>
internal sealed partial record MethodBinding(Component Target, MethodInfo Method, object?[]? FixedArguments)
{
    /// <summary>
    /// DeclaredOnly goes with the walk over base types in Bind: each type is asked for its own
    /// methods, which also finds the private ones of a base.
    /// </summary>
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static MethodBinding[] ReadAll(ContentNode node, Type? valueType) =>
        [.. (node.IsList ? node.Items : [node]).Where(item => !item.IsNull).Select(item => Read(item, valueType))];

    /// <summary>
    /// The copy shares the method and the argument array; only the target moves to the clone.
    /// </summary>
    public MethodBinding Copy(CloneMap map) => this with { Target = map.Remap(Target) };

    public void Invoke(object? value)
    {
        // Null FixedArguments pass on the signal's value, an empty array passes nothing, and one
        // element is the argument from content. DoNotWrapExceptions lets the method's own
        // exception through.
        if (Target.Exists() && Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, FixedArguments ?? [value], null) is Task running)
        {
            Observe(running);
        }
    }

    // An async void rethrows on the main thread, where the failure is logged.
    private static async void Observe(Task running) => await running;

    private static MethodBinding Read(ContentNode node, Type? valueType)
    {
        Match call = CallPattern().Match(node.Text);
        if (!call.Success)
        {
            throw node.Error($"'{node.Text}' is not of the form $Object.Method(argument)");
        }

        bool named = call.Groups["object"].Success;
        SceneObject start = named ? TemplateBuilder.FindObject(call.Groups["object"].Value, node) : TemplateBuilder.Current(node);
        ContentNode? argument = call.Groups["argument"].Success ? node.Part(call.Groups["argument"].Value) : null;
        // A named object is searched alone. Without a name the search climbs from the current
        // object through its parents, and the first fit wins.
        for (Transform? scope = start.Transform; scope != null; scope = named ? null : scope.Parent)
        {
            foreach (Component component in scope.SceneObject.ComponentList)
            {
                if (Bind(component, call.Groups["method"].Value, argument, valueType) is { } binding)
                {
                    return binding;
                }
            }
        }

        throw node.Error($"no component on {start}{(named ? "" : " or above it")} has a method that fits '{node.Text}'");
    }

    /// <summary>
    /// The value's type must equal the parameter's exactly, so an int signal does not bind to a
    /// float parameter. A null valueType leaves only methods without parameters or with a written
    /// argument.
    /// </summary>
    private static MethodBinding? Bind(Component target, string name, ContentNode? argument, Type? valueType) =>
        target.GetType().SelfAndBases()
            .SelectMany(type => type.GetMember(name, MemberTypes.Method, OwnMethods).Cast<MethodInfo>())
            .Select(method => method.GetParameters() switch
            {
                [var only] when argument != null => new MethodBinding(target, method, [ValueReader.Read(argument, only.ParameterType)]),
                [var only] when only.ParameterType == valueType => new MethodBinding(target, method, null),
                [] when argument == null => new MethodBinding(target, method, []),
                _ => null,
            })
            .FirstOrDefault(binding => binding != null);

    /// <summary>
    /// "$Lamp.Toggle(true)" gives "$Lamp", "Toggle" and "true". Empty brackets do not match, so
    /// "Toggle()" is an error.
    /// </summary>
    [GeneratedRegex(@"^((?<object>\$[^.]+)\.)?(?<method>\w+)(\((?<argument>.+)\))?$")]
    private static partial Regex CallPattern();
}
