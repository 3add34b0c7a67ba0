using System.Numerics;
using Jitter2.Dynamics;

namespace Motoca.Engine;

/// <summary>Puts a Jitter2 body at a new centre and orientation at once.</summary>
internal static class JitterPlacement
{
    /// <summary>
    /// Each of Jitter2's pose setters takes the body's shapes out of the broad-phase tree and puts them back; set one
    /// after the other, that work is done twice a move (a bike kept upright is moved every step). The orientation is
    /// written into the body's data and the position setter then refreshes both, leaving the body as the two setters
    /// would (<c>JitterPlacementTests</c> holds Jitter2 to that).
    /// </summary>
    public static void Place(this RigidBody body, Vector3 centre, Quaternion orientation)
    {
        body.Data.Orientation = orientation.ToJ();
        body.Position = centre.ToJ();
    }
}
