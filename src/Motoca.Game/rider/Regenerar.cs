using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The restaurant: its buttons add food or restore health in the shared vitals of <see cref="Controle"/>.
/// The food thresholds are absolute values on the food scale (whose maximum is 500).
/// </summary>
public class Regenerar : Behaviour
{
    private const float FullBelly = 99f;
    private const float HungryEnough = 95f;

    public GameObject barrigaCheia;
    public GameObject Restaurante;

    /// <summary>Adds food when the rider is hungry enough; shows the full-belly notice when not hungry at all.</summary>
    public void ReporFome(float amount)
    {
        var food = Controle.FomeAtual;
        if (food > FullBelly)
        {
            barrigaCheia.SetActive(true);
            Restaurante.SetActive(false);
        }
        if (food < HungryEnough) Controle.FomeAtual = food + amount;
    }

    public void PeporVida() => Controle.VidaAtual = Controle.VidaCheia;
}
