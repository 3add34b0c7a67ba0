/*
 * Puts together a complete, drivable bike and returns its BikeControl. Build creates the physics
 * root and the model, adds the controller, and then fills the controller's settings, sounds,
 * particles and viewpoints from the model's nodes. The event point, the speed label, the rider and
 * the police lights follow, the last two working from the wired bike alone. Callers shape the
 * result through the options, whose tuning callbacks run during wiring, after the defaults are in
 * place.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Builds a whole bike in code: the root tagged "Bike" with its rigid body, body collider and
/// <see cref="BikeControl"/>; the model (<see cref="BikeModel"/>); sounds; the boost flames and the dust
/// template; the camera viewpoints; the crash ray's <c>eventPoint</c>; the speed label and the exit button.
/// The rider figure goes into the empty node <see cref="BikeModelNodes.rider"/>.
/// </summary>
public static class BikeTemplate
{
    /// <summary>
    /// Build names the node with this and EventPoint finds it by the same name, so both must keep
    /// using the constant.
    /// </summary>
    public const string EventPointName = "eventPoint";

    public static BikeControl Build(BikeTemplateOptions options = null)
    {
        // Without options the bike is built from the defaults of BikeTemplateOptions.
        var o = options ?? new BikeTemplateOptions();
        var root = new GameObject(o.name) { tag = Tags.Bike };
        var rb = root.AddComponent<Rigidbody>();
        rb.mass = o.mass;
        var hull = root.AddComponent<BoxCollider>();
        // The box spans 0.39 to 0.89 above the ground, which keeps it off the road while the
        // wheels carry the bike.
        hull.center = new Vector3(0f, 0.64f - BikeModel.OriginHeight, 0f);
        hull.size = new Vector3(0.4f, 0.5f, 1.5f);

        var nodes = BikeModel.Build(root.transform, o);
        var bike = root.AddComponent<BikeControl>();
        bike.controlMode = o.controlMode;
        bike.activeControl = o.activeControl;
        Wire(bike, nodes, o);
        bike.bikeSounds = BuildSounds(root.transform);
        bike.bikeParticles = BuildParticles(root.transform, nodes);
        // Assigned after Wire has run, so a view list set by the tuning callback is replaced here.
        bike.bikeSetting.cameraSwitchView = BuildViews(root.transform);
        // Placed 0.55 above the ground and 1.05 ahead of the origin, beyond the hull, whose front
        // ends at 0.75.
        ModelParts.Node(root.transform, EventPointName, new Vector3(0f, 0.55f - BikeModel.OriginHeight, 1.05f));
        BuildHud(bike, o);
        // Receives only the bike, so bikerMan and the other nodes must already be wired.
        RiderFigureBuilder.Build(bike, seated: o.seatedRider);
        PoliceLightsBuilder.Build(bike);
        return bike;
    }

    /// <summary>The bike's eventPoint node (front of the bike, looking ahead).</summary>
    public static Transform EventPoint(BikeControl bike) => bike.transform.Find(EventPointName);

    private static void Wire(BikeControl bike, BikeModelNodes nodes, BikeTemplateOptions o)
    {
        var s = bike.bikeSetting;
        // A new table per bike, so the tuning below can alter its surfaces without touching
        // another bike's.
        s.hitGround = BikeSurfaces.Default();
        s.MainBody = nodes.mainBody;
        s.bikeSteer = nodes.steer;
        s.bikerMan = nodes.rider;
        // An explicit option wins; left null, the gearbox is automatic unless
        // Cambio.ManualNestaPartida is set.
        s.automaticGear = o.automaticGear ?? !Cambio.ManualNestaPartida;
        // Runs after the assignments above, so it can override any of them, the gearbox choice
        // included.
        o.tuning?.Invoke(s);
        var w = bike.bikeWheels;
        w.wheels.wheelFront = nodes.wheelFront;
        w.wheels.wheelBack = nodes.wheelBack;
        w.wheels.AxleFront = nodes.axleFront;
        w.wheels.AxleBack = nodes.axleBack;
        o.wheels?.Invoke(w.setting);
        bike.Luz.Freio = nodes.brakeLight;
    }

    /// <summary>
    /// The three engine loops start at once but silent, ready to be faded in. Nitro loops too, yet
    /// must not start by itself, because Boost plays and stops it.
    /// </summary>
    private static BikeSounds BuildSounds(Transform root)
    {
        var holder = ModelParts.Node(root, "Sons", Vector3.Zero);
        return new BikeSounds
        {
            IdleEngine = Source(holder, "IdleEngine", BikeSoundBank.Idle, loop: true, volume: 0f),
            LowEngine = Source(holder, "LowEngine", BikeSoundBank.Low, loop: true, volume: 0f),
            HighEngine = Source(holder, "HighEngine", BikeSoundBank.High, loop: true, volume: 0f),
            lowCrash = Source(holder, "lowCrash", BikeSoundBank.Crash, loop: false, volume: 0.8f),
            nitro = Source(holder, "nitro", BikeSoundBank.Nitro, loop: true, volume: 0f, autoPlay: false),
            switchGear = Source(holder, "switchGear", BikeSoundBank.GearSwitch, loop: false, volume: 0.6f),
        };
    }

    private static AudioSource Source(Transform holder, string name, AudioClip clip, bool loop, float volume, bool? autoPlay = null)
    {
        var source = ModelParts.Node(holder, name, Vector3.Zero).gameObject.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        // Without an explicit choice loops start by themselves and one-shots wait to be played.
        source.playOnAwake = autoPlay ?? loop;
        source.spatialBlend = 0.5f;
        return source;
    }

    private static BikeParticles BuildParticles(Transform root, BikeModelNodes nodes) => new()
    {
        brakeParticleTemplate = BuildDustTemplate(root),
        shiftParticle1 = Flame(nodes.exhaustRight),
        shiftParticle2 = Flame(nodes.exhaustLeft),
    };

    /// <summary>Copied per wheel on first contact; its emission starts off, so the template itself shows nothing.</summary>
    private static GameObject BuildDustTemplate(Transform root)
    {
        // Set 0.05 above the ground, though the copies are placed at the wheel's position instead.
        var node = ModelParts.Node(root, "Poeira", new Vector3(0f, 0.05f - BikeModel.OriginHeight, 0f));
        var dust = node.gameObject.AddComponent<ParticleSystem>();
        // Copies inherit this, so a wheel stays clean until WheelEffects turns its emission on.
        dust.enableEmission = false;
        dust.rateOverTime = 45f;
        // Only a starting colour; MatchSurface sets the matching surface's colour on the copy.
        dust.startColor = BikeSurfaces.AsphaltSmoke;
        dust.startSize = 0.35f;
        dust.endSizeMultiplier = 3f;
        dust.startSpeed = 1.2f;
        dust.startLifetime = 1.1f;
        // A negative factor turns gravity round, so the dust drifts upwards.
        dust.gravityModifier = -0.04f;
        dust.shapeAngle = 70f;
        dust.shapeRadius = 0.2f;
        dust.maxParticles = 200;
        return node.gameObject;
    }

    private static ParticleSystem Flame(Transform tip)
    {
        var flame = tip.gameObject.AddComponent<ParticleSystem>();
        // No flame until SetFlames raises the rate during a boost.
        flame.rateOverTime = 0f;
        flame.startColor = new Color(1f, 0.55f, 0.1f, 0.9f);
        flame.startSize = 0.12f;
        flame.endSizeMultiplier = 0.3f;
        flame.startSpeed = 4f;
        flame.startLifetime = 0.25f;
        flame.shapeAngle = 8f;
        flame.shapeRadius = 0.02f;
        flame.maxParticles = 100;
        // Particles already emitted stay where they are in the world, so the flame trails behind a
        // moving bike.
        flame.simulationSpace = ParticleSystemSimulationSpace.World;
        return flame;
    }

    /// <summary>Fixed viewpoints for the camera: high behind, beside, in front looking back.</summary>
    private static List<Transform> BuildViews(Transform root)
    {
        var holder = ModelParts.Node(root, "Vistas", Vector3.Zero);
        // Each view is turned to look at this point, given in the root's frame.
        var focus = new Vector3(0f, 0.1f, 0.3f);
        return new List<Transform>
        {
            View(holder, "VistaAlta", new Vector3(0f, 2.4f, -5f), focus),
            View(holder, "VistaLateral", new Vector3(3.4f, 0.6f, 0.6f), focus),
            View(holder, "VistaFrente", new Vector3(0.6f, 0.9f, 4.2f), focus),
        };
    }

    /// <summary>
    /// The position must differ from the focus, or there is no direction to look along.
    /// </summary>
    private static Transform View(Transform holder, string name, Vector3 at, Vector3 focus) =>
        ModelParts.Node(holder, name, at, Quat.LookRotation(focus - at));

    /// <summary>The speed label and the exit button, on the given canvas or on one of the bike's own.</summary>
    private static void BuildHud(BikeControl bike, BikeTemplateOptions o)
    {
        // With no canvas given, the bike makes its own and parents it to itself, so the display
        // belongs to that bike.
        Component hud = o.hud;
        if (hud == null)
        {
            var own = Ui.Canvas("BikeHud", sortingOrder: 1);
            own.transform.SetParent(bike.transform, false);
            hud = own;
        }
        bike.Velocidade = Ui.Text(hud, "Velocidade", "", 56, TextAnchor.MiddleCenter, Color.white)
            .At(UiAnchor.BottomLeft, new Vector2(150f, 80f), new Vector2(220f, 70f));
        // The label is made in either case; only the button is optional.
        if (!o.exitButton) return;
        var exit = Ui.Button(hud, "Sair", "Sair");
        // BikeControl finds the button by this tag in Start, not through a reference set here.
        exit.tag = Tags.Sair;
        exit.At(UiAnchor.TopRight, new Vector2(-110f, -60f), new Vector2(160f, 60f));
    }
}
