using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The rider on foot, its camera and canvas, the "Spaw" point beside the ridden bike, mounting, vitals, the
/// restaurant and the navigation HUD. Both sets stand switched on as the scene is built; 0.2 s after the start
/// the mount component puts the rider on foot beside the bike.
/// </summary>
public static class MobileRider
{
    /// <summary>Where the rider steps off, beside the bike's right side, in the bike's frame.</summary>
    public static readonly Vector3 SpawnBesideBike = new(1.2f, -BikeModel.OriginHeight + 0.1f, -0.2f);

    public const KeyCode MountKey = KeyCode.M;

    public static void Build(MobileSceneContext ctx)
    {
        RiderKeys();
        BikesTakeTouchInputOnly(ctx);
        if (ctx.hudCanvas == null) ctx.hudCanvas = Ui.Canvas("CanvasHud", sortingOrder: 8).gameObject;
        BuildSpawnPoint(ctx);
        ctx.footRider = RiderOnFootBuilder.Build(ctx.spawnPoint.transform.position);
        BuildFootCamera(ctx);
        ctx.footCanvas = FootCanvasBuilder.Build();
        BuildMounting(ctx);
        VitalsBuilder.Build(ctx.hudCanvas);
        RestaurantBuilder.Build(ctx.world);
        NavigationBuilder.Build(ctx);
    }

    /// <summary>
    /// A parked bike must not ride off on the walking keys: the bikes take input only from the riding canvas's
    /// buttons (and their key shortcuts), which are hidden with that canvas while the rider is on foot.
    /// </summary>
    private static void BikesTakeTouchInputOnly(MobileSceneContext ctx)
    {
        foreach (var bike in ctx.bikes) bike.GetComponent<BikeControl>().controlMode = ControlMode.touch;
        new GameObject("MotosDaCena").AddComponent<MotosDaCena>();
    }

    /// <summary>Keys for the on-foot buttons the keyboard has no default for.</summary>
    private static void RiderKeys()
    {
        var input = GameRuntime.Current.Input;
        input.SetButton("Fly", KeyCode.F);
        input.SetButton(FootCanvasBuilder.RunButton, KeyCode.LeftShift, KeyCode.RightShift);
    }

    /// <summary>
    /// The "Spaw" point hangs under a node that follows the ridden bike (whichever the shop or the bike switch
    /// picks), beside its right side; the enter-bike volume hangs there too.
    /// </summary>
    private static void BuildSpawnPoint(MobileSceneContext ctx)
    {
        var follower = new GameObject("MotoAtiva");
        follower.transform.position = ctx.bike.transform.position;
        follower.AddComponent<SegueMotoAtiva>().fallback = ctx.bike.GetComponent<BikeControl>();
        ctx.activeBikeNode = follower;
        var spawn = new GameObject("Spaw") { tag = Tags.Spaw };
        spawn.transform.SetParent(follower.transform, false);
        spawn.transform.localPosition = SpawnBesideBike;
        ctx.spawnPoint = spawn;
    }

    private static void BuildFootCamera(MobileSceneContext ctx)
    {
        var go = new GameObject("CameraPlayer") { tag = Tags.CameraPlayer };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = MobileBikeRiding.NearClip;
        go.AddComponent<AudioListener>();
        var orbit = go.AddComponent<OrbitCamera>();
        orbit.target = ctx.footRider.transform;
        ctx.footRider.GetComponent<ThirdPersonController>().cameraTransform = go.transform;
        ctx.footCamera = go;
    }

    private static void BuildMounting(MobileSceneContext ctx)
    {
        var enter = new GameObject("Enter").AddComponent<Enter>();
        enter.Itens.Player = ctx.footRider;
        enter.Itens.CvMoto = ctx.ridingCanvas;
        enter.Itens.CvPlayer = ctx.footCanvas;
        enter.Itens.CamPlayer = ctx.footCamera;
        enter.Itens.CamMoto = ctx.ridingCamera;
        var button = FootCanvasBuilder.EnterBikeButton(ctx.footCanvas, enter.EntrarMoto);
        BikeSideVolume(ctx.activeBikeNode, button.gameObject);
        WireExitButton(ctx, enter);
    }

    /// <summary>
    /// A volume around the ridden bike that shows the enter-bike button while the rider on foot stands in it.
    /// It is a kinematic body of its own, so it moves with the bike without weighing on it.
    /// </summary>
    private static void BikeSideVolume(GameObject follower, GameObject enterButton)
    {
        var volume = new GameObject("AreaEntrarMoto");
        volume.transform.SetParent(follower.transform, false);
        volume.AddComponent<Rigidbody>().isKinematic = true;
        volume.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(3.4f, 2.4f, 3.6f);
        box.isTrigger = true;
        volume.AddComponent<OffCanvas>().Canvas1 = enterButton;
        enterButton.SetActive(false);
    }

    /// <summary>The bike's exit button ("Sair", shown at low speed) gets the rider off; the mount key presses it too.</summary>
    private static void WireExitButton(MobileSceneContext ctx, Enter enter)
    {
        var exit = ctx.ridingCanvas.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => b.CompareTag(Tags.Sair));
        if (exit == null) return;
        exit.onClick.AddListener(enter.SairMoto);
        exit.gameObject.AddComponent<KeyAsFinger>().key = MountKey;
    }
}
