using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// In the offline game scene: when the shop has spawned the player's chosen bike, that bike takes the place of
/// the scene's default one: its place in the bike switch (and with it the camera and the controls), the
/// dashboard's speed label and whatever the scene hung on the default bike. The default bike is put away.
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
        var ridden = padrao.activeControl;
        padrao.activeControl = false;
        padrao.gameObject.SetActive(false);
        if (!TakeSwitchPlace(chosen, ridden)) chosen.activeControl = ridden;
        Log.Info("moto escolhida na cena: " + chosen.name);
    }

    /// <summary>Puts the chosen bike where the default one was in the bike switch; false without a switch that lists it.</summary>
    private bool TakeSwitchPlace(BikeControl chosen, bool ridden)
    {
        var bikes = FindObjectOfType<BikeSwitch>();
        var index = bikes == null || bikes.Bikes is null ? -1 : Array.IndexOf(bikes.Bikes, padrao.gameObject);
        if (index < 0) return false;
        bikes.Bikes[index] = chosen.gameObject;
        if (ridden) bikes.CurrentBikeActive(index);
        return true;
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
