using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// One arm or leg of the seated rider figure: two segments that reach from a joint towards an end point,
/// bending the middle joint (elbow, knee) towards a hint direction. Each segment's node sits at its upper
/// joint and points along its local +Z.
/// </summary>
public class RiderLimb
{
    public Transform upper;
    public Transform lower;
    public float upperLength = 0.3f;
    public float lowerLength = 0.3f;
    /// <summary>Where the middle joint bends towards, in the rider's space.</summary>
    public Vector3 bendHint = new(0f, 0f, 1f);
    public AvatarIKGoal goal;

    /// <summary>Places both segments so the limb starts at <paramref name="root"/> and ends as near <paramref name="end"/> as it reaches (rider space).</summary>
    public void Reach(Vector3 root, Vector3 end)
    {
        var middle = MiddleJoint(root, end, out var reached);
        Place(upper, root, middle);
        Place(lower, middle, reached);
    }

    internal Vector3 MiddleJoint(Vector3 root, Vector3 end, out Vector3 reached)
    {
        var toEnd = end - root;
        var along = Vec.Normalized(toEnd);
        if (along == Vector3.Zero) along = Vec.down;
        var longest = upperLength + lowerLength - 1e-3f;
        var shortest = MathF.Abs(upperLength - lowerLength) + 1e-3f;
        var d = Math.Clamp(toEnd.Length(), shortest, longest);
        reached = root + along * d;
        // Law of cosines: how far along the line the middle joint projects, and how far it stands off.
        var a = (upperLength * upperLength - lowerLength * lowerLength + d * d) / (2f * d);
        var h = MathF.Sqrt(MathF.Max(0f, upperLength * upperLength - a * a));
        var bend = Vec.Normalized(bendHint - along * Vector3.Dot(bendHint, along));
        if (bend == Vector3.Zero) bend = Vec.Normalized(Vector3.Cross(along, Vec.right));
        return root + along * a + bend * h;
    }

    private static void Place(Transform segment, Vector3 from, Vector3 to)
    {
        segment.localPosition = from;
        var direction = to - from;
        var up = MathF.Abs(Vector3.Dot(Vec.Normalized(direction), Vec.up)) > 0.95f ? Vec.forward : Vec.up;
        segment.localRotation = Quat.LookRotation(direction, up);
    }
}
