/*
 * Checks the switch between walking and riding, where two sets of three objects (body, canvas and
 * camera) must swap together. Scene builds both sets switched on and keeps the objects in fields,
 * so a test calls it before anything else. Steps then runs the start-up dismount, and EntrarMoto
 * and SairMoto are called directly. OnFoot and Riding read the six active flags back through
 * enter.Itens.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Rider;

public class EnterTests : RiderFixture
{
    private Enter enter;
    private GameObject player, riding, spawn;

    /// <summary>Both sets switched on as a scene is saved; the spawn point at (5, 0, 3), the rider elsewhere.</summary>
    private void Scene()
    {
        enter = Build(() =>
        {
            player = new GameObject("Player") { tag = Tags.Player };
            player.transform.position = new Vector3(-20f, 0f, 0f);
            player.transform.rotation = Quat.Euler(0f, 70f, 0f);
            // The riding body and the spawn point are not handed to Itens. Their tags are the
            // link, and the first test checks that both get found.
            riding = new GameObject("Motoqueiro") { tag = Tags.Motoqueiro };
            spawn = new GameObject("Spaw") { tag = Tags.Spaw };
            spawn.transform.position = new Vector3(5f, 0f, 3f);
            var e = new GameObject("Enter").AddComponent<Enter>();
            e.Itens.Player = player;
            e.Itens.CvMoto = new GameObject("CvMoto");
            e.Itens.CvPlayer = new GameObject("CvPlayer");
            e.Itens.CamPlayer = new GameObject("CamPlayer");
            e.Itens.CamMoto = new GameObject("CamMoto");
            return e;
        });
    }

    /// <summary>
    /// Tests all six flags, so a half-done switch fails both this and Riding.
    /// </summary>
    private bool OnFoot()
    {
        var i = enter.Itens;
        return i.Player.activeSelf && i.CvPlayer.activeSelf && i.CamPlayer.activeSelf
               && !i.PlayerMoto.activeSelf && !i.CvMoto.activeSelf && !i.CamMoto.activeSelf;
    }

    private bool Riding()
    {
        var i = enter.Itens;
        return !i.Player.activeSelf && !i.CvPlayer.activeSelf && !i.CamPlayer.activeSelf
               && i.PlayerMoto.activeSelf && i.CvMoto.activeSelf && i.CamMoto.activeSelf;
    }

    [Fact]
    public void TheSceneStartsOnFootAtTheSpawnPoint_AfterTwoTenthsOfASecond()
    {
        Scene();
        // Nine steps are 0.18 s, just short of the 0.2 s delay, so both bodies are still on. Two
        // more make 0.22 s, and the dismount has run.
        Steps(9);
        Assert.Same(spawn, enter.Itens.Spaw);
        Assert.Same(riding, enter.Itens.PlayerMoto);
        Assert.True(riding.activeSelf && player.activeSelf);
        Steps(2);
        Assert.True(OnFoot());
        Assert.Equal(new Vector3(5f, 0f, 3f), player.transform.position);
        Assert.Equal(70f, player.transform.eulerAngles.Y, 3);
    }

    [Fact]
    public void GettingOnWithinTheFirstTwoTenths_IsOverriddenByTheStartUpDismount()
    {
        Scene();
        Steps(3);
        enter.EntrarMoto();
        Assert.True(Riding());
        // The mount came at 0.06 s. Ten more steps reach 0.26 s, past the delayed dismount.
        Steps(10);
        Assert.True(OnFoot());
    }

    [Fact]
    public void EveryOperation_LeavesExactlyOneOfEachPair_AllAgreeing()
    {
        Scene();
        Steps(12);
        enter.EntrarMoto();
        Assert.True(Riding());
        // The repeat call proves that mounting sets a state and does not toggle it.
        enter.EntrarMoto();
        Assert.True(Riding());
        enter.SairMoto();
        Assert.True(OnFoot());
        enter.SairMoto();
        Assert.True(OnFoot());
    }

    [Fact]
    public void GettingOffWhileOnFoot_TeleportsTheRiderBackToTheSpawnPoint_KeepingItsHeading()
    {
        Scene();
        Steps(12);
        player.transform.position = new Vector3(30f, 1f, -8f);
        player.transform.rotation = Quat.Euler(0f, 200f, 0f);
        // Moved after start-up, so a position remembered from the scene's start, (5, 0, 3), would
        // fail.
        spawn.transform.position = new Vector3(7f, 0.5f, 7f);
        enter.SairMoto();
        Assert.Equal(new Vector3(7f, 0.5f, 7f), player.transform.position);
        Assert.Equal(200f, player.transform.eulerAngles.Y, 3);
        Assert.True(OnFoot());
    }

    [Fact]
    public void GettingOff_PutsTheRiderWhereTheSpawnPointIsNow_WhenItMovedWithTheBike()
    {
        Scene();
        var bike = new GameObject("Bike");
        // The bike stands at the origin, so the spawn point stays at (5, 0, 3). Moving the bike by
        // (100, 0, 50) carries it to (105, 0, 53).
        spawn.transform.SetParent(bike.transform, true);
        Steps(12);
        enter.EntrarMoto();
        bike.transform.position = new Vector3(100f, 0f, 50f);
        enter.SairMoto();
        Assert.Equal(new Vector3(105f, 0f, 53f), player.transform.position);
    }
}
