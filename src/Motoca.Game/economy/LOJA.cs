using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The bike shop for offline and online play. In the shop scene it shows one bike at a time for sale; in the
/// game scene (<see cref="CenaPrincipal"/>) it spawns the chosen bike's "_offline" copy, unless the scene is the
/// online one, where the network spawns it. It remembers which bike it shows first ("IdMotoSelect").
/// </summary>
public sealed class LOJA : VitrineDeMotos<Loja_Botao>
{
    public const string SufixoOffline = "_offline";

    /// <summary>The shop of the scene that started last; the item buttons act on its list and prices.</summary>
    public static LOJA save;

    public ConfiguracoesDeCenaOnline online;

    public static void ResetForTests() => save = null;

    protected override void Awake()
    {
        lojabtn = FindObjectOfType<Loja_Botao>(includeInactive: true);
        save = this;
        if (CenaPrincipal)
        {
            online = FindObjectOfType<ConfiguracoesDeCenaOnline>(includeInactive: true);
            if (online == null) SpawnChosenOffline();
        }
        else
        {
            carroatualobj = Instantiate(carros[0]);
        }
        RefreshButton();
    }

    protected override void Start()
    {
        carroAtual = IndexOrFirst(Store.GetInt(ChavesSalvas.IdMotoSelect));
        if (carroatualobj != null) Destroy(carroatualobj);
        ShowCurrent();
    }

    public void saveMotosID()
    {
        Store.SetInt(ChavesSalvas.IdMotoSelect, carroAtual);
        Log.Info("Salvou moto " + carroAtual);
    }

    private void SpawnChosenOffline()
    {
        var wanted = Store.GetString(ChavesSalvas.carrosEscolhida) + SufixoOffline;
        Log.Info("moto:" + wanted);
        foreach (var template in carros)
            if (template.name == wanted) Instantiate(template, transform.position, transform.rotation);
    }

    private int IndexOrFirst(int index) => index >= 0 && index < carros.Count ? index : 0;
}
