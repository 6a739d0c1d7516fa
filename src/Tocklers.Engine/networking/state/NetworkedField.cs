namespace Tocklers.Engine;

/// <summary>The storage behind a networked property: its value here, and the value that the two peers last agreed on.</summary>
public abstract class NetworkedField
{
    internal abstract bool HasChanged { get; }

    internal abstract void Write(NetworkWriter writer);

    /// <summary>Reads a value on trial: it is reverted like any other unless <see cref="Agree"/> follows.</summary>
    internal abstract void Read(NetworkReader reader);

    internal abstract void Agree();

    internal abstract void RevertToAgreed();
}
