using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The card beside the bike on show: name, description and bars of the shop's shown bike (or the selection
/// screen's), whether it is locked, and which bike is chosen.
/// </summary>
public sealed class FichaDaMoto : Behaviour
{
    public LOJA loja;
    public SelectMoto selecao;
    public Text titulo;
    public Text descricao;
    public Image potencia, velocidade, controle;
    /// <summary>Optional: the bike chosen in the shop ("carrosEscolhida") or on the selection screen ("IdBike").</summary>
    public Text escolhida;
    /// <summary>Optional: "Bloqueada" while the selection screen's bike is locked.</summary>
    public Text trava;

    protected override void Update()
    {
        var index = loja != null ? loja.carroAtual : selecao.selectedBikeIndex;
        var moto = CatalogoDeMotos.Todas[Math.Clamp(index, 0, CatalogoDeMotos.Todas.Count - 1)];
        titulo.text = moto.titulo;
        descricao.text = moto.descricao;
        potencia.fillAmount = moto.potencia;
        velocidade.fillAmount = moto.velocidade;
        controle.fillAmount = moto.controle;
        if (escolhida != null) escolhida.text = Escolhida();
        if (trava != null) trava.text = selecao.IdUnlocked[selecao.selectedBikeIndex] != 0 ? "Bloqueada" : "Liberada";
    }

    public const string NenhumaEscolhida = "Nenhuma moto escolhida";
    public const string NenhumaSelecionada = "Nenhuma moto selecionada";

    private MotoDaLoja shownChoice;
    private string shownText;

    // The shop's choice is the bike ridden (offline and online); the selection screen's stands in the city's
    // garage. The card says which, so the two are not taken for one. Rebuilt only when the choice changes.
    private string Escolhida()
    {
        var moto = loja != null
            ? CatalogoDeMotos.Por(Store.GetString(ChavesSalvas.carrosEscolhida))
            : Store.HasKey(ChavesSalvas.IdBike) ? CatalogoDeMotos.Todas.ElementAtOrDefault(Store.GetInt(ChavesSalvas.IdBike)) : null;
        if (shownText != null && moto == shownChoice) return shownText;
        shownChoice = moto;
        shownText = moto is null ? (loja != null ? NenhumaEscolhida : NenhumaSelecionada)
            : loja != null ? "Sua moto: " + moto.titulo
            : "Na garagem da cidade: " + moto.titulo;
        return shownText;
    }
}
