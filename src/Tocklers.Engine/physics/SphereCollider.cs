namespace Tocklers.Engine;

/// <summary>A sphere that grows with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override RoundedBox Measure(Vector3 scale) =>
        Place(Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
