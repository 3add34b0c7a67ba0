using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Puts a wheel shape where its wheel collider says the wheel is (suspension, steer and roll).</summary>
public sealed class PhysicsDemoWheel : Behaviour
{
    public Transform shape;

    private WheelCollider wheel;

    protected override void Start() => wheel = GetComponent<WheelCollider>();

    protected override void LateUpdate()
    {
        wheel.GetWorldPose(out var position, out var rotation);
        shape.position = position;
        shape.rotation = rotation;
    }
}
