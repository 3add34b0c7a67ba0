using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Where a body's transform stood at the last two physics steps (centre of mass and rotation), and the velocities
/// that driving the body between them would give: what a kinematic body left unsimulated hands over when it wakes.
/// </summary>
internal sealed class CarriedPose
{
    private Vector3 centre, centreBefore;
    private Quaternion rotation = Quaternion.Identity, rotationBefore = Quaternion.Identity;
    private float step = 1f;

    public Vector3 Centre => centre;

    /// <summary>Starts from where the body was and where its transform is now.</summary>
    public void Begin(Vector3 fromCentre, Quaternion fromRotation, Transform t, Vector3 com, float dt)
    {
        centreBefore = fromCentre;
        rotationBefore = fromRotation;
        Read(t, com, dt);
    }

    /// <summary>One more step: the pose now becomes the one before.</summary>
    public void Note(Transform t, Vector3 com, float dt)
    {
        centreBefore = centre;
        rotationBefore = rotation;
        Read(t, com, dt);
    }

    public bool Moved => centre != centreBefore || rotation != rotationBefore;

    // A jump beyond the drive's teleport distance is a teleport, which leaves the body at rest.
    private bool Jumped => (centre - centreBefore).Length() > KinematicDrive.TeleportDistance;

    public Vector3 Velocity => Jumped ? Vector3.Zero : (centre - centreBefore) / step;

    public Vector3 Spin => Jumped ? Vector3.Zero : KinematicDrive.TurnRate(rotationBefore, rotation, step);

    private void Read(Transform t, Vector3 com, float dt)
    {
        var q = t.rotation;
        rotation = q;
        centre = t.position + Vector3.Transform(com, q);
        step = dt;
    }
}
