/*
 * Keeps the camera on the ridden bike and runs its dashboard and controls. With a target set, each
 * Update fetches the bike's components, reads the keys, counts down the reset lock, writes the
 * speed, gear and rev displays, widens the view with speed and places the camera last. Placement
 * tries three cases in order: watching the rider after a crash, a fixed viewpoint, then following
 * from behind. The on-screen hooks only store values on the same BikeControl for its physics step
 * to read, so a target must have been taken before they are called.
 */
using System.Globalization;
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The camera that follows the ridden bike. It also owns the dashboard and the hooks the on-screen bike buttons
/// call, which is how touch input reaches the bike.
/// </summary>
public class BikeCamera : Behaviour
{
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    public Transform target;
    public Transform BikerMan;
    public float smooth = 0.3f;
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    public List<Transform> cameraSwitchView = new();
    public BikeUIClass BikeUI = new();
    public LayerMask lineOfSightMask = 0;
    /// <summary>
    /// 0 is the follow camera and n above 0 means cameraSwitchView[n - 1], so the value must stay
    /// within 0 to Count.
    /// </summary>
    public int Switch = 0;
    /// <summary>
    /// R reloads the scene; where a reload would take the player out of a shared room (online), R puts the bike
    /// back on its wheels instead, as G does.
    /// </summary>
    public bool reloadOnR = true;

    private BikeControl bike;
    private Rigidbody bikeBody;
    /// <summary>
    /// Turning speed that SmoothDampAngle carries from one frame to the next; clearing it in
    /// mid-turn would make the camera jerk.
    /// </summary>
    private float yawVelocity;
    private float resetTimer;
    private int lightToggle;

    protected override void Start()
    {
        if (target == null) return;
        TakeBike();
        cameraSwitchView = bike.bikeSetting.cameraSwitchView;
        BikerMan = bike.bikeSetting.bikerMan;
    }

    protected override void Update()
    {
        if (target == null) return;
        TakeBike();
        ReadKeys();
        resetTimer = GameMath.MoveTowards(resetTimer, 0f, Time.deltaTime);
        ShowBikeUI();
        // The view widens with speed: 60 degrees at rest, 75 at speed 150, and 90 from 300
        // upwards.
        GetComponent<Camera>().fieldOfView = Math.Clamp(bike.speed / 10f + 60f, 60f, 90f);
        if (Input.GetKeyDown(KeyCode.C)) CameraSwitch();
        Place(Time.deltaTime);
    }

    // ---- on-screen hooks ----

    public void BikeAccelForward(float amount) => bike.accelFwd = amount;

    /// <summary>
    /// In touch mode the bike uses this amount only while accelFwd is 0, so the forward button wins
    /// when both are held.
    /// </summary>
    public void BikeAccelBack(float amount) => bike.accelBack = amount;

    public void BikeSteer(float amount) => bike.steerAmount = amount;

    /// <summary>
    /// Touch mode leaves brake and shift as these hooks set them, so a button must also send false
    /// on release; simple mode overwrites both from the keys at each physics step.
    /// </summary>
    public void BikeHandBrake(bool hold) => bike.brake = hold;

    public void BikeShift(bool boost) => bike.shift = boost;

    /// <summary>Throws the bike up and sets it level on the camera's heading; then locked for 2 seconds.</summary>
    public void RestBike()
    {
        if (resetTimer != 0f) return;
        bikeBody.AddForce(new Vector3(0f, 500000f, 0f));
        bikeBody.MoveRotation(Quat.Euler(0f, transform.eulerAngles.Y, 0f));
        resetTimer = 2f;
    }

    /// <summary>Next view: the follow camera, then each fixed viewpoint in turn.</summary>
    public void CameraSwitch()
    {
        // With three fixed views the value runs 0, 1, 2, 3 and back to 0; with none it stays at 0.
        Switch += 1;
        if (Switch > cameraSwitchView.Count) Switch = 0;
    }

    public void PoliceLightSwitch()
    {
        var lights = target.GetComponent<PoliceLights>();
        if (lights == null) return;
        lightToggle = lightToggle + 1 > 1 ? 0 : lightToggle + 1;
        lights.activeLight = lightToggle == 1;
    }

