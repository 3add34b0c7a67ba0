using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The lobby's bike line: which bike online play will ride (the one chosen with "Usar" in the bike shop), or,
/// with none chosen, where to choose one. On the lobby's no-bike refusal it also shows, under the message, the
/// way to the shop, since the message alone does not say where a bike is chosen.
/// </summary>
public sealed class MotoParaJogarOnline : Behaviour
{
    public const string Nenhuma = "Nenhuma moto escolhida: na Loja de motos, compre uma e toque em \"Usar\".";
    public const string Escolhida = "Moto para jogar online: ";

    public Text rotulo;
    /// <summary>The message panel's text, and the hint under it that leads to the shop.</summary>
    public Text mensagem;
    public GameObject dica;

    private string shownChoice;
    private bool started;

    protected override void Update()
    {
        ShowChoice();
        if (dica != null && mensagem != null) dica.SetActive(mensagem.text == Lobby_Online.NoBike);
    }

    private void ShowChoice()
    {
        var choice = Store.HasKey(ChavesSalvas.carrosEscolhida) ? Store.GetString(ChavesSalvas.carrosEscolhida) : null;
        if (started && choice == shownChoice) return;
        started = true;
        shownChoice = choice;
        if (rotulo == null) return;
        rotulo.text = choice is null ? Nenhuma : Escolhida + (CatalogoDeMotos.Por(choice)?.titulo ?? choice);
    }

    /// <summary>Opens the bike shop, where "Usar" chooses the bike.</summary>
    public void AbrirLoja() => SceneManager.LoadScene(SceneNames.Loja);
}
