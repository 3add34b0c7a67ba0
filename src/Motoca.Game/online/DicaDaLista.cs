using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>Shows how to list the rooms until the lobby is listening for them.</summary>
public sealed class DicaDaLista : Behaviour
{
    public const string Texto = "Toque em \"Ver salas\" para listar as salas abertas.";

    public GameObject dica;

    protected override void Update()
    {
        var show = !Network.inLobby;
        if (dica && dica.activeSelf != show) dica.SetActive(show);
    }
}
