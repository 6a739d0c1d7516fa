/*
 * Checks casts, overlaps and falling bodies against distances worked out by hand. Queries run
 * directly on the colliders as they stand, without stepping the engine; only the debris test lets
 * time pass. Each test starts with an empty scene, so it has to build its own targets and floor.
 */
namespace Tocklers.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Targets are centred at z 5. The box's face is at 4; a sphere of 0.5 passing 0.3 beside its
    /// edge touches sqrt(0.25 - 0.09) = 0.4 earlier, at 3.6. The turned box's edge is at 5 - sqrt 2
    /// = 3.586. The capsule and the cast add up to a radius of 1, so 0.6 aside gives 5 - 0.8 = 4.2.
    /// </summary>
    [Theory]
    [InlineData("box", 0, 0, 4f)]
    [InlineData("box", 0, 0.5f, 3.5f)]
    [InlineData("box", 1.3f, 0.5f, 3.6f)]
    [InlineData("box", 1.01f, 0, null)]
    [InlineData("turned box", 0, 0, 3.586f)]
    [InlineData("sphere", 0.3f, 0, 4.6f)]
    [InlineData("sphere", 0.6f, 0, null)]
    [InlineData("capsule", 0.6f, 0.5f, 4.2f)]
    public void A_cast_stops_where_it_first_touches(string shape, float aside, float radius, float? distance)
    {
        var target = new SceneObject(shape);
        target.Transform.SetPositionAndRotation(new Vector3(0, 0, 5), Quaternion.Euler(0, shape == "turned box" ? 45 : 0, 0));
        Collider collider = shape switch
        {
            "sphere" => target.AddComponent<SphereCollider>(),
            "capsule" => target.AddComponent<CapsuleCollider>(),
            _ => target.AddComponent<BoxCollider>(),
        };
        target.Transform.LocalScale = new Vector3(collider is BoxCollider ? 2 : 1);

        // The direction has length 3 on purpose: distances must come out in world units, not in
        // multiples of it.
        var isHit = Physics.SphereCast(new Vector3(aside, 0, 0), radius, Vector3.Forward * 3, out var hit, 10, LayerMask.All);

        Assert.Equal(distance is not null, isHit);
        Assert.Equal(distance ?? 0, hit.Distance, tolerance: 0.002f);
        // One unit out along the normal, the closest point must be the contact again. The turned
        // box is left out, as the ray meets it right on an edge.
        Assert.True(!isHit || Vector3.Distance(collider.ClosestPoint(hit.Point + hit.Normal), hit.Point) < 0.01f || shape == "turned box");
    }

    [Fact]
    public void A_ray_finds_the_nearest_enabled_collider_of_its_layers_where_it_is_now()
    {
        // The ray starts inside this box, which must not count as a hit.
        Solids.Box(Vector3.Zero, Vector3.One, layer: 7);
        var far = Solids.Box(new Vector3(0, 0, 8), Vector3.One, layer: 7);
        var near = Solids.Box(new Vector3(0, 0, 4), Vector3.One, layer: 7);
        Solids.Box(new Vector3(0, 0, 2), Vector3.One, layer: 8);

        Assert.Same(near, Cast(10));
        // The box is half a unit wide to each side, so moving it by 1 clears the ray; the next
        // cast must see that without a step.
        near.Transform.Position += Vector3.Right;
        Assert.Same(far, Cast(10));
        // The far box begins at 7.5, just out of reach.
        Assert.Null(Cast(7));
        far.Enabled = false;
        Assert.Null(Cast(10));

        static Collider? Cast(float length) =>
            Physics.Raycast(Vector3.Zero, Vector3.Forward, out var hit, length, LayerMask.Of(7)) ? hit.Collider : null;
    }

    [Fact]
    public void An_overlap_fills_no_more_than_its_buffer_and_makes_no_garbage()
    {
        for (var x = 0; x < 6; x++)
        {
            Solids.Box(new Vector3(x * 2, 0, 0), Vector3.One);
        }

        var buffer = new Collider[3];
        // The boxes at 0 and 2 are touched, the latter from x 1.5, and the one at 4 is not.
        // Running the query once also gets first-call allocations out of the way before the
        // measured one.
        Assert.Equal(2, Physics.OverlapSphere(Vector3.Zero, 1.6f, buffer, LayerMask.All));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var count = Physics.OverlapSphere(Vector3.Zero, 50, buffer, LayerMask.All);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // All six boxes are in reach, but the buffer holds three.
        Assert.Equal(3, count);
    }

    [Fact]
    public void Debris_falls_through_triggers_and_comes_to_rest_on_a_thin_floor()
    {
        Solids.Floor();
        // This slab lies between 1.5 and 2.5, right in the way of the fall; without IsTrigger the
        // debris would land on it.
        Solids.Box(new Vector3(0, 2, 0), new Vector3(20, 1, 20)).IsTrigger = true;
        var debris = new SceneObject("Debris").AddComponent<RigidBody>();
        debris.Transform.Position = new Vector3(0, 8, 0);
        debris.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        debris.AddForce(new Vector3(100, -200, 0));
        debris.AddTorque(new Vector3(200, 50, -120));

        _engine.Run(5);

        // A cube of side 0.2 lying flat has its centre at 0.1. The push to the side must have
        // carried it along, and its speed must have dropped below 0.1.
        Assert.Equal(0.1f, debris.Transform.Position.Y, tolerance: 0.03f);
        Assert.InRange(debris.Transform.Position.X, 1, 6);
        Assert.True(debris.Velocity.LengthSquared() < 0.01f);
    }
}
