/*
 * Copies loose bodies and solid colliders into a Jitter world, steps it and carries the results
 * back. BeginFrame lets moved transforms override the simulation, Step passes velocities in and
 * reads them out, and EndFrame shows poses between the last two steps. Bodies lists the enabled
 * RigidBody components, while Statics pairs each mirrored collider with its solver body and the
 * shape it was mirrored from.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Tocklers.Engine;

/// <summary>Simulates the loose rigid bodies among the static colliders. It costs nothing while no body is loose.</summary>
internal static class Dynamics
{
    private const float Friction = 0.6f;
    private const float Bounciness = 0.25f;
    private const float MinHalfSize = 0.01f;

    // Debris falls through anything much thinner within one step.
    private const float MinFloorHalfHeight = 0.5f;

    private static readonly List<RigidBody> Bodies = [];
    private static readonly Dictionary<Collider, (JitterBody Body, RoundedBox Shape)> Statics = [];
    private static World? _world;

    private static World World => _world ??= new World { AllowDeactivation = false };

    public static void Add(RigidBody body) => Bodies.Add(body);

    public static void Remove(RigidBody body) => Bodies.Remove(body);

    public static void Forget(Collider collider)
    {
        // Triggers and colliders that were not mirrored have no entry, so for them this does
        // nothing.
        if (Statics.Remove(collider, out var mirror))
        {
            World.Remove(mirror.Body);
        }
    }

    public static JitterBody CreateMovingBody(in RoundedBox shape, float mass)
    {
        var body = CreateBody(shape);
        body.SetMassInertia(mass);
        // RigidBody.BeforeStep already damps the velocities that it hands over, so damping here
        // would slow them twice.
        body.Damping = (0, 0);
        return body;
    }

    /// <summary>Runs before a frame's steps, if any.</summary>
    public static void BeginFrame()
    {
        foreach (var body in Bodies)
        {
            body.FollowTransform();
        }
    }

    public static void Step()
    {
        // Kinematic bodies alone do not get past this, so they neither create the world nor mirror
        // colliders.
        if (!Bodies.Exists(static body => !body.IsKinematic))
        {
            return;
        }

        MirrorStaticColliders();
        ForLooseBodies(static body => body.BeforeStep());
        World.Step(Time.PhysicsStep, multiThread: false);
        ForLooseBodies(static body => body.AfterStep());
    }

    /// <summary>Runs after a frame's steps, with the part of a step by which the clock is ahead of them.</summary>
    public static void EndFrame(float stepFraction)
    {
        foreach (var body in Bodies)
        {
            body.Show(stepFraction);
        }
    }

    private static void ForLooseBodies(Action<RigidBody> action)
    {
        foreach (var body in Bodies)
        {
            if (!body.IsKinematic)
            {
                action(body);
            }
        }
    }

    private static void MirrorStaticColliders()
    {
        foreach (var collider in Physics.Colliders)
        {
            // Shapes compare by value, so a collider that has moved or been resized is mirrored
            // anew and an unchanged one is kept.
            if (collider.IsStaticSolid && !(Statics.TryGetValue(collider, out var mirror) && mirror.Shape == collider.Shape))
            {
                Forget(collider);
                var body = CreateBody(Thickened(collider.Shape));
                body.MotionType = MotionType.Static;
                // Keeps the shape before thickening; the thickened one would differ from a thin
                // collider's shape at every step and force a rebuild.
                Statics.Add(collider, (body, collider.Shape));
            }
        }
    }

    private static RoundedBox Thickened(RoundedBox shape)
    {
        // A box of half height 0.1 lacks 0.4: its centre sinks by 0.4 along its own up axis and
        // its half height grows to 0.5, so its top face stays put.
        var missing = shape.Radius > 0 ? 0 : MathF.Max(MinFloorHalfHeight - shape.Extents.Y, 0);
        return shape with
        {
            Center = shape.Center - shape.Rotation * Vector3.Up * missing,
            Extents = shape.Extents + Vector3.Up * missing,
        };
    }

    private static JitterBody CreateBody(in RoundedBox shape)
    {
        var body = World.CreateRigidBody();
        body.Position = shape.Center;
        body.Orientation = shape.Rotation;
        body.Friction = Friction;
        body.Restitution = Bounciness;
        body.AddShape(ToSolverShape(shape));
        return body;
    }

    /// <summary>
    /// Extents are half sizes, hence the doubling. The capsule's length leaves out its caps, and a
    /// flat box still gets a thickness of 0.02.
    /// </summary>
    private static RigidBodyShape ToSolverShape(in RoundedBox shape) => shape switch
    {
        { Radius: <= 0 } => new BoxShape(Vector3.Max(shape.Extents, new Vector3(MinHalfSize)) * 2),
        { Extents.Y: > 0 } => new CapsuleShape(MathF.Max(shape.Radius, MinHalfSize), shape.Extents.Y * 2),
        _ => new SphereShape(MathF.Max(shape.Radius, MinHalfSize)),
    };
}
