using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Makes one motorbike drivable: a rigid body on two wheel colliders, gearbox, engine, steering, brakes, boost,
/// wheel effects and engine sounds, plus the speed label, exit button and brake light. Other bike components talk
/// to it through its public runtime fields. Split over several files by concern: set-up, physics step, wheel pass,
/// wheel effects, gearbox, per frame.
/// </summary>
public partial class BikeControl : Behaviour
{
    public Text Velocidade;
    public ControlMode controlMode = ControlMode.simple;
    /// <summary>The exit-the-bike button, found by its tag when the scene starts.</summary>
    public GameObject Sair;
    /// <summary>When false every input value is forced to neutral.</summary>
    public bool activeControl = false;
    public Luzes Luz = new();
    public BikeWheels bikeWheels = new();
    public BikeSounds bikeSounds = new();
    public BikeParticles bikeParticles = new();
    public BikeSetting bikeSetting = new();

    // Runtime state read and written by the other bike components.
    public bool grounded = true;
    public bool crash = false;
    public float steer = 0f;
    public bool brake = false;
    public bool Backward = false;
    public float steer2 = 0f;
    public float curTorque = 100f;
    public float powerShift = 100f;
    public bool shift = false;
    public float speed = 0f;
    public int currentGear = 0;
    public bool NeutralGear = true;
    public float motorRPM = 0f;
    public float accelFwd = 0f;
    public float accelBack = 0f;
    public float steerAmount = 0f;

    // Private runtime state; internal so the tests can watch it.
    internal float[] efficiencyTable =
    {
        0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f,
        0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f,
    };
    internal GameObject[] wheelParticles = new GameObject[4];
    internal Quaternion steerBaseRotation = Quaternion.Identity;
    internal float leanAngle;
    internal float slipFactor;
    internal float accel;
    internal bool boostReady;
    internal float flipAngle;
    internal float rpmPerTableStep = 250f;
    internal float nextShiftTime;
    internal float enginePitch;
    internal float lastEnginePitch;
    internal float shiftSoundDelay;
    internal float wantedRPM;
    internal float heldWheelSpin;
    internal Rigidbody body;
    internal bool wheelieActive;
    internal float wheelieAngle;
    internal Quaternion bodyTilt = Quaternion.Identity;
    internal Quaternion uprightCorrection = Quaternion.Identity;
    internal WheelComponent[] wheelStates = Array.Empty<WheelComponent>();

    protected override void Awake() => SetUp();

    protected override void Start() => Sair = GameObject.FindWithTag(Tags.Sair);

    protected override void FixedUpdate() => PhysicsStep(Time.deltaTime);

    protected override void Update() => FrameUpdate(Time.deltaTime);

    protected override void OnCollisionEnter(Collision collision)
    {
        bikeSounds.lowCrash.Play();
    }
}
