using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// The figure seated on a networked bike. On the other players' copies it is only a picture of the stream: whenever it
/// is shown its ragdoll is off (carried by the bike, no colliders), since the behaviour that would put it back after a
/// fall runs only on the owner's copy.
/// </summary>
public class PilotoOnline : Behaviour
{
    private BikeAnimation figure;
    private NetworkView view;

    protected override void Awake()
    {
        figure = GetComponent<BikeAnimation>();
        view = GetComponentInParent<NetworkView>();
    }

    protected override void OnEnable()
    {
        if (figure != null && view != null && !view.isMine) figure.SetRagdoll(false);
    }
}
