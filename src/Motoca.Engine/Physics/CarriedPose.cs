#nullable enable
using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Where a dozing body's transform stood at the last two physics steps (centre of mass and rotation), and the
/// velocities that driving the body between them would give: what a kinematic body left unsimulated hands over
/// when it wakes. Kept by value in one array for all dozing bodies, so noting them each step walks memory in order.
/// </summary>
internal struct CarriedPose
{
    public DynamicBody body;
    private Transform transform;
    private Vector3 com;
    private Vector3 centre, centreBefore;
    private Quaternion rotation, rotationBefore;
    private float step;

    /// <summary>Starts from where the body was and where its transform is now.</summary>
    public CarriedPose(DynamicBody body, Transform t, Vector3 com, Vector3 fromCentre, Quaternion fromRotation, float dt)
    {
        this.body = body;
        transform = t;
        this.com = com;
        centreBefore = fromCentre;
        rotationBefore = fromRotation;
        centre = default;
        rotation = Quaternion.Identity;
        step = 1f;
        var fresh = new ParentPose();
        Read(dt, ref fresh);
    }

    public readonly Vector3 Centre => centre;

    /// <summary>One more step: the pose now becomes the one before.</summary>
    public void Note(float dt, ref ParentPose parents)
    {
        centreBefore = centre;
        rotationBefore = rotation;
        Read(dt, ref parents);
    }

    public readonly bool Moved => centre != centreBefore || rotation != rotationBefore;

    // A jump beyond the drive's teleport distance is a teleport, which leaves the body at rest.
    private readonly bool Jumped => (centre - centreBefore).Length() > KinematicDrive.TeleportDistance;

    public readonly Vector3 Velocity => Jumped ? Vector3.Zero : (centre - centreBefore) / step;

    public readonly Vector3 Spin => Jumped ? Vector3.Zero : KinematicDrive.TurnRate(rotationBefore, rotation, step);

    // The world rotation by the same sum the transform's own cache uses, without building the bone's world matrix
    // (nothing else asks for it while the rider sits).
    private void Read(float dt, ref ParentPose parents)
    {
        var above = transform.parent;
        Quaternion q;
        Vector3 at;
        if (above is null)
        {
            q = transform.localRotation;
            at = transform.localPosition;
        }
        else
        {
            var m = parents.Of(above, out var aboveRotation);
            q = Quaternion.Normalize(aboveRotation * transform.localRotation);
            at = Vector3.Transform(transform.localPosition, m);
        }
        rotation = q;
        centre = at + Vector3.Transform(com, q);
        step = dt;
    }
}
