using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// What both bike shops share: the list of bikes with their prices, the one on display and paging through
/// them without wrapping around, and the bought flags ("salvarcarros" + N).
/// </summary>
public abstract class VitrineDeMotos<TBotao> : Behaviour where TBotao : Behaviour, ILojaBotao
{
    public List<GameObject> carros = new();
    public List<int> valores = new();
    public bool CenaPrincipal;
    public int carroAtual;
    public GameObject carroatualobj;
    public TBotao lojabtn;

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

    protected void ShowCurrent()
    {
        carroatualobj = Instantiate(carros[carroAtual]);
        RefreshButton();
    }

    protected void RefreshButton()
    {
        if (lojabtn != null) lojabtn.refresh();
    }
}
