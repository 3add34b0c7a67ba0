using Motoca.Engine;

namespace Motoca.Game;

/// <summary>A delivery destination: the bike riding into it ends the job and pays 200 into the wallet.</summary>
public class Entrega : Behaviour
{
    public const int Pagamento = 200;

    public GameObject Mochila;

    protected override void Start() => Mochila = GameObject.FindWithTag(Tags.Mochila);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Bike)) return;
        gameObject.SetActive(false);
        Mochila.SetActive(false);
        DinheiroCarteira.dinheiro.Dinheiro(Pagamento);
    }
}
