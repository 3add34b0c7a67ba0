using Motoca.Engine;

namespace Motoca.Game;

/// <summary>A gate that jumps to its open position when told to; nothing closes it again.</summary>
public class PortaAuto : Behaviour
{
    public GameObject Aberto;
    public GameObject Portao;

    public void Abrir() => Portao.transform.position = Aberto.transform.position;
}
