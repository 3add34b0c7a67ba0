using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// On foot the tutorial's hints are written across the top of the screen, so the compass steps down below them;
/// riding, there are no hints and it goes back to the top edge.
/// </summary>
public class BussolaAbaixoDasDicas : Behaviour
{
    public NavigationHud hud;
    /// <summary>The rider on foot: while it is shown the hints may be.</summary>
    public GameObject aPe;
    public float noTopo = 10f;
    /// <summary>Just under the hints' 100-pixel band.</summary>
    public float abaixoDasDicas = 104f;

    protected override void LateUpdate()
    {
        if (hud == null || aPe == null) return;
        hud.compassInset = aPe.activeInHierarchy ? abaixoDasDicas : noTopo;
    }
}
