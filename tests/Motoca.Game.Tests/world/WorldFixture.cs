using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.Rider;

namespace Motoca.Game.Tests.World;

/// <summary>
/// A small world to drop bodies into: an in-memory store, a wallet, the alert reset, a seeded random. Bodies are
/// kinematic boxes moved by hand; trigger volumes are static boxes.
/// </summary>
public class WorldFixture : RiderFixture
{
    public DinheiroCarteira wallet;

    public WorldFixture()
    {
        Store.UseMemory();
        DinheiroCarteira.ResetForTests();
        Ativar.ResetForTests();
        runtime.Random.InitState(17);
    }

    public override void Dispose()
    {
        base.Dispose();
        DinheiroCarteira.ResetForTests();
        Ativar.ResetForTests();
    }

    public void Wallet() => wallet = Build(() => WalletPanelBuilder.Build(Ui.Canvas("Carteira")));

    /// <summary>A static trigger box of the given tag.</summary>
    public GameObject Volume(string name, Vector3 at, float size = 4f, string tag = GameObject.Untagged) => Build(() =>
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size, size, size);
        box.isTrigger = true;
        return go;
    });

    /// <summary>A kinematic box body of the given tag, far from everything until moved.</summary>
    public GameObject Body(string name, string tag, Vector3? at = null, bool trigger = false) => Build(() =>
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at ?? new Vector3(100f, 0f, 100f);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = trigger;
        go.AddComponent<Rigidbody>().isKinematic = true;
        return go;
    });

    /// <summary>Moves a body and lets the contacts run.</summary>
    public void MoveTo(GameObject body, Vector3 at, int steps = 3)
    {
        body.transform.position = at;
        Steps(steps);
    }
}
