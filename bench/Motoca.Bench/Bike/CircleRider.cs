using Motoca.Engine;
using Motoca.Engine.Tests.Physics;

namespace Motoca.Bench.Bike;

/// <summary>Rides the tests' two-wheeler in a circle at about 10 m/s.</summary>
internal sealed class CircleRider : Behaviour
{
    public TwoWheeler vehicle;

    protected internal override void FixedUpdate()
    {
        var speed = vehicle.ForwardSpeed;
        vehicle.Drive(speed < 10f ? 1200f : 0f, speed > 12f ? 2000f : 0f, 12f);
    }
}
