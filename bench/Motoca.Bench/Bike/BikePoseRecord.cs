using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Bike;

/// <summary>
/// A fingerprint of what the game's bikes do, to check that a change to the physics' cost leaves the physics
/// exactly as it was: a few bikes ride the bike bench's circles, half of them straight into a wall (crash, rest,
/// recovery, again), and after every step every transform of every bike, every body's velocities and every
/// wheel's state are hashed. Two processes give different hashes for the same build (the seated rider's ragdoll
/// starts the first step dynamic, its parts overlapping, and Jitter2 sorts that out a little differently in each
/// process), so compare builds in one process: copy the old build's output folder aside and pass it with
/// <c>--against</c>; each build runs in a load context of its own and the hashes are printed one under the other.
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- bike-poses [--bikes 4] [--steps 600] [--against DIR...]
/// [--trace FILE]</c>
/// </summary>
internal static class BikePoseRecord
{
    public static bool Handles(string mode) => mode == "bike-poses";

    public static int Run(string[] args)
    {
        var against = Array.IndexOf(args, "--against");
        if (against < 0) return Record(args);
        var builds = args.Skip(against + 1).TakeWhile(a => !a.StartsWith("--")).ToArray();
        var rest = args.Take(against).Concat(args.Skip(against + 1 + builds.Length)).ToArray();
        Console.Write("this build: ");
        Record(rest);
        foreach (var dir in builds)
        {
            Console.Write(dir + ": ");
            OtherBuild.Run(dir, typeof(BikePoseRecord).FullName!, nameof(Record), rest);
        }
        return 0;
    }

    public static int Record(string[] args)
    {
        var bikes = Frames.Args.Int(args, "--bikes", 4);
        var steps = Frames.Args.Int(args, "--steps", 600);
        using var runtime = new GameRuntime();
        runtime.TimeState.steppedRealtime = true;
        var field = runtime.Build(() => Build(bikes));
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var tracePath = Array.IndexOf(args, "--trace") is var ti and >= 0 ? args[ti + 1] : null;
        using var trace = tracePath is null ? null : new StreamWriter(tracePath);
        if (trace is not null) Trace(trace, -1, field);
        var crashSteps = 0;
        for (var i = 0; i < steps; i++)
        {
            var phase = i % 350;
            for (var n = 0; n < field.Length; n++)
            {
                var b = field[n];
                // The ones heading for a wall never let go of the throttle.
                var riding = phase < 250 || n % 2 == 1;
                b.accelFwd = riding ? 1f : 0f;
                b.accelBack = riding ? 0f : -1f;
                b.shift = phase is > 180 and < 250;
            }
            runtime.Step(BikeField.Step);
            foreach (var b in field) Note(hash, b.transform.root);
            crashSteps += field.Count(b => b.crash);
            if (trace is not null) Trace(trace, i, field);
        }
        var first = field[0].transform.position;
        Console.WriteLine($"{bikes} bikes, {steps} steps: {Convert.ToHexString(hash.GetHashAndReset())}");
        Console.WriteLine($"  first bike at {first.X:R}, {first.Y:R}, {first.Z:R}; bike steps spent crashed: {crashSteps}");
        return 0;
    }

    private static BikeControl[] Build(int count)
    {
        // Particles, sirens and sounds draw on the runtime's random sequence: the same seed each run.
        GameRandom.InitState(20261230);
        MobileGround.Slab(null, "Asfalto", Vector3.Zero, 0f, new Vector3(400f, 1f, 400f), Color.gray, Tags.street);
        var bikes = new BikeControl[count];
        for (var i = 0; i < count; i++)
        {
            var bike = BikeField.RidingBike(i);
            var at = new Vector3((i - count / 2f) * 30f, BikeModel.OriginHeight + 0.02f, 0f);
            bike.transform.position = at;
            var straight = i % 2 == 1;
            bike.steerAmount = straight ? 0f : 0.4f;
            if (straight)
                MobileGround.Slab(null, "Muro" + i, at + bike.transform.forward * 100f, 3f, new Vector3(6f, 3f, 1f), Color.gray);
            bikes[i] = bike;
        }
        return bikes;
    }

    // Every object's pose after a step, one line each, to find where two runs part.
    private static void Trace(StreamWriter w, int step, BikeControl[] field)
    {
        foreach (var b in field) Lines(w, step, b.transform.root, b.name);
    }

    private static void Lines(StreamWriter w, int step, Transform t, string path)
    {
        var p = t.position;
        var q = t.rotation;
        w.WriteLine($"{step} {path} {p.X:R} {p.Y:R} {p.Z:R} {q.X:R} {q.Y:R} {q.Z:R} {q.W:R}");
        if (t.gameObject.GetComponent<Rigidbody>() is { } rb) w.WriteLine($"{step} {path} RB {rb.velocity} {rb.angularVelocity} {rb.isKinematic} {rb.IsSleeping()}");
        if (t.gameObject.GetComponent<WheelCollider>() is { } wc) w.WriteLine($"{step} {path} WC {wc.rpm:R} {wc.sprungMass:R} {wc.isGrounded} {wc.motorTorque:R} {wc.brakeTorque:R} {wc.steerAngle:R}");
        for (var i = 0; i < t.childCount; i++) Lines(w, step, t.GetChild(i), path + "/" + t.GetChild(i).name);
    }

    private static void Note(IncrementalHash hash, Transform t)
    {
        Span<float> v = stackalloc float[7];
        var p = t.position;
        var q = t.rotation;
        v[0] = p.X; v[1] = p.Y; v[2] = p.Z; v[3] = q.X; v[4] = q.Y; v[5] = q.Z; v[6] = q.W;
        hash.AppendData(MemoryMarshal.AsBytes(v));
        if (t.gameObject.GetComponent<Rigidbody>() is { } rb)
        {
            Add(hash, rb.velocity);
            Add(hash, rb.angularVelocity);
        }
        if (t.gameObject.GetComponent<WheelCollider>() is { } w)
        {
            Span<float> s = stackalloc float[3];
            s[0] = w.rpm; s[1] = w.sprungMass; s[2] = w.isGrounded ? 1f : 0f;
            hash.AppendData(MemoryMarshal.AsBytes(s));
            if (w.GetGroundHit(out var hit))
            {
                Add(hash, hit.point);
                Add(hash, hit.normal);
                Add(hash, new Vector3(hit.force, hit.forwardSlip, hit.sidewaysSlip));
            }
        }
        for (var i = 0; i < t.childCount; i++) Note(hash, t.GetChild(i));
    }

    private static void Add(IncrementalHash hash, Vector3 v)
    {
        Span<float> s = stackalloc float[3];
        s[0] = v.X; s[1] = v.Y; s[2] = v.Z;
        hash.AppendData(MemoryMarshal.AsBytes(s));
    }
}
