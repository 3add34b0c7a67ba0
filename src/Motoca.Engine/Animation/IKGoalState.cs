using System.Numerics;

namespace Motoca.Engine;

/// <summary>Where one hand or foot should go, and how strongly (0 follows the pose, 1 reaches the goal).</summary>
public struct IKGoalState
{
    public Vector3 position;
    public Quaternion rotation;
    public float positionWeight;
    public float rotationWeight;
}
