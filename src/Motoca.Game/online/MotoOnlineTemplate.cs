using System.Numerics;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// The "_Online" network template of a shop bike: the bike of the offline game (simulation, model, rider figure,
/// sounds) with a network view observing <see cref="VehicleNetwork"/>, <see cref="SkinMoto_Online"/> and
/// <see cref="cor_network"/> in that order; the simulation in <c>Scripts</c> and the riding camera and canvas in
/// <c>Objetos</c>, all off until the owner rides; the seated figure as <c>Skin</c> and the six paint jobs of the skins
/// screen as <c>Skin1</c> … <c>Skin6</c>; the name label, the dismount point and the volume the rider touches.
/// </summary>
public static class MotoOnlineTemplate
{
    public const string CanvasName = "CanvasMotoOnline";
    public const string CameraName = "CameraMoto";
    public const string LabelName = "canvas_ApelidoTXT";
    public const string DismountName = "LocalEntrarNaMoto";
    public const string VolumeName = "AreaEntrarMoto";
    public const string ColourPartName = "Tanque";
    /// <summary>Where the rider steps off: beside the bike's right side, on the ground.</summary>
    public static readonly Vector3 DismountPoint = new(1.2f, -BikeModel.OriginHeight + 0.05f, -0.2f);
    public const KeyCode ExitKey = KeyCode.M;

    public static GameObject Build(MotoDaLoja moto)
    {
        var canvas = Ui.Canvas(CanvasName, sortingOrder: 5);
        var bike = MotoTemplates.BuildBike(moto, moto.nome + MotoTemplates.SufixoOnline, o =>
        {
            o.hud = canvas.transform;
            o.exitButton = true;
            o.seatedRider = false;
            o.controlMode = ControlMode.touch;
            o.activeControl = true;
        });
        var root = bike.gameObject;
        canvas.transform.SetParent(root.transform, false);
        var camera = RidingCamera(root);
        var vehicle = root.AddComponent<VehicleNetwork>();
        Wire(vehicle, bike, canvas, camera);
        RidingControls(vehicle, bike, canvas, camera);
        foreach (var item in vehicle.Objetos) item.SetActive(false);
        Network(root, vehicle, bike);
        root.AddComponent<DescansoDaMoto>();
        root.GetComponent<Rigidbody>().isKinematic = true;
        return root;
    }

    private static void Wire(VehicleNetwork vehicle, BikeControl bike, Canvas canvas, BikeCamera camera)
    {
        var s = bike.bikeSetting;
        var root = bike.transform;
        bike.enabled = false;
        vehicle.Scripts.Add(bike);
        vehicle.Objetos.Add(camera.gameObject);
        vehicle.Objetos.Add(canvas.gameObject);
        vehicle.roda_Frontal_Online = bike.bikeWheels.wheels.wheelFront.gameObject;
        vehicle.roda_Traseira_Online = bike.bikeWheels.wheels.wheelBack.gameObject;
        vehicle.Frontal_Moto = s.bikeSteer.gameObject;
        vehicle.BaseMoto = s.MainBody.gameObject;
        vehicle.Skin = s.MainBody.Find(RiderFigureBuilder.RiderName).gameObject;
        vehicle.Skin.SetActive(false);
        var paints = Paints(s.MainBody);
        (vehicle.Skin1, vehicle.Skin2, vehicle.Skin3, vehicle.Skin4, vehicle.Skin5, vehicle.Skin6) =
            (paints[0], paints[1], paints[2], paints[3], paints[4], paints[5]);
        root.gameObject.AddComponent<PinturaComprada>().pinturas.AddRange(paints);
        vehicle.LocalEntrarNaMoto = ModelParts.Node(root, DismountName, DismountPoint).gameObject;
        vehicle.canvas_ApelidoTXT = NameLabel(root);
        TouchVolume(root);
    }

