using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The demo's test two-wheeler: a 1000 kg body with its roll frozen and the centre of mass low, two wheel colliders
/// with the bike's tuning (springs 35000, dampers 4000, radius 0.3, wheel mass 1000, travel 0.2, the bike's friction
/// curves), a frame box and wheel shapes that follow the wheels.
/// </summary>
public static class PhysicsDemoBike
{
    public const float RideHeight = 0.4f;

    public static GameObject Build(Vector3 groundPoint)
    {
        var root = new GameObject("Moto de teste") { tag = Tags.Bike };
        root.transform.position = groundPoint + new Vector3(0f, RideHeight, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1000f;
        body.angularDrag = 10f;
        body.constraints = RigidbodyConstraints.FreezeRotationZ;
        body.centerOfMass = new Vector3(0f, -0.6f, 0f);
        var frame = root.AddComponent<BoxCollider>();
        frame.center = new Vector3(0f, 0.45f, 0f);
        frame.size = new Vector3(0.4f, 0.5f, 1.6f);
        ModelParts.Shape(root.transform, "Quadro", PrimitiveType.Cube, ModelParts.Paint("Vermelho", new Color(0.85f, 0.12f, 0.1f)),
            new Vector3(0f, 0.45f, 0f), new Vector3(0.4f, 0.5f, 1.6f));
        var tyre = ModelParts.Paint("Pneu", new Color(0.08f, 0.08f, 0.08f));
        var front = Wheel(root.transform, "Roda dianteira", 0.7f, tyre);
        var back = Wheel(root.transform, "Roda traseira", -0.7f, tyre);
        var driver = root.AddComponent<PhysicsDemoDriver>();
        driver.front = front;
        driver.back = back;
        return root;
    }

    private static WheelCollider Wheel(Transform root, string name, float z, Material tyre)
    {
        var node = ModelParts.Node(root, name + " colisor", new Vector3(0f, 0f, z));
        var w = node.gameObject.AddComponent<WheelCollider>();
        w.suspensionDistance = 0.2f;
        w.suspensionSpring = new JointSpring { spring = 35000f, damper = 4000f, targetPosition = 0.5f };
        w.radius = 0.3f;
        w.mass = 1000f;
        var forward = w.forwardFriction;
        forward.asymptoteValue = 0.5f;
        forward.extremumSlip = 0.4f;
        forward.asymptoteSlip = 0.8f;
        w.forwardFriction = forward;
        var sideways = w.sidewaysFriction;
        sideways.asymptoteValue = 0.75f;
        sideways.extremumSlip = 0.2f;
        sideways.asymptoteSlip = 0.5f;
        w.sidewaysFriction = sideways;
        // The shape is a child of the bike, placed on the wheel's pose every frame.
        var shape = ModelParts.Node(root, name, new Vector3(0f, -0.1f, z));
        ModelParts.Shape(shape, "Pneu", PrimitiveType.Cylinder, tyre, Vector3.Zero, new Vector3(0.6f, 0.06f, 0.6f),
            Quat.Euler(0f, 0f, 90f));
        node.gameObject.AddComponent<PhysicsDemoWheel>().shape = shape;
        return w;
    }
}