    /// <summary>
    /// Last speed written to the dial; null until the first write, so that even a speed of 0 gets
    /// its text.
    /// </summary>
    private int? dialSpeed;

    public void ShowBikeUI()
    {
        var speed = (int)bike.speed;
        if (speed != dialSpeed || BikeUI.speedText.text is null)
        {
            BikeUI.speedText.text = NumberText.Of(speed);
            dialSpeed = speed;
        }
        ShowGear();
        // The needle value goes from -175 at 0 rpm to 90 at 5300 rpm, where the clamp holds it
        // although the engine can reach 5500.
        var needle = Math.Clamp(bike.motorRPM / 20f - 175f, -180f, 90f);
        BikeUI.tachometerNeedle.rectTransform.localRotation = Quat.Euler(0f, 0f, -needle);
        BikeUI.RpmImage.fillAmount = bike.motorRPM / 5000f;
        BikeUI.barShiftGUI.rectTransform.localScale = new Vector3(bike.powerShift / 100f, 1f, 1f);
    }

    // ---- per frame ----

    // A switched target is picked up at once.
    private void TakeBike()
    {
        bike = target.GetComponent<BikeControl>();
        bikeBody = target.GetComponent<Rigidbody>();
    }

    private void ReadKeys()
    {
        if (Input.GetKeyDown(KeyCode.G)) RestBike();
        if (Input.GetKeyDown(KeyCode.R))
        {
            if (reloadOnR) SceneManager.LoadScene(SceneManager.activeSceneName);
            else RestBike();
        }
        if (Input.GetKeyDown(KeyCode.E)) PoliceLightSwitch();
    }

    private void ShowGear()
    {
        var g = bike.currentGear;
        var label = BikeUI.GearText;
        // An automatic bike has no use for the neutral flag, so standstill is shown as N. In
        // manual, neutral is tested before gear 0 because the gearbox passes through neutral with
        // currentGear at 0.
        if (bike.bikeSetting.automaticGear)
        {
            if (bike.speed <= 1f) Show(label, White, "N");
            else if (g >= 1) Show(label, Green, g.ToString(CultureInfo.InvariantCulture));
            else Show(label, Red, "R");
        }
        else if (bike.NeutralGear) Show(label, White, "N");
        else if (g == 0) Show(label, Red, "R");
        else Show(label, Green, g.ToString(CultureInfo.InvariantCulture));
    }

    private static void Show(Text label, Color color, string text)
    {
        label.color = color;
        label.text = text;
    }

    private void Place(float dt)
    {
        // After a crash the camera stays where it is and only turns towards the rider, who may lie
        // apart from the bike.
        if (bike.crash)
        {
            transform.LookAt(BikerMan.position);
            return;
        }
        if (Switch != 0)
        {
            var view = cameraSwitchView[Switch - 1];
            transform.position = view.position;
            // The position snaps to the viewpoint but the rotation is eased: a frame of 0.02 s
            // covers a tenth of the remaining turn. The clamp stops a long frame from
            // overshooting.
            transform.rotation = Quaternion.Lerp(transform.rotation, view.rotation, Math.Clamp(dt * 5f, 0f, 1f));
            return;
        }
        Follow();
    }

    private void Follow()
    {
        // Only the heading is smoothed; the pitch is fixed by Angle and the roll is 0, so the
        // bike's lean never tilts the view.
        var yaw = Mathf.SmoothDampAngle(transform.eulerAngles.Y, target.eulerAngles.Y, ref yawVelocity, smooth);
        transform.eulerAngles = new Vector3(Angle, yaw, 0f);
        var back = Vector3.Transform(Vec.back, transform.rotation);
        var pivot = target.position + new Vector3(0f, height, 0f);
        // The ray runs from above the bike back towards the camera's place, and a hit pulls the
        // camera in to that point so that nothing in the mask stands between them. A mask of 0
        // hits nothing and gives the full distance.
        var reach = Physics.Raycast(pivot, back, out var hit, distance, lineOfSightMask, QueryTriggerInteraction.Ignore)
            ? hit.distance
            : distance;
        transform.position = pivot + back * reach;
    }
}
