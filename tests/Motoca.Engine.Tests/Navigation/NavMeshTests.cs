/*
 * Places boxes in a physics scene, builds the navigation mesh and checks what it answers:
 * nearest-point sampling, path calculation and an agent walking a path. The constructor adds one
 * wall and builds, and xUnit creates a new instance for each test, so each test starts with that
 * wall alone. A test that adds boxes calls NavMesh.Build again before it queries, or its checks
 * would run against the mesh built with only the wall. Agents advance while RunUntil steps the
 * scene.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Engine.Tests.Physics;

namespace Motoca.Engine.Tests.Navigation;

public class NavMeshTests : IDisposable
{
    private readonly PhysicsScene scene = new(40f);

    public NavMeshTests()
    {
        // A wall 1 m thick and 16 m long across the middle: x from -0.5 to 0.5, z from -8 to 8.
        scene.StaticBox("Wall", new Vector3(0, 1, 0), new Vector3(1, 2, 16));
        NavMesh.Build();
    }

    public void Dispose() => scene.Dispose();

    private NavMeshAgent Agent(Vector3 at)
    {
        var go = new GameObject("Walker");
        go.transform.position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 4f;
        return agent;
    }

    [Fact]
    public void Agent_WalksAroundTheWall_ToItsDestination_AndClearsItsPath()
    {
        var agent = Agent(new Vector3(-5, 0, 0));
        // SetDestination returns true and the path can be read at once, before the scene has taken
        // a step.
        Assert.True(agent.SetDestination(new Vector3(5, 0, 0)));
        Assert.True(agent.hasPath);
        // The straight line is 10 m. Going round a wall end at z = 8 takes about 9.2 m to the
        // corner, 1 m past it and 9.2 m back, over 19 m, so 16 tells the two routes apart.
        Assert.True(agent.remainingDistance > 16f, $"a path round the wall, not through it: {agent.remainingDistance}");
        var facedTheWay = false;
        var arrived = scene.RunUntil(() =>
        {
            var p = agent.transform.position;
            // Checked at every poll, not just on arrival. The wall's half thickness is widened by
            // the agent's radius, while z keeps the bare 8 m so that rounding the ends close by is
            // allowed.
            Assert.False(MathF.Abs(p.X) < 0.5f + agent.radius && MathF.Abs(p.Z) < 8f, $"walked into the wall at {p}");
            // Only speeds above 3 of the 4 m/s count, which leaves out slow moments, and one
            // sample within 15° is enough.
            if (agent.velocity.Length() > 3f) facedTheWay |= Vec.Angle(agent.transform.forward, agent.velocity) < 15f;
            return !agent.hasPath;
        }, 20f);
        Assert.True(arrived, $"still walking at {agent.transform.position}");
        Assert.True(facedTheWay, "turns to face where it goes");
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(5, 0, 0)) < 0.05f, $"stopped at {agent.transform.position}");
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Theory]
    [InlineData(3f, 2f, 0f, 10f, true, 3f, 0f, 2f)]      // above open ground: straight down
    [InlineData(0f, 0f, 0f, 5f, true, 1f, 0f, 1f)]       // inside the wall: to the nearest cell kept clear of it
    [InlineData(0f, 0f, 0f, 0.5f, false, 0f, 0f, 0f)]    // nothing walkable that close
    [InlineData(3f, 20f, 0f, 10f, false, 0f, 0f, 0f)]    // too high above the ground
    public void SamplePosition_FindsTheNearestWalkablePointWithinTheDistance(float x, float y, float z, float max,
        bool found, float hx, float hy, float distance)
    {
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, y, z), out var hit, max, 1));
        Assert.Equal(found, hit.hit);
        // On a miss the expected position and distance in the row are only fillers.
        if (!found) return;
        // The wall's centre is equally far from both sides, so a hit at x = 1 or x = -1 is right;
        // the sign is dropped for that reason.
        Assert.Equal(MathF.Abs(hx), MathF.Abs(hit.position.X), 2);
        Assert.Equal(hy, hit.position.Y, 2);
        Assert.Equal(distance, hit.distance, 2);
    }

    [Fact]
    public void SamplePosition_IgnoresAreaMasksWithoutTheWalkableArea()
    {
        Assert.True(NavMesh.SamplePosition(new Vector3(3, 0, 3), out _, 1f, NavMesh.AllAreas));
        // Mask 2 has only the second bit set, while the theory above finds ground with mask 1; the
        // same point must fail on the mask alone.
        Assert.False(NavMesh.SamplePosition(new Vector3(3, 0, 3), out _, 1f, 2));
    }

    [Fact]
    public void CalculatePath_ToAnEnclosedPlace_IsPartial_EndingAsNearAsItCanGet()
    {
        // A 6 m pen of walls at (12, 12): its inside is walkable but cannot be reached.
        scene.StaticBox("N", new Vector3(12, 1, 15), new Vector3(7, 2, 1));
        // Each wall is 7 m long with its centre 3 m from the middle, so the ends overlap at the
        // corners and leave no gap to slip through.
        scene.StaticBox("S", new Vector3(12, 1, 9), new Vector3(7, 2, 1));
        scene.StaticBox("E", new Vector3(15, 1, 12), new Vector3(1, 2, 7));
        scene.StaticBox("W", new Vector3(9, 1, 12), new Vector3(1, 2, 7));
        NavMesh.Build();
        var path = new NavMeshPath();
        // A partial path still returns true; only the status tells it from a complete one.
        Assert.True(NavMesh.CalculatePath(new Vector3(-10, 0, -10), new Vector3(12, 0, 12), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        var end = path.corners[^1];
        // The pen's outer faces are 3.5 m from its centre and the start is about 31 m away, so
        // under 5 m means the path got up to the walls.
        Assert.True(Vector3.Distance(end, new Vector3(12, 0, 12)) < 5f, $"ended at {end}");
    }

    [Fact]
    public void Agent_ClimbsARamp_KeepingItsFeetOnTheGround()
    {
        // A platform 1 m high at z = 14..18, reached by a 20° ramp from z = 6.6.
        scene.StaticBox("Platform", new Vector3(-12, 0.5f, 16), new Vector3(6, 1, 4));
        // Untilted, the slab covers z = 7 to 15 and the platform begins at 14, so the two overlap
        // along the way up.
        var ramp = scene.StaticBox("Ramp", new Vector3(-12, 0f, 11), new Vector3(6, 0.5f, 8));
        ramp.transform.rotation = Quat.Euler(-7.2f, 0, 0);
        NavMesh.Build();
        var agent = Agent(new Vector3(-12, 0, 2));
        Assert.True(agent.SetDestination(new Vector3(-12, 1, 16)));
        Assert.True(scene.RunUntil(() => !agent.hasPath, 15f));
        // The platform's top is at 0.5 + 0.5 = 1, and the agent's position is at its feet. A
        // precision of 1 compares to one decimal.
        Assert.Equal(1f, agent.transform.position.Y, 1);
        Assert.Equal(16f, agent.transform.position.Z, 1);
    }
}
