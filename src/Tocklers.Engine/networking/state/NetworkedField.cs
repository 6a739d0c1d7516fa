namespace Tocklers.Engine;

/// <summary>The storage behind a networked property: its value here, and the value that the two peers last agreed on.</summary>
public abstract class NetworkedField
{
    internal abstract bool HasChanged { get; }

    /// <summary>Writes the value, which thereby becomes the agreed one.</summary>
    internal abstract void Write(NetworkWriter writer);

    internal abstract void Read(NetworkReader reader);

    internal abstract void RevertToAgreed();
}
