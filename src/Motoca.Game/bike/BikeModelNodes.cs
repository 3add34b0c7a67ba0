using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The nodes of a built bike model that the bike's components are wired to.</summary>
public class BikeModelNodes
{
    public Transform mainBody;
    public Transform steer;
    public Transform wheelFront, wheelBack;
    public Transform axleFront, axleBack;
    public GameObject brakeLight;
    /// <summary>Where the rider figure sits (it is built into this node by the rider-on-bike code).</summary>
    public Transform rider;
    public Transform exhaustLeft, exhaustRight;
    public Transform gripLeft, gripRight, pegLeft, pegRight;
}
