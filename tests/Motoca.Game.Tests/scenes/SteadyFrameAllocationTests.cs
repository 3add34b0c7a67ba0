using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.Rider;

namespace Motoca.Game.Tests.Scenes;

/// <summary>
/// Once the offline scene has settled, a frame allocates nothing: searches, UI layout, pointer hover, contacts,
/// labels and physics all reuse what they made. (How long a frame takes lives in the benchmarks.)
/// </summary>
public class SteadyFrameAllocationTests : RiderFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SceneMobileFrames_AllocateNothing_OnFootAndOnTheBike(bool riding)
    {
        Store.UseMemory();
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        Steps(30);
        if (riding) GameObject.FindObjectOfType<Enter>().EntrarMoto();
        for (var i = 0; i < 300; i++) runtime.Step(1f / 60f);
        StepUntilTheJitHasSettled();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) runtime.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(riding, GameObject.FindWithTag(Tags.Motoqueiro) is not null);
    }

    /// <summary>
    /// The city played for a while: walking about, riding into a wall again and again (so collisions begin and end
    /// inside the measured frames) and parked while the police car drives after the bike.
    /// </summary>
    [Theory]
    [InlineData("walking")]
    [InlineData("riding into a wall")]
    [InlineData("chased by the police")]
    public void CityPlay_AllocatesNothing_WalkingRidingIntoWallsAndChased(string play)
    {
        Store.UseMemory();
        Ativar.ResetForTests();
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        Steps(30);
        var frame = play switch
        {
            "walking" => Walking(),
            "riding into a wall" => RidingIntoAWall(out hits),
            _ => ChasedByThePolice(),
        };
        for (var i = 0; i < 300; i++) Frame(frame);
        StepUntilTheJitHasSettled(frame);

        var hitsBefore = hits?.began ?? 0;
        walked = 0f;
        // Two whole wall runs of 150 frames, so two collisions begin inside the window whatever its phase.
        var perFrame = new long[2 * WallRunFrames];
        var total = MeasureWindow(frame, perFrame);
        Assert.True(total == 0, Report(total, perFrame));
        if (hits is not null) Assert.True(hits.began - hitsBefore >= 2, $"{hits.began - hitsBefore} collisions began");
        if (play == "walking") Assert.True(walked > 1f, $"walked {walked} m");
    }

    private long MeasureWindow(Action frame, long[] perFrame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < perFrame.Length; i++)
        {
            var atStart = GC.GetAllocatedBytesForCurrentThread();
            Frame(frame);
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - atStart;
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static string Report(long total, long[] perFrame) =>
        $"{total} B, frame:bytes " + string.Join(" ", perFrame.Select((b, i) => (b, i)).Where(p => p.b != 0).Select(p => $"{p.i}:{p.b}"));

    public override void Dispose()
    {
        base.Dispose();
        Ativar.ResetForTests();
    }

    private const int WallRunFrames = 150;
    private CollisionCount hits;
    private float walked;

    // The driving runs inside the measured frames and allocates nothing itself, so what is counted is the game's.
    private void Frame(Action drive)
    {
        drive();
        runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Two seconds forward and two back, turning round each time, over the same few metres: the physics library
    /// makes a body's contact set on the body's first contact (112 B, once), so a walk into new ground would meet
    /// that whenever it first touched another kerb or wall.
    /// </summary>
    private Action Walking()
    {
        var frames = 0;
        var rider = GameObject.FindWithTag(Tags.Player).transform;
        var was = rider.position;
        return () =>
        {
            walked += Vector3.Distance(rider.position, was);
            was = rider.position;
            var forward = frames++ / 120 % 2 == 0;
            input.Release(forward ? KeyCode.S : KeyCode.W);
            input.Hold(forward ? KeyCode.W : KeyCode.S);
        };
    }

    /// <summary>Full throttle from 5 m before a building's wall, back to the start every 2.5 s: too slow to crash.</summary>
    private Action RidingIntoAWall(out CollisionCount count)
    {
        GameObject.FindObjectOfType<Enter>().EntrarMoto();
        Steps(3);
        var bike = GameObject.FindObjectsOfType<BikeControl>().Single(b => b.activeControl);
        var body = bike.GetComponent<Rigidbody>();
        var from = new Vector3(CityLayout.StreetLine(0), 1f, 11f);
        Assert.True(Physics.Raycast(from, Vector3.UnitX, out var wall, CityLayout.Pitch));
        var start = new Vector3(wall.point.X - 5f, BikeModel.OriginHeight + CityLayout.Kerb + 0.05f, from.Z);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        count = bike.gameObject.AddComponent<CollisionCount>();
        var frames = 0;
        return () =>
        {
            Assert.False(bike.crash);
            if (frames++ % WallRunFrames == 0)
            {
                body.velocity = Vector3.Zero;
                body.angularVelocity = Vector3.Zero;
                body.position = start;
                body.rotation = turn;
            }
            bike.accelFwd = 1f;
            bike.steerAmount = 0f;
        };
    }

    /// <summary>The police called out after the parked bike; when the car gets close, the bike goes to a far corner.</summary>
    private Action ChasedByThePolice()
    {
        Ativar.codi = 1;
        Steps(2);
        var car = GameObject.FindObjectOfType<Policia>();
        Assert.NotNull(car);
        var bike = MotoPilotada.Atual();
        var corner = 0;
        var lastCarAt = car.transform.position;
        var still = 0;
        return () =>
        {
            var at = car.transform.position;
            still = Vector3.Distance(at, lastCarAt) < 0.001f ? still + 1 : 0;
            lastCarAt = at;
            if (still >= 120) Assert.Fail($"the police car stopped at {at}");
            if (Vector3.Distance(at, bike.transform.position) > 25f) return;
            var far = CityLayout.StreetLine(corner++ % 2 == 0 ? -CityLayout.Reach - 1 : CityLayout.Reach);
            bike.transform.position = new Vector3(far, BikeModel.OriginHeight + 0.05f, far);
            bike.GetComponent<Rigidbody>().velocity = Vector3.Zero;
        };
    }

    // Hot methods are recompiled with their profile in the background, and only that code keeps some of the
    // frame's temporaries off the heap; on a busy machine it comes late, so frames run until no method has been
    // compiled for a while.
    private void StepUntilTheJitHasSettled() => StepUntilTheJitHasSettled(() => { });

    private void StepUntilTheJitHasSettled(Action drive)
    {
        var clock = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (quiet.ElapsedMilliseconds < 1000 && clock.ElapsedMilliseconds < 60_000)
        {
            Frame(drive);
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled) quiet.Restart();
            compiled = now;
        }
    }

    /// <summary>Counts the collisions that begin on the bike.</summary>
    private sealed class CollisionCount : Behaviour
    {
        public int began;

        protected override void OnCollisionEnter(Collision collision) => began++;
    }
}
