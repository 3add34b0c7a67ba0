/*
 * Prepares a bike for its physics steps: it settles the gearbox flag, keeps the body and the
 * handlebar's rest pose, and builds a separate collider object for each of the two wheels. The
 * colliders are created at the wheel meshes, then moved to the centre line, then given suspension
 * and friction from the bike's settings. The resulting wheelStates are what the physics and frame
 * code work on, so this must run before either.
 */
using Motoca.Engine;

namespace Motoca.Game;

public partial class BikeControl
{
    /// <summary>Set-up when the bike is created: gearbox start state, body, handlebar rest pose, wheel colliders.</summary>
    private void SetUp()
    {
        // The automatic gearbox never clears this flag, and MotorTorqueFor gives no drive while it
        // is set.
        if (bikeSetting.automaticGear) NeutralGear = false;
        body = GetComponent<Rigidbody>();
        // FrameUpdate applies the steering angle on top of this pose, so it must be read before
        // the handlebar is first turned.
        if (bikeSetting.bikeSteer != null) steerBaseRotation = bikeSetting.bikeSteer.localRotation;
        var wheels = bikeWheels.wheels;
        // Front first, then back: other code finds the wheels by index. Only the back wheel drives
        // and only the front one steers.
        wheelStates = new[]
        {
            CreateWheelComponent(wheels.wheelFront, wheels.AxleFront, drive: false, maxSteer: bikeSetting.maxSteerAngle),
            CreateWheelComponent(wheels.wheelBack, wheels.AxleBack, drive: true, maxSteer: 0f),
        };
        foreach (var w in wheelStates)
        {
            // Both colliders on the centre line, whatever the meshes' sideways offset.
            var node = w.wheelCollider.transform;
            var p = node.localPosition;
            node.localPosition = new System.Numerics.Vector3(0f, p.Y, p.Z);
        }
        foreach (var w in wheelStates) ConfigureCollider(w.wheelCollider);
    }

    private WheelComponent CreateWheelComponent(Transform wheelNode, Transform axleNode, bool drive, float maxSteer)
    {
        var node = new GameObject(wheelNode.name + "WheelCollider");
        // The collider hangs from the bike, not from the wheel mesh, so turning the mesh does not
        // turn the collider.
        node.transform.SetParent(transform, true);
        node.transform.position = wheelNode.position;
        node.transform.eulerAngles = transform.eulerAngles;
        var collider = node.AddComponent<WheelCollider>();
        return new WheelComponent
        {
            wheelNode = wheelNode,
            axleNode = axleNode,
            drive = drive,
            maxSteer = maxSteer,
            wheelCollider = collider,
            spinAngle = 0f,
            axleRestPosition = axleNode.localPosition,
        };
    }

    private void ConfigureCollider(WheelCollider collider)
    {
        var setting = bikeWheels.setting;
        collider.suspensionDistance = setting.Distance;
        // The spring and friction settings are read, edited and assigned back, so fields not set
        // here keep the collider's values.
        var spring = collider.suspensionSpring;
        spring.spring = bikeSetting.springs;
        spring.damper = bikeSetting.dampers;
        collider.suspensionSpring = spring;
        collider.radius = setting.Radius;
        collider.mass = setting.Weight;

        var forward = collider.forwardFriction;
        forward.asymptoteValue = 0.5f;
        forward.extremumSlip = 0.4f;
        forward.asymptoteSlip = 0.8f;
        forward.stiffness = bikeSetting.stiffness;
        collider.forwardFriction = forward;

        // Sideways grip peaks at a slip of 0.2, against 0.4 forwards, and falls off less beyond
        // it.
        var sideways = collider.sidewaysFriction;
        sideways.asymptoteValue = 0.75f;
        sideways.extremumSlip = 0.2f;
        sideways.asymptoteSlip = 0.5f;
        sideways.stiffness = bikeSetting.stiffness;
        collider.sidewaysFriction = sideways;
    }
}
