using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Moves the map marker every frame: it ends at the position of <see cref="Moto"/>, turned like <see cref="Player"/>.</summary>
public class PlayerMap : Behaviour
{
    public Transform Moto;
    public Transform Player;
    public Transform Ponto;

    protected override void Update()
    {
        PontoMoto();
        PontoPlayer();
    }

    /// <summary>The marker takes the position and the rotation of <see cref="Player"/>.</summary>
    public void PontoMoto()
    {
        Ponto.position = Player.position;
        Ponto.eulerAngles = Player.eulerAngles;
    }

    /// <summary>The marker takes the position of <see cref="Moto"/>.</summary>
    public void PontoPlayer() => Ponto.position = Moto.position;
}
