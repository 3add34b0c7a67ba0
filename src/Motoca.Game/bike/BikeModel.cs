/*
 * Assembles the visible bike from primitive shapes under a given root and hands back the nodes
 * that other code has to move, light up or attach things to. Build makes the materials and the
 * pivot node first, then the fixed body parts, the back axle with its wheel and swing arm, and
 * last the steering group, which carries the front axle and wheel. Body parts are written as
 * heights above the ground and pass through At, while parts of the fork, the wheels and the swing
 * arm are placed relative to their own parent node. The order matters where one part needs
 * another: the swing arm takes the finished back axle as its target.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The look of the bike, from primitives: frame, tank, seat, engine, exhausts, lights, a fork that turns and
/// wheels with spokes so their roll shows. Positions are written above the ground under the bike's origin
/// (the origin rides <see cref="OriginHeight"/> above the ground) and along the bike.
/// </summary>
public static class BikeModel
{
    /// <summary>
    /// Subtracting this turns a height above the ground into the root's local Y; BikeTemplate does
    /// the same for its collider, dust and event point.
    /// </summary>
    public const float OriginHeight = 0.85f;
    public const float FrontZ = 0.72f;
    /// <summary>
    /// Also the pivot of the visual body. The swing arm's pivot and length are plain numbers that
    /// end at this Z, so moving the back wheel means changing them too.
    /// </summary>
    public const float BackZ = -0.68f;
    /// <summary>
    /// Axle height above the ground, shared by both wheels.
    /// </summary>
    public const float WheelHeight = 0.35f;

    /// <summary>The visual body pivots about the back wheel's contact, so wheelies and leans turn about the ground.</summary>
    public static readonly Vector3 MainBodyOrigin = new(0f, -OriginHeight, BackZ);

    /// <summary>
    /// Creates the nodes and returns them without touching any BikeControl; BikeTemplate wires them
    /// up afterwards.
    /// </summary>
    public static BikeModelNodes Build(Transform root, BikeTemplateOptions o)
    {
        var paint = ModelParts.Paint(o.name + "-pintura", o.bodyColor);
        var trim = ModelParts.Paint(o.name + "-acabamento", o.trimColor);
        var seat = ModelParts.Paint(o.name + "-banco", o.seatColor);
        var tyre = ModelParts.Paint(o.name + "-pneu", o.wheelColor);
        // The chrome colour is fixed, while the four materials above take theirs from the options.
        var chrome = ModelParts.Paint(o.name + "-cromado", new Color(0.75f, 0.76f, 0.8f));
        var nodes = new BikeModelNodes();
        var body = nodes.mainBody = ModelParts.Node(root, "MainBody", MainBodyOrigin);

        // Shape converts these ground-based positions: (0, 0.58, 0.05) becomes (0, 0.58, 0.73) in
        // the body's frame, because the body's origin lies on the ground at Z -0.68.
        Shape(body, "Quadro", PrimitiveType.Cube, trim, new(0f, 0.58f, 0.05f), new(0.1f, 0.1f, 1.05f), Quat.Euler(-8f, 0f, 0f));
        Shape(body, "Motor", PrimitiveType.Cube, trim, new(0f, 0.42f, 0.05f), new(0.3f, 0.26f, 0.42f));
        Shape(body, "Tanque", PrimitiveType.Sphere, paint, new(0f, 0.8f, 0.26f), new(0.36f, 0.26f, 0.6f));
        Shape(body, "Carenagem", PrimitiveType.Cube, paint, new(0f, 0.62f, 0.38f), new(0.34f, 0.2f, 0.3f));
        Shape(body, "Banco", PrimitiveType.Cube, seat, new(0f, 0.8f, -0.2f), new(0.26f, 0.08f, 0.55f));
        Shape(body, "Rabeta", PrimitiveType.Cube, paint, new(0f, 0.76f, -0.56f), new(0.22f, 0.12f, 0.32f), Quat.Euler(-10f, 0f, 0f));
        Shape(body, "Lanterna", PrimitiveType.Cube, ModelParts.Glow(o.name + "-lanterna", new Color(0.45f, 0.02f, 0.02f)),
            new(0f, 0.78f, -0.73f), new(0.16f, 0.06f, 0.02f));
        Shape(body, "Paralama", PrimitiveType.Cube, paint, new(0f, 0.7f, -0.78f), new(0.16f, 0.03f, 0.3f), Quat.Euler(20f, 0f, 0f));
        nodes.brakeLight = BrakeLight(body, o);
        nodes.exhaustRight = Exhaust(body, "EscapamentoDireito", 0.19f, chrome);
        nodes.exhaustLeft = Exhaust(body, "EscapamentoEsquerdo", -0.19f, chrome);
        nodes.pegRight = Shape(body, "PedalDireito", PrimitiveType.Cube, trim, new(0.16f, 0.36f, -0.1f), new(0.1f, 0.03f, 0.04f));
        nodes.pegLeft = Shape(body, "PedalEsquerdo", PrimitiveType.Cube, trim, new(-0.16f, 0.36f, -0.1f), new(0.1f, 0.03f, 0.04f));
        // Stays empty here; BikeTemplate passes it on as bikerMan.
        nodes.rider = ModelParts.Node(body, "Piloto", At(0f, 0.84f, -0.15f));

        // Works out to (0, 0.35, 0) in the body's frame, straight above the pivot, so a wheelie
        // turns about the point below this axle.
        nodes.axleBack = ModelParts.Node(body, "AxleBack", At(0f, WheelHeight, BackZ));
        nodes.wheelBack = Wheel(nodes.axleBack, "WheelBack", tyre, chrome, o);
        SwingArm(body, nodes.axleBack, trim);
        Steer(body, nodes, paint, trim, tyre, chrome, o);
        return nodes;
    }

    /// <summary>A point above the ground under the bike, in the visual body's frame.</summary>
    public static Vector3 At(float x, float y, float z) => new Vector3(x, y - OriginHeight, z) - MainBodyOrigin;

    /// <summary>A part of the visual body, placed above the ground under the bike.</summary>
    private static Transform Shape(Transform body, string name, PrimitiveType shape, Material m, Vector3 p, Vector3 s,
        Quaternion? r = null) => ModelParts.Shape(body, name, shape, m, At(p.X, p.Y, p.Z), s, r);

    /// <summary>
    /// Returns the object that holds both the glowing cube and the point light, so switching that
    /// one object switches both. The cube sits 0.015 behind the dark tail lamp and is slightly
    /// larger, so it covers the lamp when shown.
    /// </summary>
    private static GameObject BrakeLight(Transform body, BikeTemplateOptions o)
    {
        var holder = ModelParts.Node(body, "Luz", At(0f, 0.78f, -0.745f));
        var freio = ModelParts.Shape(holder, "Freio", PrimitiveType.Cube, ModelParts.Glow(o.name + "-freio", new Color(1f, 0.05f, 0.05f)),
            Vector3.Zero, new(0.17f, 0.07f, 0.02f));
        var glow = freio.gameObject.AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = new Color(1f, 0.1f, 0.1f);
        glow.range = 3f;
        glow.intensity = 1.5f;
        return freio.gameObject;
    }

    /// <summary>
    /// The result is the empty node at the pipe's mouth, not the pipe. It faces backwards and
    /// slightly up, and BikeTemplate puts the boost flame on it.
    /// </summary>
    private static Transform Exhaust(Transform body, string name, float x, Material chrome)
    {
        Shape(body, name, PrimitiveType.Cylinder, chrome, new(x, 0.36f, -0.38f), new(0.08f, 0.26f, 0.08f), Quat.Euler(95f, 0f, 0f));
        return ModelParts.Node(body, name + "Ponta", At(x, 0.38f, -0.66f), Quat.LookRotation(new Vector3(0f, 0.1f, -1f)));
    }

    /// <summary>The swing arm turns to follow the back axle as the suspension moves it.</summary>
    private static void SwingArm(Transform body, Transform axle, Material trim)
    {
        var pivot = ModelParts.Node(body, "Balanca", At(0f, 0.4f, -0.08f));
        // The arm is 0.6 long and centred 0.3 behind the pivot, so its front end stays on the
        // pivot while its rear end reaches from Z -0.08 to -0.68, the back axle.
        ModelParts.Shape(pivot, "Braco", PrimitiveType.Cube, trim, new(0f, 0f, -0.3f), new(0.26f, 0.05f, 0.6f));
        var look = pivot.gameObject.AddComponent<RearLookAt>();
        look.target = axle;
    }

    private static void Steer(Transform body, BikeModelNodes nodes, Material paint, Material trim, Material tyre, Material chrome,
        BikeTemplateOptions o)
    {
        // Everything below hangs on the steering head, so turning that one node turns fork, bars,
        // lamp and front wheel together.
        var head = At(0f, 0.86f, 0.66f);
        var steer = nodes.steer = ModelParts.Node(body, "bikeSteer", head);
        // The front axle seen from the head: (0, -0.51, 0.06).
        var axleAt = At(0f, WheelHeight, FrontZ) - head;
        // Each leg is centred halfway down and 0.51 long, so it spans from the head's height to
        // the axle's.
        foreach (var side in new[] { -1f, 1f })
            ModelParts.Shape(steer, side < 0 ? "GarfoEsquerdo" : "GarfoDireito", PrimitiveType.Cube, chrome,
                new(0.085f * side, axleAt.Y * 0.5f, axleAt.Z * 0.5f), new(0.035f, -axleAt.Y, 0.035f));
        ModelParts.Shape(steer, "Guidao", PrimitiveType.Cube, trim, new(0f, 0.16f, -0.08f), new(0.72f, 0.035f, 0.035f));
        // The grips are children of the steering node, so whatever follows them moves with the
        // bars; the foot pegs belong to the body instead.
        nodes.gripRight = ModelParts.Shape(steer, "ManoplaDireita", PrimitiveType.Cube, tyre, new(0.32f, 0.16f, -0.08f), new(0.1f, 0.045f, 0.045f));
        nodes.gripLeft = ModelParts.Shape(steer, "ManoplaEsquerda", PrimitiveType.Cube, tyre, new(-0.32f, 0.16f, -0.08f), new(0.1f, 0.045f, 0.045f));
        ModelParts.Shape(steer, "Painel", PrimitiveType.Cube, trim, new(0f, 0.14f, 0.02f), new(0.2f, 0.1f, 0.06f));
        ModelParts.Shape(steer, "Farol", PrimitiveType.Sphere, ModelParts.Glow(o.name + "-farol", new Color(1f, 0.97f, 0.8f)),
            new(0f, 0.02f, 0.1f), new(0.16f, 0.16f, 0.08f));
        var lamp = ModelParts.Node(steer, "LuzFarol", new(0f, 0.02f, 0.14f), Quat.Euler(8f, 0f, 0f)).gameObject.AddComponent<Light>();
        lamp.type = LightType.Spot;
        lamp.range = 25f;
        lamp.spotAngle = 50f;
        lamp.color = new Color(1f, 0.96f, 0.85f);
        // Sits 0.34 above the axle, just clear of the 0.3 tyre radius, and does not move with the
        // axle node.
        ModelParts.Shape(steer, "ParalamaDianteiro", PrimitiveType.Cube, paint, new(0f, axleAt.Y + 0.34f, axleAt.Z), new(0.14f, 0.03f, 0.42f));
        nodes.axleFront = ModelParts.Node(steer, "AxleFront", axleAt);
        nodes.wheelFront = Wheel(nodes.axleFront, "WheelFront", tyre, chrome, o);
    }

    /// <summary>A wheel node that rolls (its own rotation is the roll), with a solid sphere used while crashed.</summary>
    private static Transform Wheel(Transform axle, string name, Material tyre, Material chrome, BikeTemplateOptions o)
    {
        var wheel = ModelParts.Node(axle, name, Vector3.Zero);
        // Must sit on the wheel node itself, because BikeControl looks for the Collider there. Its
        // 0.3 radius matches the 0.6 tyre.
        var solid = wheel.gameObject.AddComponent<SphereCollider>();
        solid.radius = 0.3f;
        solid.enabled = false; // the bike rolls on its wheel colliders until it crashes
        // Lays the cylinders' axis across the bike, along the X axis the wheel rolls about.
        var sideways = Quat.Euler(0f, 0f, 90f);
        ModelParts.Shape(wheel, "Pneu", PrimitiveType.Cylinder, tyre, Vector3.Zero, new(0.6f, 0.06f, 0.6f), sideways);
        // Slightly thicker than the tyre, as the hub is thicker still, so both show from the side.
        ModelParts.Shape(wheel, "Aro", PrimitiveType.Cylinder, chrome, Vector3.Zero, new(0.42f, 0.065f, 0.42f), sideways);
        ModelParts.Shape(wheel, "Cubo", PrimitiveType.Cylinder, tyre, Vector3.Zero, new(0.1f, 0.08f, 0.1f), sideways);
        // Each bar runs through the hub to both sides, so three at 0, 60 and 120 degrees look like
        // six spokes.
        for (var k = 0; k < 3; k++)
            ModelParts.Shape(wheel, "Raio" + k, PrimitiveType.Cube, tyre, Vector3.Zero, new(0.14f, 0.4f, 0.04f), Quat.Euler(k * 60f, 0f, 0f));
        return wheel;
    }
}
