using System.Numerics;
using Motoca.Engine;
using Motoca.Engine.Tests.Physics;

namespace Motoca.Bench.Physics;

/// <summary>Rides a two-wheeler round and round one city block: steers for the next corner, holds about 10 m/s.</summary>
internal sealed class BenchRider : Behaviour
{
    public TwoWheeler bike;
    public Vector3[] corners;
    private int next;

    protected internal override void FixedUpdate()
    {
        var at = bike.Root.transform.position;
        var to = corners[next] - at;
        to.Y = 0f;
        if (to.Length() < 6f) next = (next + 1) % corners.Length;
        var forward = bike.Root.transform.forward;
        var angle = MathF.Atan2(Vector3.Cross(forward, to).Y, Vector3.Dot(forward, to)) * Mathf.Rad2Deg;
        var speed = bike.ForwardSpeed;
        bike.Drive(speed < 10f ? 1200f : 0f, speed > 12f ? 2000f : 0f, Math.Clamp(-angle, -25f, 25f));
    }
}
