using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Shows a panel while the bike is inside this volume.</summary>
public class TriggerPontos : Behaviour
{
    public GameObject Painel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Bike)) Painel.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Bike)) Painel.SetActive(false);
    }
}
