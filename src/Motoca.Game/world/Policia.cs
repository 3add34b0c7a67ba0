using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The police car: drives over the navigation mesh to the ridden bike every physics step and arrests on
/// contact with it: "Perdeu", the car's body collider off, the arrest panel up, the chase music and the car's
/// sound off. The wheels turn 15° per physics step whatever the speed.
/// </summary>
public class Policia : Behaviour
{
    public const float GiroDaRodaPorPasso = 15f;

    public GameObject Musica;
    public GameObject Geral;
    public GameObject RodaD;
    public GameObject RodaT;
    public GameObject Player;
    public GameObject Preso;
    public NavMeshAgent navMesh;

    protected override void Update()
    {
        Player = MotoPilotada.Atual();
        navMesh = GetComponent<NavMeshAgent>();
    }

    protected override void FixedUpdate()
    {
        RodaD.transform.Rotate(GiroDaRodaPorPasso, 0f, 0f);
        RodaT.transform.Rotate(GiroDaRodaPorPasso, 0f, 0f);
        if (Player && navMesh) navMesh.SetDestination(Player.transform.position);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (!other || !other.CompareTag(Tags.Bike)) return;
        // Only the bike being ridden is arrested, not a parked one the car shoves on its way.
        if (Player && !ReferenceEquals(other, Player)) return;
        Log.Info("Perdeu");
        Geral.GetComponent<Collider>().enabled = false;
        Preso.SetActive(true);
        Musica.SetActive(false);
        Geral.GetComponent<AudioSource>().volume = 0f;
    }
}
