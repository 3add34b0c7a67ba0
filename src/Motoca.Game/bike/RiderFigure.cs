using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Poses the seated rider figure from its animator: the torso tucks in with speed, leans into the turn
/// ("right"), rises off the seat in the air ("grounded"), looks back when reversing; then the arms and legs reach
/// for the IK goals by their weights (the goals start each frame where the animation would put the hands and
/// feet). The active stunt pose and the crouch change the pose. While the animator is off (a crash) the figure
/// leaves every part to the physics.
/// </summary>
public class RiderFigure : Behaviour
{
    internal const float TorsoLength = 0.5f;
    internal const float HeadHeight = 0.18f;
    internal static readonly Vector3 Hip = new(0f, 0.06f, 0.02f);
    internal const float ShoulderWidth = 0.19f;
    internal const float HipWidth = 0.1f;

    public Transform torso;
    public Transform head;
    public RiderLimb rightArm = new() { goal = AvatarIKGoal.RightHand };
    public RiderLimb leftArm = new() { goal = AvatarIKGoal.LeftHand };
    public RiderLimb rightLeg = new() { goal = AvatarIKGoal.RightFoot };
    public RiderLimb leftLeg = new() { goal = AvatarIKGoal.LeftFoot };
    /// <summary>The stunt poses in button order (see <see cref="botaomanobras"/>); the first one shown is used.</summary>
    public GameObject[] stunts = Array.Empty<GameObject>();
    /// <summary>The crouch toggle; the figure ducks while its collider is on. May be empty.</summary>
    public Agachar crouch;
    /// <summary>How far below the seat the ground is, for a foot put down.</summary>
    public float footDown = 0.84f;

    // Where the animation puts each hand and foot, and the joint each limb starts from, by goal (rider space).
    private static readonly AvatarIKGoal[] Goals = { AvatarIKGoal.RightHand, AvatarIKGoal.LeftHand, AvatarIKGoal.RightFoot, AvatarIKGoal.LeftFoot };
    private readonly Vector3[] animated = new Vector3[Goals.Length];
    private readonly Vector3[] joints = new Vector3[Goals.Length];
    private bool posed;
    private int stuntPosed, stuntFrame = -1;
    private Animator animator;
    private Agachar crouchSeen;
    private BoxCollider crouchBox;
    private float wave;
    private RiderLimb[] limbs;

    /// <summary>Which stunt pose is shown, -1 for none.</summary>
    public int stunt
    {
        get
        {
            for (var i = 0; i < stunts.Length; i++)
                if (stunts[i] != null && stunts[i].activeSelf) return i;
            return -1;
        }
    }

    public bool crouching
    {
        get
        {
            if (crouch == null) return false;
            if (!ReferenceEquals(crouch, crouchSeen) || crouchBox == null)
            {
                crouchSeen = crouch;
                crouchBox = crouch.GetComponent<BoxCollider>();
            }
            return crouchBox != null && crouchBox.enabled;
        }
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        animator.IKPassFinished += ApplyLimbs;
    }

    protected override void OnDestroy()
    {
        if (animator != null) animator.IKPassFinished -= ApplyLimbs;
    }

    // Before the IK pass: the body's own pose, and the goals set where the animation puts the hands and feet.
    protected override void LateUpdate()
    {
        if (!animator.enabled) return;
        wave += Time.deltaTime;
        var pose = RiderPose.From(animator.GetFloat("speed"), animator.GetFloat("right"), animator.GetBool("grounded"),
            PosedStunt(), crouching, footDown, wave);
        PoseTrunk(pose);
        // Setting goals moves nothing: one matrix serves all four.
        var toWorld = transform.localToWorldMatrix;
        foreach (var goal in Goals) animator.SetIKPosition(goal, Vector3.Transform(animated[(int)goal], toWorld));
    }

    private void PoseTrunk(RiderPose pose)
    {
        var hip = Hip + new Vector3(0f, pose.hipLift, 0f);
        var trunk = Quat.Euler(pose.lean, 0f, pose.sideLean);
        torso.localPosition = hip;
        torso.localRotation = trunk;
        if (head != null) head.localRotation = Quat.Euler(-pose.lean * 0.7f, pose.headYaw, 0f);
        var neck = hip + Vector3.Transform(new Vector3(0f, TorsoLength, 0f), trunk);
        joints[(int)AvatarIKGoal.RightHand] = neck + Vector3.Transform(new Vector3(ShoulderWidth, -0.06f, 0f), trunk);
        joints[(int)AvatarIKGoal.LeftHand] = neck + Vector3.Transform(new Vector3(-ShoulderWidth, -0.06f, 0f), trunk);
        joints[(int)AvatarIKGoal.RightFoot] = hip + new Vector3(HipWidth, 0f, 0f);
        joints[(int)AvatarIKGoal.LeftFoot] = hip + new Vector3(-HipWidth, 0f, 0f);
        animated[(int)AvatarIKGoal.RightHand] = joints[(int)AvatarIKGoal.RightHand] + pose.rightHand;
        animated[(int)AvatarIKGoal.LeftHand] = joints[(int)AvatarIKGoal.LeftHand] + pose.leftHand;
        animated[(int)AvatarIKGoal.RightFoot] = pose.rightFoot;
        animated[(int)AvatarIKGoal.LeftFoot] = pose.leftFoot;
        posed = true;
    }

    // The pose and the IK pass after it in the same frame see the same stunt; looking it up walks every stunt node.
    private int PosedStunt()
    {
        if (stuntFrame != Time.frameCount)
        {
            stuntFrame = Time.frameCount;
            stuntPosed = stunt;
        }
        return stuntPosed;
    }

    // After the IK pass: each limb reaches for its goal as far as the goal's weight says.
    private void ApplyLimbs(Animator source)
    {
        if (!source.enabled || !posed) return;
        var stuntShown = PosedStunt();
        limbs ??= new[] { rightArm, leftArm, rightLeg, leftLeg };
        // All four goals into rider space in one walk up the chain (moving the limbs does not move the rider).
        Span<Vector3> goals = stackalloc Vector3[4];
        for (var i = 0; i < limbs.Length; i++) goals[i] = source.GetIKPosition(limbs[i].goal);
        transform.InverseTransformPoints(goals);
        for (var i = 0; i < limbs.Length; i++)
        {
            var limb = limbs[i];
            if (limb.upper == null || limb.lower == null) continue;
            var weight = RiderPose.Frees(stuntShown, limb.goal) ? 0f : source.GetIKPositionWeight(limb.goal);
            limb.Reach(joints[(int)limb.goal], Vector3.Lerp(animated[(int)limb.goal], goals[i], weight));
        }
    }
}
