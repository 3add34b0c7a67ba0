using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Quits the game from its button, and on the back key (Escape).</summary>
public class FecharJogo : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) SairDoJogo();
    }

    public void SairDoJogo()
    {
        Log.Info("Saiu do jogo");
        Application.Quit();
    }
}
