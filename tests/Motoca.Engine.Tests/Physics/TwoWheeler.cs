using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

/// <summary>
/// A plain two-wheeled body with the bike's tuning: one rigid body with a box for the frame, roll frozen, and two
/// wheel colliders 1.4 m apart (springs 35000, dampers 4000, radius 0.3, wheel mass 1000, travel 0.2; the friction
/// curves of the bike). Its origin rides 0.4 m above the ground when settled. Shared by the tests and the benchmark.
/// </summary>
public sealed class TwoWheeler
{
    public const float BodyMass = 1000f;
    public const float BrakeTorque = 8000f;
    public const float RideHeight = 0.4f;

    private TwoWheeler(GameObject root)
    {
        Root = root;
        Body = root.GetComponent<Rigidbody>();
        var wheels = root.GetComponentsInChildren<WheelCollider>();
        Front = wheels[0];
        Back = wheels[1];
    }

    public GameObject Root { get; }
    public Rigidbody Body { get; }
    public WheelCollider Front { get; }
    public WheelCollider Back { get; }

    /// <summary>Ground speed along the body's heading, m/s.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.velocity, Root.transform.forward);

    /// <summary>Heading in degrees, -180..180 (positive to the right of +Z).</summary>
    public float Heading => MathF.Atan2(Root.transform.forward.X, Root.transform.forward.Z) * Mathf.Rad2Deg;

    public static TwoWheeler Build(Vector3 groundPoint, float headingDegrees = 0f, string name = "TwoWheeler")
    {
        var root = new GameObject(name) { tag = "Bike" };
        root.transform.position = groundPoint + new Vector3(0, RideHeight, 0);
        root.transform.rotation = Quat.Euler(0, headingDegrees, 0);
        var frame = new GameObject("Frame");
        frame.transform.SetParent(root.transform, false);
        frame.transform.localPosition = new Vector3(0, 0.45f, 0);
        frame.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.5f, 1.6f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = BodyMass;
        body.angularDrag = 10f;
        body.constraints = RigidbodyConstraints.FreezeRotationZ;
        body.centerOfMass = new Vector3(0, -0.6f, 0);
        AddWheel(root, "FrontWheelCollider", 0.7f);
        AddWheel(root, "BackWheelCollider", -0.7f);
        return new TwoWheeler(root);
    }

    private static void AddWheel(GameObject root, string name, float z)
    {
        var node = new GameObject(name);
        node.transform.SetParent(root.transform, false);
        node.transform.localPosition = new Vector3(0, 0, z);
        var w = node.AddComponent<WheelCollider>();
        w.suspensionDistance = 0.2f;
        w.suspensionSpring = new JointSpring { spring = 35000f, damper = 4000f, targetPosition = 0.5f };
        w.radius = 0.3f;
        w.mass = 1000f;
        var forward = w.forwardFriction;
        forward.asymptoteValue = 0.5f;
        forward.extremumSlip = 0.4f;
        forward.asymptoteSlip = 0.8f;
        forward.stiffness = 1f;
        w.forwardFriction = forward;
        var sideways = w.sidewaysFriction;
        sideways.asymptoteValue = 0.75f;
        sideways.extremumSlip = 0.2f;
        sideways.asymptoteSlip = 0.5f;
        sideways.stiffness = 1f;
        w.sidewaysFriction = sideways;
    }

    /// <summary>Drive torque on the back wheel, the same brake on both, steering on the front.</summary>
    public void Drive(float motorTorque, float brakeTorque = 0f, float steerDegrees = 0f)
    {
        Back.motorTorque = motorTorque;
        Front.brakeTorque = brakeTorque;
        Back.brakeTorque = brakeTorque;
        Front.steerAngle = steerDegrees;
    }
}
