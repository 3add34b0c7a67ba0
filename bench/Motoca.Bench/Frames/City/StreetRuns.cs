using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames.City;

/// <summary>Puts a bike on a street at rest, heading a given way.</summary>
internal static class StreetRuns
{
    public static void Place(BikeControl bike, Vector3 at, Vector3 heading)
    {
        var body = bike.GetComponent<Rigidbody>();
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        // Through the body: a rotation the bike asked for last frame would otherwise win over the transform's.
        body.position = new Vector3(at.X, BikeModel.OriginHeight + 0.05f, at.Z);
        body.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
    }

    /// <summary>The bike being ridden after the scene's own get-on.</summary>
    public static BikeControl GetOn()
    {
        GameObject.FindObjectOfType<Enter>().EntrarMoto();
        var bikes = GameObject.FindObjectsOfType<BikeControl>();
        foreach (var b in bikes)
            if (b.activeControl) return b;
        throw new InvalidOperationException("no ridden bike after getting on");
    }
}
