using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The seated rider's animation as numbers, in the rider's space (x right, y up, z forward, origin on the seat):
/// how far the torso leans forward and sideways, how high the hips rise, where hands (from the shoulders) and
/// feet go when no IK goal pulls them.
/// </summary>
public readonly struct RiderPose
{
    // Stunt poses in button order.
    public const int Normal = 0, HandUp = 1, Standing = 2, Superman = 3, LegsOut = 4;

    private static readonly Vector3 Grip = new(0.12f, -0.27f, 0.5f);
    private static readonly Vector3 Peg = new(0.16f, -0.48f, 0.05f);

    public float lean { get; init; }
    public float sideLean { get; init; }
    public float hipLift { get; init; }
    public float headYaw { get; init; }
    public Vector3 rightHand { get; init; }
    public Vector3 leftHand { get; init; }
    public Vector3 rightFoot { get; init; }
    public Vector3 leftFoot { get; init; }

    /// <summary>The pose for the animator's parameters; <paramref name="clock"/> drives the small repeating moves.</summary>
    public static RiderPose From(float speed, float right, bool grounded, int stunt, bool crouching, float footDown, float clock)
    {
        var tuck = Math.Clamp(MathF.Abs(speed) / 150f, 0f, 1f);
        var lean = 24f + 12f * tuck;
        var hipLift = 0f;
        var headYaw = 0f;
        var rightFoot = Peg;
        var leftFoot = Peg * new Vector3(-1f, 1f, 1f);
        if (!grounded)
        {
            // Off the seat on the pegs, soaking up the landing.
            lean = 12f;
            hipLift = 0.1f;
        }
        if (speed <= -1f)
        {
            // Reversing: sits up, looks over the shoulder, paddles with both feet.
            lean = 5f;
            headYaw = 55f;
            var step = MathF.Sin(clock * 6f) * 0.12f;
            rightFoot = new Vector3(0.34f, -footDown, step);
            leftFoot = new Vector3(-0.34f, -footDown, -step);
        }
        else if (MathF.Abs(speed) < 1f)
        {
            leftFoot = new Vector3(-0.36f, -footDown, 0.08f);
        }
        if (crouching)
        {
            lean += 28f;
            hipLift -= 0.02f;
        }
        var pose = new RiderPose
        {
            lean = lean,
            sideLean = -right * 8f,
            hipLift = hipLift,
            headYaw = headYaw,
            rightHand = Grip,
            leftHand = Grip * new Vector3(-1f, 1f, 1f),
            rightFoot = rightFoot,
            leftFoot = leftFoot,
        };
        return WithStunt(pose, stunt, clock);
    }

    private static RiderPose WithStunt(RiderPose pose, int stunt, float clock) => stunt switch
    {
        HandUp => pose with { rightHand = new Vector3(0.12f + MathF.Sin(clock * 8f) * 0.08f, 0.5f, 0.1f) },
        Standing => pose with { lean = 8f, hipLift = 0.3f },
        Superman => pose with
        {
            lean = 78f,
            hipLift = 0.15f,
            rightFoot = new Vector3(0.14f, 0.32f, -0.85f),
            leftFoot = new Vector3(-0.14f, 0.32f, -0.85f),
        },
        LegsOut => pose with { rightFoot = new Vector3(0.75f, -0.12f, 0.3f), leftFoot = new Vector3(-0.75f, -0.12f, 0.3f) },
        _ => pose,
    };

    /// <summary>Whether a stunt takes this hand or foot off the handlebar and pegs.</summary>
    public static bool Frees(int stunt, AvatarIKGoal goal) => stunt switch
    {
        HandUp => goal == AvatarIKGoal.RightHand,
        Superman or LegsOut => goal is AvatarIKGoal.RightFoot or AvatarIKGoal.LeftFoot,
        _ => false,
    };
}
