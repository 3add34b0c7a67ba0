using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The offline-only bike shop. In the shop scene it shows one bike at a time; in the game scene
/// (<see cref="CenaPrincipal"/>) it spawns the list entry named as the chosen bike. It never touches "IdMotoSelect".
/// </summary>
public sealed class LOJAof : Behaviour
{
    /// <summary>The offline shop of the scene that started last.</summary>
    public static LOJAof save;

    public List<GameObject> carros = new();
    public List<int> valores = new();
    public bool CenaPrincipal;
    public int carroAtual;
    public GameObject carroatualobj;
    public Loja_Botaoof lojabtn;

    public static void ResetForTests() => save = null;

    protected override void Awake()
    {
        lojabtn = FindObjectOfType<Loja_Botaoof>(includeInactive: true);
        save = this;
        if (CenaPrincipal) SpawnChosen();
        else carroatualobj = Instantiate(carros[0]);
        if (lojabtn != null) lojabtn.refresh();
    }

    public void Proximo()
    {
        if (carroatualobj != null) Destroy(carroatualobj);
        if (carroAtual < carros.Count - 1) carroAtual++;
        ShowCurrent();
    }

    public void Voltar()
    {
        if (carroatualobj != null) Destroy(carroatualobj);
        if (carroAtual > 0) carroAtual--;
        ShowCurrent();
    }

    public void salvar(int index) => Store.SetString(ChavesSalvas.salvarcarros(index), ChavesSalvas.ativo);

    public bool verificar(int index) => Store.GetString(ChavesSalvas.salvarcarros(index)) == ChavesSalvas.ativo;

    private void ShowCurrent()
    {
        carroatualobj = Instantiate(carros[carroAtual]);
        if (lojabtn != null) lojabtn.refresh();
    }

    private void SpawnChosen()
    {
        var wanted = Store.GetString(ChavesSalvas.carrosEscolhida);
        var template = carros.FirstOrDefault(c => c.name == wanted);
        if (template != null) Instantiate(template, transform.position, transform.rotation);
    }
}
