namespace Tocklers.Engine;

/// <summary>
/// Marks a field or property that content sets and that instantiating copies. Its key is its name without the underscore
/// and with a lower-case first letter. A member that may not be null and has no default must be given.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
