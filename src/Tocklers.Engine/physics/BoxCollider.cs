namespace Tocklers.Engine;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override RoundedBox Measure(Vector3 scale) => Place(Vector3.Abs(Size) * scale / 2, radius: 0);
}
