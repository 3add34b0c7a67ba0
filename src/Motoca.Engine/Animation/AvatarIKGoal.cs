namespace Motoca.Engine;

/// <summary>The hands and feet an animator can place by inverse kinematics.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
