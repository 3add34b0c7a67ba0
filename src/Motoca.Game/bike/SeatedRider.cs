using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Shows the bike's seated rider figure only while the player rides this bike: the riding set (tagged
/// "Motoqueiro") is shown and the bike has the controls. On foot, or on a parked bike, the seat stays empty.
/// </summary>
public class SeatedRider : Behaviour
{
    /// <summary>The rider figure's root (the node carrying <see cref="BikeAnimation"/>).</summary>
    public GameObject rider;
    /// <summary>The riding set that mounting shows and hides.</summary>
    public GameObject ridingSet;

    private BikeControl bike;

    protected override void Awake() => bike = GetComponent<BikeControl>();

    protected override void LateUpdate()
    {
        var riding = ridingSet.activeInHierarchy && bike.activeControl;
        if (rider.activeSelf != riding) rider.SetActive(riding);
    }
}
