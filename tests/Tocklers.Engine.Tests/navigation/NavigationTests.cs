/*
 * Sends agents through levels of boxes and checks where they end up. The constructor lays a floor,
 * each test adds its obstacles under the level, and AgentAt then builds the mesh and places an
 * agent on it. The engine field comes first because the level's scene object is created on a
 * running engine. The expected positions all rest on the mesh keeping 0.35 clear of a wall's face.
 */
namespace Tocklers.Engine.Tests;

public sealed class NavigationTests : IDisposable
{
    private readonly TestEngine _engine = new(("layers.yaml", $"ground: {Solids.GroundLayer}"));
    private readonly Transform _level = new SceneObject("Level").Transform;

    public NavigationTests() => Solids.Floor(_level);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void An_agent_takes_the_short_way_round_a_wall_and_steps_over_a_kerb()
    {
        // The wall spans x -2 to 8, so the short way is on the left. Round the corners at x -2.35,
        // z 4.15 and 5.85, the path is 4.77 + 1.7 + 4.77 = 11.24.
        Wall(x: 3, z: 5, width: 10, depth: 1);
        // The kerb is 0.2 high and lies across the whole way, so the agent has to cross it.
        Solids.Box(new Vector3(0, 0.1f, 8), new Vector3(100, 0.2f, 1), _level);
        var agent = AgentAt(0, 0);

        agent.SetDestination(new Vector3(0, 0, 10));
        Assert.InRange(agent.RemainingDistance, 11, 11.4f);
        _engine.Run(4);

        Assert.False(agent.HasPath);
        Assert.True(Vector2.Distance(agent.Transform.Position.XZ, new Vector2(0, 10)) < 0.01f);
    }

    [Fact]
    public void An_agent_that_is_shut_out_walks_as_near_as_it_can()
    {
        Wall(x: 0, z: 5, width: 120, depth: 1);
        var agent = AgentAt(0, 0);

        agent.SetDestination(new Vector3(3, 0, 10));
        _engine.Run(4);

        // The wall's face is at 4.5, less 0.35 gives 4.15, level with the goal's x.
        Assert.True(Vector2.Distance(agent.Transform.Position.XZ, new Vector2(3, 4.15f)) < 0.02f);
    }

    [Fact]
    public void An_agent_pushed_at_a_wall_slides_along_it_however_long_its_step()
    {
        Wall(x: 0, z: 2, width: 40, depth: 0.05f);
        var agent = AgentAt(0, 0);

        // One step of this length would jump right over the thin wall; the agent must stop at
        // 1.975 - 0.35 = 1.625 and still keep its sideways 6.
        agent.Move(new Vector3(6, 0, 6));

        Assert.True(Vector2.Distance(agent.Transform.Position.XZ, new Vector2(6, 1.625f)) < 0.02f);
    }

    [Fact]
    public void In_a_cluttered_level_paths_arrive_and_nobody_enters_an_obstacle()
    {
        var random = new RandomGenerator(7);
        // ToList builds the walls once, before the turns are drawn. The fixed seed gives the same
        // level on each run, as long as the order of the draws stays the same.
        var walls = Enumerable.Range(0, 80).Select(_ => Wall(Anywhere(), Anywhere(), random.Range(0.5f, 4), 1)).ToList();
        walls.ForEach(wall => wall.Transform.Rotation = Quaternion.Euler(0, random.Range(0, 8) * 22.5f, 0));
        var agent = AgentAt(-30, 0);
        agent.Speed = 20;

        for (var trip = 0; trip < 40; trip++)
        {
            // Goals lie on a circle of radius 35. Wall centres reach at most 28.3 from the middle
            // and their corners about 2.1 more, so no goal is blocked.
            var goal = Quaternion.Euler(0, trip * 137, 0) * Vector3.Forward * 35;
            agent.SetDestination(goal);
            Assert.True(agent.RemainingDistance < 1.15f * Vector3.Distance(agent.Transform.Position, goal));
            for (var frame = 0; frame < 600 && agent.HasPath; frame++)
            {
                // Odd trips shove the agent by 0.2 in a random direction each frame; on even trips
                // the factor is zero.
                agent.Move(trip % 2 * random.OnUnitSphere * 0.2f);
                _engine.Step();
                // The sphere's radius of 0.3 is just under the clearance of 0.35, and at a height
                // of 1 it stays off the floor.
                Assert.Equal(0, Physics.OverlapSphere(agent.Transform.Position + Vector3.Up, 0.3f, new Collider[1], LayerMask.All));
            }

            Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.25f);
        }

        float Anywhere() => random.Range(-20f, 20f);
    }

    [Fact]
    public void Sampling_finds_the_mesh_within_reach_until_the_level_is_gone()
    {
        Wall(x: 0, z: 0, width: 20, depth: 4);
        NavMesh.Build(_level);

        // The point is inside the wall, and the mesh starts at 2 + 0.35 = 2.35. That is 1.35 away:
        // beyond a reach of 1, within a reach of 2.
        Assert.False(NavMesh.TrySample(Vector3.Forward, 1, out _));
        Assert.True(NavMesh.TrySample(Vector3.Forward, 2, out var nearest));
        Assert.Equal(2.35f, nearest.Z, tolerance: 0.01f);

        _level.SceneObject.DestroyNow();
        Assert.Empty(NavMesh.Vertices);
    }

    private BoxCollider Wall(float x, float z, float width, float depth) =>
        Solids.Box(new Vector3(x, 1, z), new Vector3(width, 2, depth), _level);

    private NavAgent AgentAt(float x, float z)
    {
        // The mesh is made from the level as it stands, so walls have to be added before this
        // call.
        NavMesh.Build(_level);
        var agent = new SceneObject("Agent").AddComponent<NavAgent>();
        agent.Speed = 4;
        agent.Acceleration = 40;
        agent.Warp(new Vector3(x, 0, z));
        return agent;
    }
}
