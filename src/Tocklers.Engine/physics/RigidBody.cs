using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Tocklers.Engine;

/// <summary>Lets an object tumble as debris, in the shape of the first collider in its tree. A kinematic body is left alone.</summary>
public sealed class RigidBody : Component
{
    private const float MaxAngularSpeed = 10;
    private const float FallbackRadius = 0.1f;

    private JitterBody? _body;
    private Vector3 _colliderOffset;
    private Quaternion _colliderTurn;
    private (Vector3 Position, Quaternion Rotation) _previous;
    private (Vector3 Position, Quaternion Rotation) _shown;

    [Authored]
    public float Mass { get; set; } = 1;

    [Authored]
    public float LinearDamping { get; set; }

    [Authored]
    public float AngularDamping { get; set; } = 0.05f;

    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                LeaveWorld();
                Velocity = AngularVelocity = Vector3.Zero;
            }
        }
    }

    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity { get; set => field = value.ClampLength(MaxAngularSpeed); }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Velocity += force * VelocityPerUnit(mode);

    /// <summary>Debris is light to turn, so its mass stands in for its inertia and the speed limit does the rest.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AngularVelocity += torque * VelocityPerUnit(mode) * 2;

    /// <summary>Pushes the body away from a blast, less with distance, as if the blast lay <paramref name="upwards"/> deeper.</summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwards = 0, ForceMode mode = ForceMode.Force)
    {
        var offset = Transform.Position - center;
        var strength = force * (1 - Maths.Clamp01(offset.Length() / radius));
        AddForce((offset + Vector3.Up * upwards).Normalized * strength, mode);
    }

    internal void BeforeStep()
    {
        _body ??= EnterWorld();
        _body.Velocity = Velocity * MathF.Max(1 - LinearDamping * Time.PhysicsStep, 0);
        _body.AngularVelocity = AngularVelocity * MathF.Max(1 - AngularDamping * Time.PhysicsStep, 0);
        _previous = SimulatedPose(_body);
    }

    internal void AfterStep()
    {
        Velocity = _body!.Velocity;
        AngularVelocity = _body.AngularVelocity;
    }

    /// <summary>Puts the object between the last two steps, so that it glides also in slow motion.</summary>
    internal void Show(float stepFraction)
    {
        if (_body is null)
        {
            return;
        }

        var (position, rotation) = SimulatedPose(_body);
        Transform.Position = Vector3.Lerp(_previous.Position, position, stepFraction);
        Transform.Rotation = Quaternion.Slerp(_previous.Rotation, rotation, stepFraction);
        _shown = (Transform.LocalPosition, Transform.LocalRotation);
    }

    /// <summary>What the game has done to the transform since it was last shown wins over the simulation.</summary>
    internal void FollowTransform()
    {
        if (_body is null)
        {
            return;
        }

        if (Transform.LocalRotation != _shown.Rotation)
        {
            _body.Orientation = Transform.Rotation * _colliderTurn;
            _previous.Rotation = Transform.Rotation;
        }

        if (Transform.LocalPosition != _shown.Position)
        {
            _body.Position = Transform.Position + Transform.Rotation * _colliderOffset;
            _previous.Position = Transform.Position;
        }
    }

    protected override void OnEnable() => Dynamics.Add(this);

    protected override void OnDisable()
    {
        LeaveWorld();
        Dynamics.Remove(this);
    }

    private float VelocityPerUnit(ForceMode mode) => IsKinematic ? 0 : (mode == ForceMode.Force ? Time.PhysicsStep : 1) / Mass;

    private JitterBody EnterWorld()
    {
        var shape = GetComponentInChildren<Collider>()?.Shape
            ?? new RoundedBox(Transform.Position, Transform.Rotation, Vector3.Zero, FallbackRadius);
        var toLocal = Quaternion.Conjugate(Transform.Rotation);
        _colliderOffset = toLocal * (shape.Center - Transform.Position);
        _colliderTurn = toLocal * shape.Rotation;
        return Dynamics.CreateMovingBody(shape, Mass);
    }

    private void LeaveWorld()
    {
        _body?.World.Remove(_body);
        _body = null;
    }

    private (Vector3 Position, Quaternion Rotation) SimulatedPose(JitterBody body)
    {
        var rotation = (Quaternion)body.Orientation * Quaternion.Conjugate(_colliderTurn);
        return ((Vector3)body.Position - rotation * _colliderOffset, rotation);
    }
}
