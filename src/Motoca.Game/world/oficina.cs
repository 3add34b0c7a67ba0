using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Shows the workshop panel while the object that carries it is inside the workshop volume ("Oficina").</summary>
public class oficina : Behaviour
{
    public GameObject canvasOfina;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Oficina)) return;
        canvasOfina.SetActive(true);
        Log.Info("Entrou na oficina");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Oficina)) canvasOfina.SetActive(false);
    }
}
