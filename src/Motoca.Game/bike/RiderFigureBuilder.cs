/*
 * Assembles the rider in dependency order: torso and limbs first, because the ragdoll joints need
 * their rigid bodies, then the stunt poses and crouch box, and last the animation with its goals
 * and crash sound. Body underlies the torso and each limb segment, and Limb pairs two segments
 * into the record RiderFigure moves. Nothing is posed here: the parts start at the rider node's
 * origin, and RiderFigure places them each frame while the animator is on. Proportions come from
 * RiderFigure's constants, so joints and pose agree.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Seats a rider figure on a built bike: head, torso, arms and legs from primitives on the bike's rider node,
/// its animator with <see cref="BikeAnimation"/> and <see cref="RiderFigure"/>, hand and foot IK goals on the
/// grips and pegs, ragdoll bodies (kinematic while riding), the five stunt poses and the crouch toggle.
/// Every arm and leg segment is its own body directly under the rider node, so no body rides inside another.
/// </summary>
public static class RiderFigureBuilder
{
    public const string RiderName = "Piloto";
    public const float RestTime = 3f;

    /// <summary>
    /// An arm spans 0.62 and a leg 0.86 in all. These lengths size the colliders and meshes, place
    /// the elbow and knee joints, and go to RiderLimb for reaching, so change them here only.
    /// </summary>
    private const float UpperArm = 0.31f, ForeArm = 0.31f, Thigh = 0.42f, Shin = 0.44f;

    /// <summary>Builds the figure into the bike's rider node and points the camera's crash look at its torso.</summary>
    public static BikeAnimation Build(BikeControl bike, RiderLook look = null, bool seated = true)
    {
        look ??= new RiderLook();
        var mainBody = bike.bikeSetting.MainBody;
        // A rider node already on the bike keeps its position, which later sets the crouch box and
        // footDown; otherwise one is made at the main body's origin. Components are added on each
        // call, not replaced, so build once per bike.
        var found = mainBody.Find(RiderName);
        var rider = found != null ? found : ModelParts.Node(mainBody, RiderName, Vector3.Zero);
        var jacket = ModelParts.Paint("piloto-jaqueta", look.jacket);
        var trousers = ModelParts.Paint("piloto-calca", look.trousers);
        var leather = ModelParts.Paint("piloto-luvas", new Color(0.08f, 0.08f, 0.09f));
        var helmet = ModelParts.Paint("piloto-capacete", look.helmet);

        // RiderFigure fetches the Animator in Awake and subscribes to its IK pass, so both must
        // sit on this node.
        rider.gameObject.AddComponent<Animator>();
        var figure = rider.gameObject.AddComponent<RiderFigure>();
        figure.torso = Torso(rider, jacket, helmet, out figure.head);
        // The bend vectors of left and right limbs mirror each other in x: arms point outward,
        // down and back, legs slightly outward, up and forward.
        figure.rightArm = Limb(rider, "BracoDireito", "AntebracoDireito", UpperArm, ForeArm, 0.055f, 3f, 2f, jacket, leather,
            AvatarIKGoal.RightHand, new Vector3(1f, -0.6f, -0.5f), Hand);
        figure.leftArm = Limb(rider, "BracoEsquerdo", "AntebracoEsquerdo", UpperArm, ForeArm, 0.055f, 3f, 2f, jacket, leather,
            AvatarIKGoal.LeftHand, new Vector3(-1f, -0.6f, -0.5f), Hand);
        figure.rightLeg = Limb(rider, "CoxaDireita", "CanelaDireita", Thigh, Shin, 0.07f, 8f, 4f, trousers, leather,
            AvatarIKGoal.RightFoot, new Vector3(0.35f, 0.5f, 1f), Boot);
        figure.leftLeg = Limb(rider, "CoxaEsquerda", "CanelaEsquerda", Thigh, Shin, 0.07f, 8f, 4f, trousers, leather,
            AvatarIKGoal.LeftFoot, new Vector3(-0.35f, 0.5f, 1f), Boot);
        // Needs the torso and all four limbs built, since each joint looks up the rigid body of
        // the part it hangs from.
        JoinRagdoll(figure);
        figure.stunts = Stunts(rider);
        figure.crouch = Crouch(mainBody, rider);
        // Height of the rider node above the model's 0.04 level, replacing RiderFigure's default
        // so that a foot put down suits this bike's seat.
        figure.footDown = rider.localPosition.Y - BikeModel.At(0f, 0.04f, 0f).Y;

        // The buttons and RiderFigure share the same five pose objects in the same order;
        // activating one here is what RiderFigure's stunt lookup sees.
        var stunts = rider.gameObject.AddComponent<botaomanobras>();
        (stunts.manobra0, stunts.manobra1, stunts.manobra2, stunts.manobra3, stunts.manobra4) =
            (figure.stunts[0], figure.stunts[1], figure.stunts[2], figure.stunts[3], figure.stunts[4]);

        var animation = rider.gameObject.AddComponent<BikeAnimation>();
        animation.ikActive = true;
        animation.RestTime = RestTime;
        animation.IKPoints = Goals(bike, mainBody);
        animation.myBike = bike.transform;
        animation.player = rider;
        animation.eventPoint = BikeTemplate.EventPoint(bike);
        animation.crashSound = CrashSound(bike.transform);
        bike.bikeSetting.bikerMan = figure.torso;
        // With seated false nothing here ties the figure's visibility to the controls, leaving
        // that to the caller.
        if (seated) bike.gameObject.AddComponent<SeatedRider>().rider = rider.gameObject;
        return animation;
    }

    private static Transform Torso(Transform rider, Material jacket, Material helmet, out Transform head)
    {
        // The ragdoll weighs 69 in all: 35 here, 3 + 2 for each arm and 8 + 4 for each leg.
        var torso = Body(rider, "Tronco", 35f);
        var box = torso.gameObject.AddComponent<BoxCollider>();
        // The box covers heights 0.08 to 0.52, starting a little above the hip joints at 0.
        box.center = new Vector3(0f, 0.3f, 0f);
        box.size = new Vector3(0.26f, 0.44f, 0.2f);
        ModelParts.Shape(torso, "Jaqueta", PrimitiveType.Capsule, jacket, new Vector3(0f, 0.27f, 0f), new Vector3(0.38f, 0.3f, 0.25f));
        ModelParts.Shape(torso, "Ombros", PrimitiveType.Capsule, jacket, new Vector3(0f, 0.44f, 0f), new Vector3(0.13f, 0.21f, 0.13f),
            Quat.Euler(0f, 0f, 90f));
        // The head sits at 0.5 + 0.18 - 0.04 = 0.64 above the hip. It has a collider but no body
        // of its own, so in a crash it moves with the torso.
        head = ModelParts.Node(torso, "Cabeca", new Vector3(0f, RiderFigure.TorsoLength + RiderFigure.HeadHeight - 0.04f, 0.02f));
        head.gameObject.AddComponent<SphereCollider>().radius = 0.13f;
        ModelParts.Shape(head, "Capacete", PrimitiveType.Sphere, helmet, Vector3.Zero, new Vector3(0.27f, 0.28f, 0.3f));
        ModelParts.Shape(head, "Viseira", PrimitiveType.Sphere, ModelParts.Paint("piloto-viseira", new Color(0.05f, 0.06f, 0.09f)),
            new Vector3(0f, 0.01f, 0.08f), new Vector3(0.22f, 0.12f, 0.16f));
        ModelParts.Shape(torso, "Pescoco", PrimitiveType.Cylinder, ModelParts.Paint("piloto-pescoco", new Color(0.1f, 0.1f, 0.11f)),
            new Vector3(0f, RiderFigure.TorsoLength, 0.01f), new Vector3(0.1f, 0.05f, 0.1f));
        return torso;
    }

    private static RiderLimb Limb(Transform rider, string upperName, string lowerName, float upperLength, float lowerLength,
        float radius, float upperMass, float lowerMass, Material cloth, Material end, AvatarIKGoal goal, Vector3 bend,
        Action<Transform, float, Material> addEnd)
    {
        var upper = Segment(rider, upperName, upperLength, radius, upperMass, cloth);
        // The lower segment is slimmer: an arm radius of 0.055 gives a forearm of about 0.047.
        var lower = Segment(rider, lowerName, lowerLength, radius * 0.85f, lowerMass, cloth);
        addEnd(lower, lowerLength, end);
        return new RiderLimb
        {
            upper = upper,
            lower = lower,
            upperLength = upperLength,
            lowerLength = lowerLength,
            goal = goal,
            bendHint = bend,
        };
    }

    // A segment's node sits at its upper joint and points along +Z; its collider stops short of the next joint.
    private static Transform Segment(Transform rider, string name, float length, float radius, float mass, Material cloth)
    {
        var node = Body(rider, name, mass);
        var capsule = node.gameObject.AddComponent<CapsuleCollider>();
        // Direction 2 is the Z axis, the way the segment points.
        capsule.direction = 2;
        capsule.radius = radius;
        // For an upper arm this gives 0.31 - 0.0275 = 0.2825, centred at 0.155, which leaves about
        // 0.014 free at each end so that neighbouring colliders don't meet at a straight joint.
        capsule.height = length - radius * 0.5f;
        capsule.center = new Vector3(0f, 0f, length * 0.5f);
        // The capsule primitive stands along Y and is 2 units tall, hence the half scale and the
        // quarter turn onto Z. The mesh is longer than the collider, length plus radius, so the
        // segments overlap visibly at the joints.
        ModelParts.Shape(node, name + "Forma", PrimitiveType.Capsule, cloth, new Vector3(0f, 0f, length * 0.5f),
            new Vector3(radius * 2f, (length + radius) * 0.5f, radius * 2f), Quat.Euler(90f, 0f, 0f));
        return node;
    }

    private static void Hand(Transform foreArm, float length, Material leather) =>
        ModelParts.Shape(foreArm, "Luva", PrimitiveType.Sphere, leather, new Vector3(0f, 0f, length), new Vector3(0.1f, 0.09f, 0.12f));

    private static void Boot(Transform shin, float length, Material leather) =>
        ModelParts.Shape(shin, "Bota", PrimitiveType.Cube, leather, new Vector3(0f, -0.05f, length - 0.02f), new Vector3(0.11f, 0.24f, 0.1f));

    private static Transform Body(Transform rider, string name, float mass)
    {
        var node = ModelParts.Node(rider, name, Vector3.Zero);
        var body = node.gameObject.AddComponent<Rigidbody>();
        body.mass = mass;
        // Kinematic bodies follow the pose set by RiderFigure; the physics moves them only once
        // this is cleared.
        body.isKinematic = true;
        body.angularDrag = 0.5f;
        return node;
    }

    // Shoulders and hips on the torso, elbows and knees on the upper segments: the ragdoll falls as one body.
    private static void JoinRagdoll(RiderFigure figure)
    {
        // Gives 0.44, the same shoulder height RiderFigure.PoseTrunk uses (the neck less 0.06).
        // Change both together, or the ragdoll's shoulders will differ from the posed ones.
        var shoulder = RiderFigure.TorsoLength - 0.06f;
        Join(figure.rightArm.upper, figure.torso, new Vector3(RiderFigure.ShoulderWidth, shoulder, 0f));
        Join(figure.leftArm.upper, figure.torso, new Vector3(-RiderFigure.ShoulderWidth, shoulder, 0f));
        Join(figure.rightLeg.upper, figure.torso, new Vector3(RiderFigure.HipWidth, 0f, 0f));
        Join(figure.leftLeg.upper, figure.torso, new Vector3(-RiderFigure.HipWidth, 0f, 0f));
        // Elbows and knees anchor at the far end of the upper segment, for example z = 0.31 on an
        // arm and 0.42 on a leg.
        foreach (var limb in new[] { figure.rightArm, figure.leftArm, figure.rightLeg, figure.leftLeg })
            Join(limb.lower, limb.upper, new Vector3(0f, 0f, limb.upperLength));
    }

    private static void Join(Transform segment, Transform onto, Vector3 at)
    {
        var joint = segment.gameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = onto.GetComponent<Rigidbody>();
        joint.connectedAnchor = at;
    }

    private static GameObject[] Stunts(Transform rider)
    {
        var poses = new GameObject[5];
        for (var i = 0; i < poses.Length; i++)
        {
            poses[i] = ModelParts.Node(rider, "Manobra" + i, Vector3.Zero).gameObject;
            // Only the normal pose starts active. RiderFigure uses the first active one, so two
            // active at once would hide the later one.
            poses[i].SetActive(i == RiderPose.Normal);
        }
        return poses;
    }

    // A box over the seat that the crouch button switches; the figure ducks while it is on.
    private static Agachar Crouch(Transform mainBody, Transform rider)
    {
        // The rider's local position is valid here because both nodes share the main body as
        // parent.
        var node = ModelParts.Node(mainBody, "Agachamento", rider.localPosition + new Vector3(0f, 0.45f, 0.05f));
        var box = node.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.45f, 0.5f, 0.6f);
        box.enabled = false;
        // Agachar must share the node with the box: RiderFigure finds the collider through it and
        // reads its enabled flag as the crouch.
        return node.gameObject.AddComponent<Agachar>();
    }

    // Hands on the grips (they turn with the handlebar), feet on top of the pegs.
    private static IKPointsClass Goals(BikeControl bike, Transform mainBody)
    {
        // Without a steering node the grips are looked up on the main body, and the hand goals
        // then don't turn with the bar.
        var steer = bike.bikeSetting.bikeSteer != null ? bike.bikeSetting.bikeSteer : mainBody;
        return new IKPointsClass
        {
            rightHand = GoalBeside(steer.Find("ManoplaDireita"), "MaoDireitaIK", Vector3.Zero),
            leftHand = GoalBeside(steer.Find("ManoplaEsquerda"), "MaoEsquerdaIK", Vector3.Zero),
            rightFoot = GoalBeside(mainBody.Find("PedalDireito"), "PeDireitoIK", new Vector3(0f, 0.05f, 0f)),
            leftFoot = GoalBeside(mainBody.Find("PedalEsquerdo"), "PeEsquerdoIK", new Vector3(0f, 0.05f, 0f)),
        };
    }

    /// <summary>
    /// The goal becomes a sibling of the part, not a child, so the part's own scale and rotation
    /// don't distort the offset. A missing part gives a null goal, which IKPointsClass allows.
    /// </summary>
    private static Transform GoalBeside(Transform part, string name, Vector3 offset) =>
        part == null ? null : ModelParts.Node(part.parent, name, part.localPosition + offset);

    private static AudioSource CrashSound(Transform bike)
    {
        // The source hangs on the bike, not on the rider node, so hiding the figure doesn't switch
        // it off.
        var source = ModelParts.Node(bike, "SomQueda", Vector3.Zero).gameObject.AddComponent<AudioSource>();
        source.clip = RidingSoundBank.Fall;
        source.playOnAwake = false;
        source.spatialBlend = 0.5f;
        return source;
    }
}
