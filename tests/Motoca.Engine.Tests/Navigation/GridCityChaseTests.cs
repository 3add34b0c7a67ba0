/*
 * Checks navigation in a city of blocks and streets: a cornering agent has to catch a target
 * without leaving the road, a bake has to leave out roofs when told to, and a move must slide
 * along the edge of its region. The constructor builds the static boxes, and each test then calls
 * Bake before it uses NavMesh or NavigationSystem. Positions come from BlockCentre and Crossing,
 * which share one layout centred on the origin.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Engine.Tests.Physics;

namespace Motoca.Engine.Tests.Navigation;

/// <summary>
/// A generated grid city: 4 × 4 blocks of 28 m with 12 m streets between them, each block a kerb 0.15 m high and a
/// building 8-20 m tall on it. A car-like agent chases a target over the streets.
/// </summary>
public class GridCityChaseTests : IDisposable
{
    private const float Pitch = 40f, Block = 28f, Street = Pitch - Block;
    private const int Blocks = 4;
    private static readonly float Half = Blocks * Pitch / 2f;
    /// <summary>
    /// 4 × 40 + 12 = 172 m: the outermost streets are centred on -80 and 80, and each reaches 6 m
    /// further out.
    /// </summary>
    private readonly PhysicsScene scene = new(Blocks * Pitch + Street);

    public GridCityChaseTests()
    {
        for (var i = 0; i < Blocks; i++)
            for (var j = 0; j < Blocks; j++)
            {
                var centre = BlockCentre(i, j);
                scene.StaticBox("Calcada", centre + new Vector3(0f, 0.075f, 0f), new Vector3(Block, 0.15f, Block));
                // The remainder is 0 to 3 and is then multiplied by 4, giving 8, 12, 16 or 20 m.
                // Block (1, 1) has remainder 0 and is 8 m tall.
                var h = 8f + (i * 3 + j * 5) % 4 * 4f;
                // The building is 6 m narrower than its block, which leaves 3 m of pavement on
                // each side.
                scene.StaticBox("Predio", centre + new Vector3(0f, h / 2f, 0f), new Vector3(Block - 6f, h, Block - 6f));
            }
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Block (0, 0) has its centre at -60 on both axes and spans -74 to -46. The neighbouring
    /// streets are centred on -80 and -40.
    /// </summary>
    private static Vector3 BlockCentre(int i, int j) =>
        new(-Half + Street / 2f + Block / 2f + i * Pitch, 0f, -Half + Street / 2f + Block / 2f + j * Pitch);

    /// <summary>The street crossing west and south of block (i, j).</summary>
    private static Vector3 Crossing(int i, int j) => new(-Half + i * Pitch, 0f, -Half + j * Pitch);

    private void Bake(Action<NavMeshBuildSettings> settings = null)
    {
        // Each bake starts from new settings, so a limit set for an earlier bake in the same test
        // does not carry over. The callback may be null.
        var s = new NavMeshBuildSettings { agentRadius = 1.3f, cellSize = 1f };
        settings?.Invoke(s);
        NavMesh.Build(s);
        scene.Run(0.02f);
    }

    private NavMeshAgent Car(Vector3 at, float speed, float acceleration, float turn) => scene.Runtime.Build(() =>
    {
        var go = new GameObject("Carro");
        go.transform.position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.acceleration = acceleration;
        agent.angularSpeed = turn;
        agent.radius = 1.3f;
        agent.cornering = true;
        agent.stoppingDistance = 0f;
        return agent;
    });

    [Theory]
    [InlineData(false, 15f, 12f, 200f)]
    [InlineData(false, 22f, 8f, 140f)]
    [InlineData(false, 10f, 6f, 120f)]
    [InlineData(true, 15f, 12f, 200f)]
    [InlineData(true, 22f, 8f, 140f)]
    public void AChasingCar_StaysOnTheStreets_AndReachesItsTarget(bool targetRidesALoop, float speed, float acceleration, float turn)
    {
        Bake(s => s.maxHeight = 1f);
        var start = Crossing(0, 0);
        var car = Car(start, speed, acceleration, turn);
        var loop = new[] { Crossing(2, 2), Crossing(4, 2), Crossing(4, 4), Crossing(2, 4) };
        // The parked target is at (80, 0, 55), on the eastern street between two crossings, so the
        // car cannot simply aim for a corner.
        var parked = Crossing(4, 3) + new Vector3(0f, 0f, 15f);
        var travelled = 0f;
        // Reads travelled at the moment of the call, so the riding target is further along its
        // loop each time it is asked for.
        Vector3 Target() => targetRidesALoop ? AlongLoop(loop, travelled) : parked;
        var nav = NavigationSystem.Of(scene.Runtime);
        var region = nav.RegionAt(start);
        // 0 stands for no region. Ruling it out here keeps the later comparison from passing for a
        // car that is off the mesh.
        Assert.NotEqual(0, region);
        var reached = scene.RunUntil(() =>
        {
            // Moves the target at 7 m/s, on the footing that the condition is called once per
            // physics step. The destination is set again each time, as a chaser would do.
            travelled += 7f * PhysicsScene.Step;
            car.SetDestination(Target());
            var p = car.transform.position;
            Assert.True(p.Y < 0.5f, $"climbed to {p}");
            Assert.Equal(region, nav.RegionAt(p));
            Assert.False(OnABlock(p), $"left the street at {p}");
            // Height is ignored, so only the distance along the ground decides whether the target
            // is reached.
            return Vector3.Distance(Flat(p), Flat(Target())) < 3f;
        }, 90f);
        Assert.True(reached, $"car at {car.transform.position}, target at {Target()}");
    }

    [Fact]
    public void ABakeLeavesRoofsOut_ByHeightOrByTheRegionsAsked_AndWithoutEitherRoofsAreIslands()
    {
        var roof = BlockCentre(1, 1) + new Vector3(0f, 30f, 0f);
        Bake();
        // The point is 30 m up, above the 8 m roof of block (1, 1). The search radius of 56 m also
        // reaches the ground, so the result shows which surface is on the mesh and nearest.
        Assert.True(NavMesh.SamplePosition(roof, out var hit, 2f * Block, NavMesh.AllAreas));
        Assert.True(hit.position.Y > 5f, "without a limit the roof is on the mesh");
        var nav = NavigationSystem.Of(scene.Runtime);
        // Different regions mean that the roof is not connected to the streets.
        Assert.NotEqual(nav.RegionAt(Crossing(0, 0)), nav.RegionAt(hit.position));

        Bake(s => s.maxHeight = 1f);
        Assert.True(NavMesh.SamplePosition(roof, out hit, 2f * Block, NavMesh.AllAreas));
        Assert.True(hit.position.Y < 0.5f, $"found {hit.position}");

        // No height limit this time: the roof goes because it is not in the region that contains
        // the crossing.
        Bake(s => s.keepRegionsAt.Add(Crossing(0, 0)));
        Assert.True(NavMesh.SamplePosition(roof, out hit, 2f * Block, NavMesh.AllAreas));
        Assert.True(hit.position.Y < 0.5f, $"found {hit.position}");
    }

    [Fact]
    public void AMoveThatWouldLeaveTheRegion_SlidesAlongItsEdge()
    {
        Bake(s => s.maxHeight = 1f);
        var nav = NavigationSystem.Of(scene.Runtime);
        var kerbSide = BlockCentre(0, 0) + new Vector3(-Block / 2f - 2f, 0f, 0f);
        // Starts at X = -76, 2 m from the kerb, and asks to go 20 m into the block and 2 m along
        // it. X is held and the 2 m along the street are kept in full.
        var into = nav.Constrain(kerbSide, kerbSide + new Vector3(20f, 0f, 2f));
        Assert.Equal(kerbSide.X, into.X, 3);
        Assert.Equal(kerbSide.Z + 2f, into.Z, 3);
    }

    /// <summary>
    /// True only over a building: 28 / 2 - 3 = 11 m is half its width, so the strip of pavement
    /// around it does not count.
    /// </summary>
    private static bool OnABlock(Vector3 p)
    {
        for (var i = 0; i < Blocks; i++)
            for (var j = 0; j < Blocks; j++)
            {
                var c = BlockCentre(i, j);
                if (MathF.Abs(p.X - c.X) < Block / 2f - 3f && MathF.Abs(p.Z - c.Z) < Block / 2f - 3f) return true;
            }
        return false;
    }

    private static Vector3 AlongLoop(Vector3[] loop, float distance)
    {
        var perimeter = 0f;
        for (var i = 0; i < loop.Length; i++) perimeter += Vector3.Distance(loop[i], loop[(i + 1) % loop.Length]);
        // Wraps the distance into one round. The test's loop is 320 m, so 340 m is the same place
        // as 20 m.
        distance %= perimeter;
        for (var i = 0; ; i++)
        {
            var a = loop[i % loop.Length];
            var b = loop[(i + 1) % loop.Length];
            var leg = Vector3.Distance(a, b);
            // Whole legs are subtracted until the rest fits into one. On legs of 80 m, a distance
            // of 100 leaves 20, a quarter of the way along the second. The rest is at most one
            // round, so the endless loop ends here.
            if (distance <= leg) return Vector3.Lerp(a, b, distance / leg);
            distance -= leg;
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
