namespace Tocklers.Engine;

/// <summary>A shape that queries find. Unless it is a trigger, it also stops debris and shapes the navigation mesh.</summary>
public abstract class Collider : Component
{
    private RoundedBox _shape;
    private Vector3 _reach;
    private int? _measuredVersion;

    [Authored]
    public bool IsTrigger { get; set; }

    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public Bounds Bounds => new(Shape.Center, Shape.Reach * 2);

    /// <summary>The body that moves this collider, as it was when the collider was enabled.</summary>
    internal RigidBody? Body { get; private set; }

    internal bool IsStaticSolid => !IsTrigger && Body is null;

    internal ref readonly RoundedBox Shape
    {
        get
        {
            if (_measuredVersion != Transform.Version)
            {
                _shape = Measure(Vector3.Abs(Transform.LossyScale));
                _reach = _shape.Reach;
                _measuredVersion = Transform.Version;
            }

            return ref _shape;
        }
    }

    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool Raycast(Ray ray, float maxDistance, out float distance) => Shape.Sweep(ray, 0, maxDistance, out distance, out _);

    /// <summary>A quick first test, against the axis-aligned box with that centre and half size.</summary>
    internal bool IsNear(Vector3 center, Vector3 reach) => Vector3.LessThanOrEqualAll(Vector3.Abs(Shape.Center - center), _reach + reach);

    protected override void OnEnable()
    {
        Body = GetComponentInParent<RigidBody>();
        Physics.Colliders.Add(this);
    }

    protected override void OnDisable()
    {
        Physics.Colliders.Remove(this);
        Dynamics.Forget(this);
    }

    private protected abstract RoundedBox Measure(Vector3 scale);

    private protected RoundedBox Place(Vector3 extents, float radius) =>
        new(Transform.TransformPoint(Center), Transform.Rotation, extents, radius);

    private protected void Reshape<T>(ref T dimension, T value)
    {
        dimension = value;
        _measuredVersion = null;
    }
}
