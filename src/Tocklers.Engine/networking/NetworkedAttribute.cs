namespace Tocklers.Engine;

/// <summary>Marks a partial property of a <see cref="NetworkBehaviour"/> whose value follows the object's owner.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NetworkedAttribute : Attribute
{
    /// <summary>The most items that a <see cref="NetworkList{T}"/> holds.</summary>
    public int Capacity { get; set; }
}
