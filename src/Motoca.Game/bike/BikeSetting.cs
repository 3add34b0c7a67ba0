using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>One bike's tuning: nodes the riding code turns, engine, gearbox, brakes and grip.</summary>
public class BikeSetting
{
    /// <summary>Editor-only drawing of the body box and the centre of mass.</summary>
    public bool showNormalGizmos = false;
    /// <summary>Surfaces, matched by the tag of the ground under a wheel.</summary>
    public HitGround[] hitGround = Array.Empty<HitGround>();
    /// <summary>The rider's node; the camera looks at it after a crash.</summary>
    public Transform bikerMan;
    /// <summary>Fixed camera viewpoints.</summary>
    public List<Transform> cameraSwitchView = new();
    /// <summary>Visual body tilted for lean and wheelie; the rider sits on it.</summary>
    public Transform MainBody;
    /// <summary>Handlebar and fork, turned with the front wheel; may be empty.</summary>
    public Transform bikeSteer;
    /// <summary>Largest wheelie pitch, degrees.</summary>
    public float maxWheelie = 40f;
    public float speedWheelie = 30f;
    /// <summary>Slip factor reached when braking against the throttle (back-wheel drift).</summary>
    public float slipBrake = 3f;
    public float springs = 35000f;
    public float dampers = 4000f;
    /// <summary>Torque factor without boost.</summary>
    public float bikePower = 120f;
    /// <summary>Torque factor while boosting.</summary>
    public float shiftPower = 150f;
    public float brakePower = 8000f;
    /// <summary>Centre of mass in the bike's local space.</summary>
    public Vector3 shiftCentre = new(0f, -0.6f, 0f);
    /// <summary>Front-wheel steering limit, degrees; also the speed divisor of the steering falloff.</summary>
    public float maxSteerAngle = 30f;
    /// <summary>Visual lean per degree of handlebar angle at full lean speed.</summary>
    public float maxTurn = 1.5f;
    public float shiftDownRPM = 1500f;
    public float shiftUpRPM = 4000f;
    public float idleRPM = 700f;
    /// <summary>Tyre friction stiffness.</summary>
    public float stiffness = 1f;
    public bool automaticGear = true;
    /// <summary>Gear ratios; index 0 is reverse (a negative ratio).</summary>
    public float[] gears = { -10f, 9f, 6f, 4.5f, 3f, 2.5f };
    /// <summary>No drive torque in reverse at or above this speed.</summary>
    public float LimitBackwardSpeed = 60f;
    /// <summary>No drive torque in a forward gear at or above this speed.</summary>
    public float LimitForwardSpeed = 220f;
}
