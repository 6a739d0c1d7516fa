namespace Tocklers.Engine;

/// <summary>A capsule along its object's up axis. The height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    [Authored]
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override RoundedBox Measure(Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        return Place(new Vector3(0, MathF.Max(Height * scale.Y / 2 - radius, 0), 0), radius);
    }
}
