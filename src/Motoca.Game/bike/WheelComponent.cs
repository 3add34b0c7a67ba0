using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>One wheel as the bike drives it, built at set-up.</summary>
public class WheelComponent
{
    public Transform wheelNode;
    public Transform axleNode;
    public WheelCollider wheelCollider;
    /// <summary>The axle's local position at set-up.</summary>
    public Vector3 axleRestPosition;
    /// <summary>Visual roll angle of the wheel mesh.</summary>
    public float spinAngle;
    public float maxSteer;
    public bool drive;
    /// <summary>The wheel's solid collider for crashes, found on first use.</summary>
    internal Collider solid;
}