    // The camera places itself every frame; it rides under the bike so it comes and goes with it.
    private static BikeCamera RidingCamera(GameObject root)
    {
        var go = new GameObject(CameraName) { tag = Tags.MainCamera };
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = new Vector3(0f, 1.3f, -4.8f);
        go.transform.localRotation = Quat.Euler(12f, 0f, 0f);
        go.AddComponent<Camera>().fieldOfView = 60f;
        go.AddComponent<AudioListener>();
        var camera = go.AddComponent<BikeCamera>();
        camera.target = root.transform;
        camera.lineOfSightMask = MobileBikeRiding.LineOfSight;
        // Reloading "Game_Online" here alone would drop this player out of the room's shared scene.
        camera.reloadOnR = false;
        return camera;
    }

    // The same dashboard and buttons as offline (no bike choice); the exit button ("Sair") gets the rider off.
    private static void RidingControls(VehicleNetwork vehicle, BikeControl bike, Canvas canvas, BikeCamera camera)
    {
        camera.BikeUI = RidingDashboardBuilder.Build(canvas);
        RidingDashboardBuilder.PlaceSpeedLabel(bike);
        RidingButtonsBuilder.Build(canvas, camera, null);
        var exit = canvas.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.CompareTag(Tags.Sair));
        exit.onClick.AddListener(vehicle.Sair);
        exit.gameObject.AddComponent<KeyAsFinger>().key = ExitKey;
    }

    private static void Network(GameObject root, VehicleNetwork vehicle, BikeControl bike)
    {
        var view = root.AddComponent<NetworkView>();
        var figure = vehicle.Skin;
        var skin = root.AddComponent<SkinMoto_Online>();
        skin.animator = figure.GetComponent<Animator>();
        skin.networkview = view;
        skin.scriptBikeMan = figure.GetComponent<BikeAnimation>();
        skin.scriptBikeMan.enabled = false;
        figure.AddComponent<PilotoOnline>();
        var colour = root.AddComponent<cor_network>();
        colour.objeto = bike.bikeSetting.MainBody.Find(ColourPartName).gameObject;
        colour.objeto.AddComponent<RenderColor>();
        view.observedComponents.Add(vehicle);
        view.observedComponents.Add(skin);
        view.observedComponents.Add(colour);
    }

    // One paint job per skin of the skins screen: fairing and tail in its colour.
    private static List<GameObject> Paints(Transform body)
    {
        var paints = new List<GameObject>();
        for (var i = 0; i < 6; i++)
        {
            var (nome, cor, _) = SkinsScene.Skins[i];
            var paint = ModelParts.Paint("skin-" + nome, cor);
            var node = ModelParts.Node(body, "Skin" + (i + 1), Vector3.Zero);
            ModelParts.Shape(node, "Carenagem", PrimitiveType.Cube, paint, BikeModel.At(0f, 0.62f, 0.38f), new(0.36f, 0.22f, 0.32f));
            ModelParts.Shape(node, "Rabeta", PrimitiveType.Cube, paint, BikeModel.At(0f, 0.76f, -0.56f), new(0.24f, 0.14f, 0.34f),
                Quat.Euler(-10f, 0f, 0f));
            node.gameObject.SetActive(false);
            paints.Add(node.gameObject);
        }
        return paints;
    }

    private static GameObject NameLabel(Transform root)
    {
        // About 1.4 m wide, over the rider's head: readable beside the bike without covering the road ahead.
        var label = Ui.WorldCanvas(root, LabelName, new Vector3(0f, 1.5f, 0f), new Vector2(360f, 60f), 0.004f);
        label.gameObject.AddComponent<RotuloLegivel>();
        Ui.Image(label, "Fundo", null, new Color(0f, 0f, 0f, 0.45f)).Stretch().raycastTarget = false;
        Ui.Text(label, "Apelido", "", 40, TextAnchor.MiddleCenter, Color.white).Stretch();
        return label.gameObject;
    }

    /// <summary>
    /// The volume a rider on foot touches to be offered the bike. A kinematic body of its own, so it moves with the bike
    /// without weighing on it.
    /// </summary>
    private static void TouchVolume(Transform root)
    {
        var volume = ModelParts.Node(root, VolumeName, new Vector3(0f, 0.2f, 0f));
        volume.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var box = volume.gameObject.AddComponent<BoxCollider>();
        box.size = new Vector3(3.4f, 2.4f, 3.6f);
        box.isTrigger = true;
    }
}
