using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Drives the demo two-wheeler from the "Vertical" and "Horizontal" axes (arrow keys).</summary>
public sealed class PhysicsDemoDriver : Behaviour
{
    public WheelCollider front, back;
    public float motorTorque = 1500f;
    public float brakeTorque = 8000f;
    public float maxSteer = 25f;

    private Rigidbody body;

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        var throttle = Input.GetAxis("Vertical");
        var speed = Vector3.Dot(body.velocity, transform.forward);
        var braking = throttle < 0f && speed > 0.5f;
        back.motorTorque = braking ? 0f : throttle * motorTorque;
        front.brakeTorque = back.brakeTorque = braking ? -throttle * brakeTorque : throttle == 0f ? 200f : 0f;
        // Less lock at speed, as a rider would.
        front.steerAngle = Input.GetAxis("Horizontal") * maxSteer / MathF.Max(1f, MathF.Abs(speed) / 8f);
        KeepUpright();
    }

    /// <summary>Roll is frozen; what a ramp's pitch and yaw leave of it is taken out little by little.</summary>
    private void KeepUpright()
    {
        var e = transform.eulerAngles;
        var roll = Mathf.DeltaAngle(0f, e.Z);
        if (MathF.Abs(roll) > 0.2f) body.MoveRotation(Quat.Euler(e.X, e.Y, roll * 0.9f));
    }
}
