using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// A boost zone: the ridden bike entering it with boost on calls the police out from the next frame, each such
/// entry for its own 150 s; the first call to run out calls them off.
/// </summary>
public class Atrair : Behaviour
{
    public const float ChamadaSegundos = 150f;

    public GameObject Motoca;
    private int triggered;

    protected override void Start() => Motoca = MotoPilotada.Atual();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Bike)) return;
        // The ridden bike may change after the start (the shop's chosen bike, the bike switch).
        var ridden = MotoPilotada.Atual();
        if (ridden) Motoca = ridden;
        if (Motoca && Motoca.GetComponent<BikeControl>() is { shift: true }) triggered = 1;
    }

    protected override void Update()
    {
        Ativar.ExpirarChamadas();
        if (triggered != 1) return;
        Ativar.ChamarPolicia(ChamadaSegundos);
        triggered = 0;
    }
}
