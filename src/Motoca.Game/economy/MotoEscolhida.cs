using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// In the offline game scene: when the shop has spawned the player's chosen bike, that bike takes the place of
/// the scene's default one. What the scene hung on the default bike (the "Spaw" point, the mount volume, the
/// camera) moves over, the dashboard's speed label follows, and the default bike is put away.
/// </summary>
public sealed class MotoEscolhida : Behaviour
{
    public LOJA loja;
    /// <summary>The bike the scene rides when nothing is chosen.</summary>
    public BikeControl padrao;

    protected override void Start()
    {
        var chosen = FindChosen();
        if (chosen == null || padrao == null) return;
        MoveSceneParts(padrao.transform, chosen.transform);
        chosen.Velocidade = padrao.Velocidade;
        chosen.activeControl = padrao.activeControl;
        padrao.gameObject.SetActive(false);
        Log.Info("moto escolhida na cena: " + chosen.name);
    }

    /// <summary>The first copy the shop spawned for the stored choice (not its display copy).</summary>
    private BikeControl FindChosen()
    {
        var wanted = Store.GetString(ChavesSalvas.carrosEscolhida) + LOJA.SufixoOffline + "(Clone)";
        foreach (var root in gameObject.sceneOf.GetRootGameObjects())
        {
            if (root.name != wanted || root == loja.carroatualobj || !root.activeInHierarchy) continue;
            var bike = root.GetComponent<BikeControl>();
            if (bike != null) return bike;
        }
        return null;
    }

    /// <summary>Children the chosen bike does not have itself were added by the scene: they move, keeping their place.</summary>
    private static void MoveSceneParts(Transform from, Transform to)
    {
        foreach (var child in from.GetChildren().ToArray())
            if (to.Find(child.name) == null) child.SetParent(to, false);
    }
}
