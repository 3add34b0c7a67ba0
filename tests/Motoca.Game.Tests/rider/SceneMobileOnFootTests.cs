/*
 * Plays the walking part of the real mobile scene and checks mounting, dismounting, the HUD, the
 * bike markers and the touch stick. Load prepares the store, registers the scenes, loads this one
 * and keeps its HUD; it must run first in each test. Input then goes through the scripted source,
 * or Enter is called directly, and physics steps carry the effect through the scene. Objects are
 * looked up by tag or type, since the scene's own builder creates them.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Rider;

/// <summary>The on-foot half of "Scene-Mobile", built as the game builds it and stepped frame by frame.</summary>
public class SceneMobileOnFootTests : RiderFixture
{
    private NavigationHud hud;

    private void Load(string chosenBike = null)
    {
        // The store is switched to memory before the bike is written, and the bike is written
        // before the scene loads, because the scene reads the choice while starting.
        Store.UseMemory();
        if (chosenBike is not null) Store.SetString("carrosEscolhida", chosenBike);
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        hud = GameObject.FindObjectOfType<NavigationHud>();
    }

    /// <summary>
    /// Searched afresh at each use. It gives null while the rider is switched off, which the tests
    /// use as the sign of riding.
    /// </summary>
    private static GameObject Rider => GameObject.FindWithTag(Tags.Player);

    private void Press(KeyCode key)
    {
        // Three steps held let the scene see the key go down. Three more after release let it see
        // the key come up, so a second Press counts as a new one, and give the HUD time to follow.
        input.Hold(key);
        Steps(3);
        input.Release(key);
        Steps(3);
    }

    [Fact]
    public void TheSceneStartsOnFootBesideTheBike_WithTheHudOnTheRider()
    {
        Load();
        // Twenty steps are 0.4 s, enough for the start-up dismount to place the rider at the spawn
        // point.
        Steps(20);
        Assert.NotNull(Rider);
        Assert.Null(GameObject.FindWithTag(Tags.Motoqueiro));
        var spawn = GameObject.Find("Spaw").transform.position;
        Assert.True(Vector3.Distance(Rider.transform.position, spawn) < 0.3f);
        Assert.Same(Rider.transform, hud.playerTransform);
        Assert.Equal(Tags.CameraPlayer, hud.playerCamera.tag);
        Assert.Equal(500f, Controle.FomeAtual, 0);
    }

    [Fact]
    public void TheMountKey_GetsOnBesideTheBike_AndGetsOffAgain_WhileTheHudSwitchesBodies()
    {
        Load();
        Steps(30);
        Press(KeyCode.M);
        Assert.Null(Rider);
        Assert.NotNull(GameObject.FindWithTag(Tags.Motoqueiro));
        // Single throws unless exactly one bike is under control, so this also guards against two
        // ridden bikes.
        Assert.Same(GameObject.FindObjectsOfType<BikeControl>().Single(b => b.activeControl).transform, hud.playerTransform);
        Assert.Equal(Tags.MainCamera, hud.playerCamera.tag);

        Press(KeyCode.M);
        Assert.NotNull(Rider);
        Assert.Same(Rider.transform, hud.playerTransform);
    }

    [Fact]
    public void TheSeatedFigureOfTheRiddenBike_IsDrawnOnlyWhileRiding()
    {
        Load();
        Steps(30);
        var ridden = GameObject.FindObjectsOfType<BikeControl>().Single(b => b.activeControl);
        // Inactive children are included, because the figure may be hidden by switching its object
        // off; Drawn accepts either way of hiding.
        var figure = ridden.bikeSetting.MainBody.Find(RiderFigureBuilder.RiderName).GetComponentsInChildren<Renderer>(true);
        Assert.NotEmpty(figure);
        Assert.All(figure, r => Assert.False(Drawn(r)));
        Press(KeyCode.M);
        Assert.All(figure, r => Assert.True(Drawn(r)));
    }

    private static bool Drawn(Renderer r) => r.enabled && r.gameObject.activeInHierarchy;

    [Fact]
    public void WhenAnotherBikeBecomesTheRiddenOne_TheRiderGetsOffBesideThatBike()
    {
        Load();
        Steps(30);
        var bikes = GameObject.FindObjectsOfType<BikeControl>();
        var other = bikes.First(b => !b.activeControl);
        // Moves control in one pass, keeping the rule that one bike at a time has activeControl
        // set.
        foreach (var b in bikes) b.activeControl = b == other;
        Steps(2);
        GameObject.FindObjectOfType<Enter>().SairMoto();
        var offset = Rider.transform.position - other.transform.position;
        // Height is left out, so the range is the distance on the ground: beside the bike, neither
        // inside it nor far off.
        Assert.InRange(new Vector2(offset.X, offset.Z).Length(), 1f, 1.5f);
    }

    [Fact]
    public void OnlyTheRiddenBikeIsMarkedOnTheHud_NotTheGarageOrShopWindowBikes_AndTheMarkFollowsASwitch()
    {
        Load();
        Steps(30);
        var bikes = GameObject.FindObjectsOfType<BikeControl>();
        // With a single bike the check below would pass without proving that the others go
        // unmarked.
        Assert.True(bikes.Length > 1);
        // Other things carry markers too, so entries without a BikeControl are dropped before
        // comparing.
        BikeControl[] Marked() => HudMarker.Live.Select(m => m.GetComponent<BikeControl>()).Where(b => b != null).ToArray();
        Assert.Equal(new[] { bikes.Single(b => b.activeControl) }, Marked());

        var other = bikes.First(b => !b.activeControl);
        foreach (var b in bikes) b.activeControl = b == other;
        Steps(2);
        Assert.Equal(new[] { other }, Marked());
    }

    [Fact]
    public void TheBikeChosenInTheShop_IsTheOneTheRiderStepsOffBeside_AndNoBikeReadsTheWalkingKeys()
    {
        Load("Tatu");
        Steps(30);
        var ridden = GameObject.FindObjectsOfType<BikeControl>().Single(b => b.activeControl);
        Assert.StartsWith("Tatu", ridden.name);
        // In touch mode the bikes leave the keyboard alone, so keys pressed for walking cannot
        // drive one.
        Assert.All(GameObject.FindObjectsOfType<BikeControl>(), b => Assert.Equal(ControlMode.touch, b.controlMode));
        Assert.NotNull(ridden.GetComponent<HudMarker>());
        var offset = Rider.transform.position - ridden.transform.position;
        Assert.InRange(new Vector2(offset.X, offset.Z).Length(), 1f, 1.5f);

        GameObject.FindObjectOfType<Enter>().EntrarMoto();
        Steps(2);
        Assert.Same(ridden.transform, hud.playerTransform);
    }

    [Fact]
    public void AwayFromTheBike_TheMountKeyDoesNothing()
    {
        Load();
        Steps(30);
        // Well out of reach of the bike. The ten steps let the scene notice the distance before
        // the key is pressed.
        Rider.transform.position = new Vector3(20f, 0.1f, 20f);
        Steps(10);
        Press(KeyCode.M);
        Assert.NotNull(Rider);
    }

    [Fact]
    public void WalkingWithTheStick_MovesTheRiderAlongTheCamerasView()
    {
        Load();
        Steps(30);
        var start = Rider.transform.position;
        var stick = GameObject.FindObjectOfType<VirtualAnalog>();
        var corners = new Vector3[4];
        stick.GetComponent<RectTransform>().GetWorldCorners(corners);
        // Corners run from bottom left clockwise, so 1 and 2 are the top edge and their mean X is
        // the stick's middle.
        var top = new Vector2((corners[1].X + corners[2].X) / 2f, corners[1].Y);
        input.MousePosition = new Vector2(top.X, (corners[0].Y + corners[1].Y) / 2f);
        input.SetMouseButton(0, true);
        Steps(2);
        // The press began at the stick's centre, so dragging to its top edge asks for straight
        // ahead. It is held for 100 steps, or 2 s.
        input.MousePosition = top;
        Steps(100);
        var moved = Rider.transform.position - start;
        // The camera tilts, so its forward vector is flattened and brought back to length 1. The
        // dot product is then the metres walked along the view.
        var view = Vector3.Normalize(new Vector3(GameObject.FindWithTag(Tags.CameraPlayer).transform.forward.X, 0f,
            GameObject.FindWithTag(Tags.CameraPlayer).transform.forward.Z));
        Assert.True(Vector3.Dot(moved, view) > 2f, $"moved {moved}");
        input.SetMouseButton(0, false);
    }
}
