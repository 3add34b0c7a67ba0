/*
 * Builds a walking rider from code: a root with physics, animator and controller, and below it a
 * tree of named joints carrying primitive shapes. Joints are placed relative to their parent, so
 * turning one carries everything below it. BuildFigure hands the joints to PosePersonagem, the
 * link between the animator and the visible limbs. OnlineRiderBuilder starts from this same object
 * and finds its parts by component type and by the name "skeleton".
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The rider on foot: a capsule body moved by the third-person controller, an animator, and a figure made of
/// primitives whose bones follow the usual names (skeleton/Hips/Spine/Spine1/Spine2/Neck/Head/Head_end), with
/// the tutorial's hidden "mark" above the head. Its origin is at the feet.
/// </summary>
public static class RiderOnFootBuilder
{
    public const float Height = 1.8f;
    public const float Radius = 0.3f;
    /// <summary>
    /// Follows the node names and nesting made in BuildFigure and Mark; renaming or moving any
    /// joint on the way means changing this path too.
    /// </summary>
    public const string MarkPath = "skeleton/Hips/Spine/Spine1/Spine2/Neck/Head/Head_end/mark";

    public static GameObject Build(Vector3 at)
    {
        var go = new GameObject("Player") { tag = Tags.Player, layer = LayerMask.NameToLayer("Player") };
        go.transform.position = at;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = Radius;
        capsule.height = Height;
        // Raised by half the height, 0.9, so the capsule's bottom lies at the origin, where the
        // feet are.
        capsule.center = new Vector3(0f, Height / 2f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.mass = 70f;
        body.angularDrag = 0f;
        var animator = go.AddComponent<Animator>();
        var controller = go.AddComponent<ThirdPersonController>();
        // Uses the shared input instance, so every rider built here reads the same controls while
        // its controller is enabled.
        controller.input = TecladoEToque.Instance;
        BuildFigure(go.transform, animator);
        return go;
    }

    private static void BuildFigure(Transform root, Animator animator)
    {
        var skin = ModelParts.Paint("Pele", new Color(0.87f, 0.68f, 0.52f));
        var jacket = ModelParts.Paint("Jaqueta", new Color(0.12f, 0.45f, 0.78f));
        var jeans = ModelParts.Paint("Calca", new Color(0.16f, 0.2f, 0.32f));
        var boots = ModelParts.Paint("Bota", new Color(0.12f, 0.1f, 0.09f));
        var cap = ModelParts.Paint("Bone", new Color(0.95f, 0.75f, 0.1f));
        var pose = root.gameObject.AddComponent<PosePersonagem>();
        pose.animator = animator;

        var skeleton = ModelParts.Node(root, "skeleton", Vector3.Zero);
        // Hip height sets the whole stance: from 0.95 the leg offsets bring the boot soles to
        // about ground level, so changing it alone makes the figure float or sink.
        var hips = ModelParts.Node(skeleton, "Hips", new Vector3(0f, 0.95f, 0f));
        ModelParts.Shape(hips, "Quadril", PrimitiveType.Cube, jeans, new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.16f, 0.2f));
        (pose.leftUpLeg, pose.leftLeg) = Leg(hips, "Left", -0.1f, jeans, boots);
        (pose.rightUpLeg, pose.rightLeg) = Leg(hips, "Right", 0.1f, jeans, boots);

        // Also kept in the pose, so bending it moves the chest, arms and head together, while the
        // legs hang from the hips and stay put.
        var spine = pose.spine = ModelParts.Node(hips, "Spine", new Vector3(0f, 0.08f, 0f));
        var spine1 = ModelParts.Node(spine, "Spine1", new Vector3(0f, 0.16f, 0f));
        var spine2 = ModelParts.Node(spine1, "Spine2", new Vector3(0f, 0.16f, 0f));
        ModelParts.Shape(spine1, "Tronco", PrimitiveType.Cube, jacket, new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.46f, 0.22f));
        // Rolled by 90 degrees, the upright capsule lies across the chest and its long axis spans
        // the shoulders.
        ModelParts.Shape(spine2, "Ombros", PrimitiveType.Capsule, jacket, new Vector3(0f, 0.06f, 0f), new Vector3(0.16f, 0.24f, 0.16f),
            Quat.Euler(0f, 0f, 90f));
        (pose.leftArm, pose.leftForeArm) = Arm(spine2, "Left", -0.25f, jacket, skin);
        (pose.rightArm, pose.rightForeArm) = Arm(spine2, "Right", 0.25f, jacket, skin);

        var neck = ModelParts.Node(spine2, "Neck", new Vector3(0f, 0.12f, 0f));
        ModelParts.Shape(neck, "Pescoco", PrimitiveType.Cylinder, skin, new Vector3(0f, 0.03f, 0f), new Vector3(0.1f, 0.05f, 0.1f));
        var head = ModelParts.Node(neck, "Head", new Vector3(0f, 0.1f, 0f));
        ModelParts.Shape(head, "Cabeca", PrimitiveType.Sphere, skin, new Vector3(0f, 0.08f, 0f), new Vector3(0.22f, 0.25f, 0.23f));
        ModelParts.Shape(head, "Bone", PrimitiveType.Sphere, cap, new Vector3(0f, 0.15f, -0.01f), new Vector3(0.24f, 0.13f, 0.25f));
        // The peak sticks out towards positive z, the direction the figure faces, as do the boots.
        ModelParts.Shape(head, "Aba", PrimitiveType.Cube, cap, new Vector3(0f, 0.14f, 0.14f), new Vector3(0.18f, 0.02f, 0.12f));
        // Top of the skull: the offsets from the hips up add to 0.95 + 0.08 + 0.16 + 0.16 + 0.12 +
        // 0.1 + 0.24 = 1.81, close to Height.
        var end = ModelParts.Node(head, "Head_end", new Vector3(0f, 0.24f, 0f));
        Mark(end);
    }

    /// <summary>
    /// Returns hip joint and knee joint for the pose to turn. A negative x gives the left side, a
    /// positive one the right.
    /// </summary>
    private static (Transform upper, Transform lower) Leg(Transform hips, string side, float x, Material jeans, Material boots)
    {
        var upper = ModelParts.Node(hips, side + "UpLeg", new Vector3(x, -0.04f, 0f));
        ModelParts.Shape(upper, "Coxa", PrimitiveType.Capsule, jeans, new Vector3(0f, -0.22f, 0f), new Vector3(0.15f, 0.24f, 0.15f));
        // The knee sits 0.45 below the hip joint and is its child, so swinging the thigh carries
        // shin and boot along.
        var lower = ModelParts.Node(upper, side + "Leg", new Vector3(0f, -0.45f, 0f));
        ModelParts.Shape(lower, "Canela", PrimitiveType.Capsule, jeans, new Vector3(0f, -0.2f, 0f), new Vector3(0.13f, 0.22f, 0.13f));
        // With the joints at rest the boot's centre is at 0.95 - 0.04 - 0.45 - 0.42 = 0.04, and
        // half its height of 0.1 puts the sole at about -0.01.
        ModelParts.Shape(lower, "Bota", PrimitiveType.Cube, boots, new Vector3(0f, -0.42f, 0.05f), new Vector3(0.13f, 0.1f, 0.26f));
        return (upper, lower);
    }

    /// <summary>
    /// Works like Leg, with shoulder and elbow as the joints: the shoulder rests at a height of
    /// 1.41 and the elbow at 1.11.
    /// </summary>
    private static (Transform upper, Transform lower) Arm(Transform chest, string side, float x, Material jacket, Material skin)
    {
        var upper = ModelParts.Node(chest, side + "Arm", new Vector3(x, 0.06f, 0f));
        ModelParts.Shape(upper, "Braco", PrimitiveType.Capsule, jacket, new Vector3(0f, -0.15f, 0f), new Vector3(0.12f, 0.17f, 0.12f));
        var lower = ModelParts.Node(upper, side + "ForeArm", new Vector3(0f, -0.3f, 0f));
        ModelParts.Shape(lower, "Antebraco", PrimitiveType.Capsule, jacket, new Vector3(0f, -0.12f, 0f), new Vector3(0.1f, 0.14f, 0.1f));
        ModelParts.Shape(lower, "Mao", PrimitiveType.Sphere, skin, new Vector3(0f, -0.28f, 0f), new Vector3(0.09f, 0.1f, 0.09f));
        return (upper, lower);
    }

    /// <summary>The marker the controls tutorial shows above the head after enough flying; hidden until then.</summary>
    private static void Mark(Transform headEnd)
    {
        // A child of the head's end, so it follows the head's movement, at a height of about 2.1
        // when standing.
        var mark = ModelParts.Node(headEnd, "mark", new Vector3(0f, 0.3f, 0f));
        var glow = ModelParts.Glow("Marca", new Color(1f, 0.85f, 0.1f));
        ModelParts.Shape(mark, "Losango", PrimitiveType.Cube, glow, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f), Quat.Euler(45f, 0f, 45f));
        // Hides the node rather than just the shape, so activating "mark" is enough to show it.
        mark.gameObject.SetActive(false);
    }
}
