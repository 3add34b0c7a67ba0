using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The offline-only bike shop. In the shop scene it shows one bike at a time; in the game scene
/// (<see cref="CenaPrincipal"/>) it spawns the list entry named as the chosen bike. It never touches "IdMotoSelect".
/// </summary>
public sealed class LOJAof : VitrineDeMotos<Loja_Botaoof>
{
    /// <summary>The offline shop of the scene that started last.</summary>
    public static LOJAof save;

    public static void ResetForTests() => save = null;

    protected override void Awake()
    {
        lojabtn = FindObjectOfType<Loja_Botaoof>(includeInactive: true);
        save = this;
        if (CenaPrincipal) SpawnChosen();
        else carroatualobj = Instantiate(carros[0]);
        RefreshButton();
    }

    private void SpawnChosen()
    {
        var wanted = Store.GetString(ChavesSalvas.carrosEscolhida);
        var template = carros.FirstOrDefault(c => c.name == wanted);
        if (template != null) Instantiate(template, transform.position, transform.rotation);
    }
}
