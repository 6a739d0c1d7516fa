namespace Tocklers.Engine;

/// <summary>Marks a partial method by which an object's owner runs the method <paramref name="body"/> on both peers.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute(string body) : Attribute
{
    public string Body { get; } = body;
}
