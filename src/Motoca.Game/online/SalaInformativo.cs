using Motoca.Engine;

namespace Motoca.Game;

/// <summary>One entry of the lobby's room list: the room's name and its players over its maximum.</summary>
public sealed class SalaInformativo : Behaviour
{
    public Text nomeDaSala;
    public Text qtdJogadores;

    /// <summary>Bound to the entry's button: joins the room named on it, through the lobby's bike check.</summary>
    public void EntrarNaSala()
    {
        var lobby = FindObjectOfType<Lobby_Online>();
        if (lobby == null)
        {
            Log.Error($"{name}/{nameof(SalaInformativo)}: no lobby in the scene.");
            return;
        }
        lobby.Entrar_Sala_NomeDaSala.text = nomeDaSala.text;
        lobby.entrarNaSala();
    }
}
