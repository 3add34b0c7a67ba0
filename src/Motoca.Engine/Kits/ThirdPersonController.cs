using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Moves a character on foot with the capsule body on its object: walks (runs while the run button is held)
/// in the direction of the axes as the camera sees them, turns towards where it goes, jumps on the jump button,
/// and flies while the fly button is held in the air (a slow rise). It tells whether it stands on the ground and
/// writes the animation parameters "Speed", "H", "V", "Turn", "Forward", "Jump", "Fly", "Aim", "EntrarCarro"
/// and "Grounded" on its animator every frame. Axes and buttons come from <see cref="input"/>.
/// </summary>
public sealed class ThirdPersonController : Behaviour
{
    /// <summary>The camera the movement is relative to; the character's own heading when unset.</summary>
    public Transform? cameraTransform;

    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";
    public string jumpButton = "Jump";
    public string flyButton = "Fly";
    public string runButton = "Run";

    /// <summary>Metres per second.</summary>
    public float walkSpeed = 2.2f;
    public float runSpeed = 5.5f;
    public float flySpeed = 4f;

    /// <summary>How quickly the ground speed reaches the wanted speed, metres per second squared.</summary>
    public float acceleration = 30f;
    public float airAcceleration = 8f;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 600f;

    /// <summary>Upward speed given by a jump, metres per second.</summary>
    public float jumpSpeed = 5.5f;

    /// <summary>Upward speed while flying, metres per second.</summary>
    public float flyRiseSpeed = 1.5f;

    /// <summary>How far below the feet the ground still counts, metres.</summary>
    public float groundCheckDistance = 0.2f;
    public int groundLayers = Physics.DefaultRaycastLayers;

    [KeepOnCopy] private IMovementInput inputSource = KeyboardMovementInput.Instance;
    private Rigidbody? body;
    private CapsuleCollider? capsule;
    private Animator? animator;
    private float h, v;
    private bool running, flyHeld, jumpHeld, jumpQueued;
    private float turn, forwardAmount;

    /// <summary>Where axes and buttons are read; the keyboard unless the game sets another.</summary>
    public IMovementInput input
    {
        get => inputSource;
        set => inputSource = value ?? KeyboardMovementInput.Instance;
    }

    /// <summary>True while the feet are on something solid (checked every physics step).</summary>
    public bool isGrounded { get; private set; }

    /// <summary>True while the fly button keeps the character up in the air.</summary>
    public bool isFlying { get; private set; }

    protected internal override void Awake()
    {
        body = GetComponent<Rigidbody>();
        capsule = GetComponent<CapsuleCollider>();
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        if (body is not null) body.constraints |= RigidbodyConstraints.FreezeRotation;
        // The game may drive these two itself; they only need to exist for whoever streams the parameters.
        if (animator is not null && !animator.HasParameter("Aim")) animator.SetBool("Aim", false);
        if (animator is not null && !animator.HasParameter("EntrarCarro")) animator.SetBool("EntrarCarro", false);
    }

    protected internal override void OnEnable()
    {
        jumpQueued = false;
        isFlying = false;
        turn = forwardAmount = 0f;
    }

    protected internal override void Update()
    {
        h = inputSource.GetAxis(horizontalAxis);
        v = inputSource.GetAxis(verticalAxis);
        running = inputSource.GetButton(runButton);
        flyHeld = inputSource.GetButton(flyButton);
        var jump = inputSource.GetButton(jumpButton);
        if (jump && !jumpHeld) jumpQueued = true;
        jumpHeld = jump;
        WriteAnimator();
    }

    protected internal override void FixedUpdate()
    {
        if (body is null) return;
        var dt = Time.fixedDeltaTime;
        isGrounded = CheckGround();
        isFlying = flyHeld && !isGrounded;
        body.useGravity = !isFlying;
        var wanted = MoveDirection();
        var velocity = body.velocity;
        var planar = new Vector3(velocity.X, 0f, velocity.Z);
        var speed = isFlying ? flySpeed : running ? runSpeed : walkSpeed;
        var rate = isGrounded || isFlying ? acceleration : airAcceleration;
        planar = Vec.MoveTowards(planar, wanted * speed, rate * dt);
        var up = VerticalSpeed(velocity.Y, dt);
        body.velocity = new Vector3(planar.X, up, planar.Z);
        TurnTowards(body, wanted, dt);
        forwardAmount = wanted.Length() * (running ? 1f : 0.5f);
    }

    /// <summary>The direction the axes ask for on the ground plane, as the camera sees it; at most length 1.</summary>
    public Vector3 MoveDirection()
    {
        var view = cameraTransform is not null && cameraTransform ? cameraTransform : transform;
        var forward = Flat(view.forward);
        var right = Flat(view.right);
        var direction = forward * v + right * h;
        return direction.LengthSquared() > 1f ? Vector3.Normalize(direction) : direction;
    }

    private float VerticalSpeed(float current, float dt)
    {
        if (isFlying) return Mathf.MoveTowards(current, flyRiseSpeed, 20f * dt);
        if (!jumpQueued) return current;
        jumpQueued = false;
        if (!isGrounded) return current;
        isGrounded = false;
        return jumpSpeed;
    }

    private void TurnTowards(Rigidbody turned, Vector3 wanted, float dt)
    {
        if (wanted.LengthSquared() < 1e-4f)
        {
            turn = 0f;
            return;
        }
        var current = turned.rotation;
        var target = Quat.LookRotation(Vector3.Normalize(wanted));
        var heading = Quat.ToEuler(current).Y;
        var delta = Mathf.DeltaAngle(heading, Quat.ToEuler(target).Y);
        turn = Mathf.Clamp(delta / 90f, -1f, 1f);
        turned.MoveRotation(Quat.RotateTowards(current, target, turnSpeed * dt));
    }

    private bool CheckGround()
    {
        var radius = capsule?.radius ?? 0.3f;
        var centre = transform.TransformPoint(capsule?.center ?? Vector3.Zero);
        var feet = centre - Vec.up * ((capsule?.height ?? 2f) / 2f - radius);
        // From inside the capsule's lower sphere, so the ray never hits the character itself.
        return Physics.Raycast(feet, Vec.down, out _, radius + groundCheckDistance, groundLayers, QueryTriggerInteraction.Ignore);
    }

    private void WriteAnimator()
    {
        if (animator is null) return;
        var velocity = body?.velocity ?? Vector3.Zero;
        animator.SetFloat("Speed", new Vector2(velocity.X, velocity.Z).Length());
        animator.SetFloat("H", h);
        animator.SetFloat("V", v);
        animator.SetFloat("Turn", turn);
        animator.SetFloat("Forward", forwardAmount);
        animator.SetBool("Jump", !isGrounded && !isFlying);
        animator.SetBool("Fly", isFlying);
        animator.SetBool("Grounded", isGrounded);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(flat);
    }
}
