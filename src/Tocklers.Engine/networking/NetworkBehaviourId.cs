namespace Tocklers.Engine;

/// <summary>Names one behaviour of a networked object alike on both peers.</summary>
public readonly record struct NetworkBehaviourId(NetworkId Object, byte Index)
{
    public override string ToString() => $"{Object}.{Index}";
}
