using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The bike loader of the game scene: shows only the bike chosen on the bike selection screen ("IdBike").</summary>
public sealed class CarregarMoto : Behaviour
{
    public List<GameObject> bike = new();
    public int selectedBikeIndex;

    protected override void Start()
    {
        var stored = Store.GetInt(ChavesSalvas.IdBike);
        selectedBikeIndex = stored >= 0 && stored < bike.Count ? stored : 0;
        foreach (var b in bike) b.SetActive(false);
        bike[selectedBikeIndex].SetActive(true);
    }
}
