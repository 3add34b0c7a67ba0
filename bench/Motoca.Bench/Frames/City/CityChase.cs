using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames.City;

/// <summary>
/// The police car out chasing the bike, which goes round a square of streets (216 m a side) at 16 m/s, a little
/// faster than the car, so the car keeps planning its way after a moving target as it does in a real chase; when
/// the car gets close all the same, the bike is put at the far corner of the city.
/// </summary>
internal sealed class CityChase : CityScenario
{
    private const float Speed = 16f, Frame = 1f / 60f;
    private static readonly float Side = CityLayout.StreetLine(1) - CityLayout.StreetLine(-2);
    private Policia car;
    private Rigidbody bike;
    private float along;
    private int caught, caughtAtStart;

    public override void Begin(GameRuntime runtime, ScriptedInput input)
    {
        Ativar.codi = 1;
        car = GameObject.FindObjectOfType<Policia>(includeInactive: true);
        bike = MotoPilotada.Atual().GetComponent<Rigidbody>();
    }

    public override void BeforeFrame()
    {
        if (car.gameObject.activeInHierarchy && Vector3.Distance(car.transform.position, bike.position) < 25f)
        {
            caught++;
            along += 2f * Side;
        }
        along = (along + Speed * Frame) % (4f * Side);
        var (at, heading) = OnTheSquare(along);
        bike.position = new Vector3(at.X, BikeModel.OriginHeight + 0.05f, at.Z);
        bike.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
        bike.velocity = heading * Speed;
        bike.angularVelocity = Vector3.Zero;
    }

    // Anticlockwise from the south-west corner of the square between streets -2 and 1.
    private static (Vector3 at, Vector3 heading) OnTheSquare(float d)
    {
        var lo = CityLayout.StreetLine(-2);
        var side = (int)(d / Side);
        var t = d - side * Side;
        return side switch
        {
            0 => (new Vector3(lo + t, 0f, lo), Vector3.UnitX),
            1 => (new Vector3(lo + Side, 0f, lo + t), Vector3.UnitZ),
            2 => (new Vector3(lo + Side - t, 0f, lo + Side), -Vector3.UnitX),
            _ => (new Vector3(lo, 0f, lo + Side - t), -Vector3.UnitZ),
        };
    }

    public override void StartCounting() => caughtAtStart = caught;

    public override string Summary => $"in the chase the car came within 25 m of the bike {caught - caughtAtStart} times";
}
