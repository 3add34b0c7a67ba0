using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The rider seated on the bike: pinned to the bike's body, animated from speed, steering and air time, hands
/// and feet placed on the handlebar and pegs, and thrown off as a ragdoll by a fast frontal hit, to be put back
/// after <see cref="RestTime"/> seconds with the bike set upright.
/// </summary>
public class BikeAnimation : Behaviour
{
    private const float CrashSpeed = 50f;
    private const float RayLength = 1f;
    private static readonly Vector3 AirborneRay = new(0f, -0.25f, 1f);
    private static readonly AvatarIKGoal[] Limbs = { AvatarIKGoal.RightHand, AvatarIKGoal.LeftHand, AvatarIKGoal.RightFoot, AvatarIKGoal.LeftFoot };

    public bool ikActive;
    public float RestTime;
    public IKPointsClass IKPoints = new();
    public Transform myBike;
    public Transform player;
    public Transform eventPoint;
    public AudioSource crashSound;

    private Animator riderAnimator;
    private Rigidbody bikeBody;
    private BikeControl bike;
    private Vector3 riderRestPosition;
    private Quaternion riderRestRotation;
    private float restTimer;
    private float steerParam;
    private float speedParam;
    private float airTimer;
    private bool groundedParam;
    private bool ragdollOn;

    internal float restTimeLeft => restTimer;
    internal bool groundedParameter => groundedParam;

    protected override void Awake()
    {
        bike = myBike.GetComponent<BikeControl>();
        riderAnimator = player.GetComponent<Animator>();
        riderRestPosition = player.localPosition;
        riderRestRotation = player.localRotation;
        SetRagdoll(true);
        bikeBody = myBike.GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (restTimer != 0f) restTimer = GameMath.MoveTowards(restTimer, 0f, dt);
        if (HitsSomethingFast()) Crash();
        if (restTimer == 0f) Recover();
        if (riderAnimator.enabled) Animate(dt);
    }

    protected override void OnAnimatorIK(int layerIndex)
    {
        if (riderAnimator == null || !riderAnimator.enabled) return;
        if (!ikActive)
        {
            riderAnimator.SetIKPositionWeight(AvatarIKGoal.RightHand, 0f);
            riderAnimator.SetIKRotationWeight(AvatarIKGoal.RightHand, 0f);
            return;
        }
        foreach (var goal in Limbs)
        {
            riderAnimator.SetIKPositionWeight(goal, 1f);
            riderAnimator.SetIKRotationWeight(goal, 1f);
        }
        Reach(AvatarIKGoal.LeftHand, IKPoints.leftHand);
        // Reversing at speed: the right hand and both feet follow the animation.
        if (speedParam <= -1f) return;
        Reach(AvatarIKGoal.RightHand, IKPoints.rightHand);
        Reach(AvatarIKGoal.RightFoot, IKPoints.rightFoot);
        // At a standstill the left foot is put down.
        if (bike.speed > 1f) Reach(AvatarIKGoal.LeftFoot, IKPoints.leftFoot);
    }

    /// <summary>Every rigid body and collider of the rider: simulated and solid when on, carried and ghostly when off.</summary>
    public void SetRagdoll(bool on)
    {
        ragdollOn = on;
        player.GetComponentsInChildren(false, ragdollBodies);
        foreach (var body in ragdollBodies) body.isKinematic = !on;
        player.GetComponentsInChildren(false, ragdollColliders);
        foreach (var collider in ragdollColliders) collider.enabled = on;
    }

    // Found again at every switch (the rider's parts may have changed), into lists kept for it.
    private readonly List<Rigidbody> ragdollBodies = new();
    private readonly List<Collider> ragdollColliders = new();

    // ---- crash and recovery ----

    private bool HitsSomethingFast()
    {
        // Below the crash speed nothing ahead can throw the rider: the ray (a walk of the physics tree) waits.
        if (!(bike.speed > CrashSpeed)) return false;
        var direction = bike.grounded ? eventPoint.forward : eventPoint.TransformDirection(AirborneRay);
        // Trigger volumes (job spots, destinations, zones) are not walls.
        if (!Physics.Raycast(eventPoint.position, direction, out var hit, RayLength, Physics.DefaultRaycastLayers,
                QueryTriggerInteraction.Ignore)) return false;
        return !IsOwnPart(hit.collider.transform);
    }

    // The rider and the bike never hit themselves, also while the rider lies apart from the bike.
    private bool IsOwnPart(Transform hit) =>
        hit.root == transform.root || hit.IsChildOf(myBike) || hit.IsChildOf(player);

    private void Crash()
    {
        if (player.parent != null)
        {
            crashSound.Play();
            player.SetParent(null, true);
        }
        SetRagdoll(true);
        riderAnimator.enabled = false;
        bike.crash = true;
        restTimer = RestTime;
    }

    private void Recover()
    {
        // Every frame while riding: when the rider already sits as recovery would put it, there is nothing to
        // write (the searches, the re-parent and the pose writes were most of a bike's cost per frame).
        if (IsSeated()) return;
        riderAnimator.enabled = true;
        SetRagdoll(false);
        player.SetParent(bike.bikeSetting.MainBody, false);
        player.localPosition = riderRestPosition;
        player.localRotation = riderRestRotation;
        if (!bike.crash) return;
        bikeBody.AddForce(new Vector3(0f, 10000f, 0f));
        bikeBody.MoveRotation(Quat.Euler(0f, transform.eulerAngles.Y, 0f));
        bike.crash = false;
    }

    private bool IsSeated() =>
        !bike.crash && !ragdollOn && riderAnimator.enabled && ReferenceEquals(player.parent, bike.bikeSetting.MainBody) &&
        player.localPosition == riderRestPosition && player.localRotation == riderRestRotation;

    // ---- animation parameters ----

    private void Animate(float dt)
    {
        steerParam = bike.speed > 0.1f && groundedParam ? bike.steer : GameMath.MoveTowards(steerParam, 0f, dt * 10f);
        if (bike.grounded)
        {
            groundedParam = true;
            airTimer = 2f;
        }
        else
        {
            airTimer = GameMath.MoveTowards(airTimer, 0f, dt * 10f);
            if (airTimer == 0f) groundedParam = false;
        }
        speedParam = bike.currentGear <= 0 && bike.Backward ? -bike.speed : bike.speed;
        riderAnimator.SetFloat("speed", speedParam);
        riderAnimator.SetFloat("right", steerParam);
        riderAnimator.SetBool("grounded", groundedParam);
    }

    private void Reach(AvatarIKGoal goal, Transform point)
    {
        if (point == null) return;
        point.GetPositionAndRotation(out var position, out var rotation);
        riderAnimator.SetIKPosition(goal, position);
        riderAnimator.SetIKRotation(goal, rotation);
    }
}
