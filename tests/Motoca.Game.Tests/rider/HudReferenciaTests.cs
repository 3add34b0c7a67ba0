/*
 * Checks which camera and body the navigation HUD is given as the player changes between riding
 * and walking. Scene builds a riding camera, an on-foot camera, a bike and a rider, linked to the
 * component by tags, with the HUD alone assigned by hand. The tests switch the camera objects on
 * and off, run physics steps and read playerCamera and playerTransform from the HUD. A switch
 * takes effect at a physics step, so Steps must come between a change and its check.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Rider;

public class HudReferenciaTests : RiderFixture
{
    private NavigationHud hud;
    private GameObject ridingCamera, footCamera, bike, rider;
    private HudReferencia references;

    private void Scene() => references = Build(() =>
    {
        hud = new GameObject("Hud").AddComponent<NavigationHud>();
        ridingCamera = new GameObject("RidingRig") { tag = Tags.MainCamera };
        // The riding camera's Camera sits on a child of the tagged object, while the on-foot one
        // carries its own, so both layouts are covered.
        new GameObject("Lens").transform.SetParent(ridingCamera.transform, false);
        ridingCamera.transform.GetChild(0).gameObject.AddComponent<Camera>();
        footCamera = new GameObject("FootCamera") { tag = Tags.CameraPlayer };
        footCamera.AddComponent<Camera>();
        bike = new GameObject("Bike") { tag = Tags.Bike };
        rider = new GameObject("Rider") { tag = Tags.Player };
        rider.AddComponent<ThirdPersonController>();
        var r = new GameObject("HudReferencia").AddComponent<HudReferencia>();
        r.hud = hud;
        return r;
    });

    [Fact]
    public void WithBothCamerasOn_TheOnFootCameraWins()
    {
        Scene();
        Steps();
        Assert.Same(footCamera, references.CamPerson);
        Assert.Same(rider, references.Persong);
        Assert.Same(footCamera.GetComponent<Camera>(), hud.playerCamera);
        Assert.Same(rider.transform, hud.playerTransform);
    }

    [Fact]
    public void AfterASwitch_TheHudFollowsTheActiveBody_FromTheFirstPhysicsStep()
    {
        Scene();
        Steps();
        footCamera.SetActive(false);
        Steps();
        Assert.Same(ridingCamera.GetComponentInChildren<Camera>(), hud.playerCamera);
        Assert.Same(bike.transform, hud.playerTransform);

        footCamera.SetActive(true);
        ridingCamera.SetActive(false);
        // Within the same frame, before any physics step, nothing changes yet.
        Assert.Same(bike.transform, hud.playerTransform);
        Steps();
        Assert.Same(footCamera.GetComponent<Camera>(), hud.playerCamera);
        Assert.Same(rider.transform, hud.playerTransform);
        Assert.Null(references.rccCamera);
    }

    [Fact]
    public void WithNeitherCameraOn_TheHudKeepsWhatItHad()
    {
        Scene();
        Steps();
        footCamera.SetActive(false);
        Steps();
        ridingCamera.SetActive(false);
        Steps(3);
        // The search must include inactive objects here, because the riding rig has just been
        // switched off and a plain search would miss its lens.
        Assert.Same(ridingCamera.GetComponentInChildren<Camera>(true), hud.playerCamera);
        Assert.Same(bike.transform, hud.playerTransform);
    }

    [Fact]
    public void WithSeveralBikes_TheRiddenOneIsFollowed_ElseTheFirst()
    {
        Scene();
        // The plain bike has a tag but no BikeControl; this one has both. While activeControl is
        // unset the first bike is followed.
        var ridden = Build(() => new GameObject("Ridden") { tag = Tags.Bike }.AddComponent<BikeControl>());
        footCamera.SetActive(false);
        Steps();
        Assert.Same(bike.transform, hud.playerTransform);
        ridden.activeControl = true;
        // Found again in the frame, used from the next physics step.
        Steps(2);
        Assert.Same(ridden.transform, hud.playerTransform);
    }

    [Fact]
    public void AnOnFootCameraOffAtTheStart_IsNeverFollowed()
    {
        Scene();
        // Switched off before the first step, so the component never gets hold of it. Turning it
        // on later leaves CamPerson null and the HUD on the bike.
        footCamera.SetActive(false);
        Steps();
        footCamera.SetActive(true);
        ridingCamera.SetActive(false);
        Steps(3);
        Assert.Null(references.CamPerson);
        Assert.Same(bike.transform, hud.playerTransform);
    }
}
