using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Where the seated rider's hands and feet go: nodes on the bike, each may be empty.</summary>
public class IKPointsClass
{
    public Transform rightHand;
    public Transform leftHand;
    public Transform rightFoot;
    public Transform leftFoot;
}
