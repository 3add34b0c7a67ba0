/*
 * Assembles the networked rider as a single object tree and registers the method that does so as a
 * runtime template. Build starts from the on-foot rider, adds the network components, then hands
 * PlayerNetwork references to the parts it works with: body, collider, skin, camera, panel and
 * name label. The movement controller, camera and panel start switched off, while the name label
 * stays active.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// The network template "Jogador_Online": the rider on foot with a network view observing its
/// <see cref="PlayerNetwork"/>, an orbit camera and the on-foot panel (room line, enter-bike button) that only
/// the owner's copy switches on, and a name label above the head that everyone else sees.
/// </summary>
public static class OnlineRiderBuilder
{
    public const string Name = ConfiguracoesDeCenaOnline.Template;
    public const float LabelHeight = 2.25f;

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(Name, Build);

    public static GameObject Build()
    {
        var go = RiderOnFootBuilder.Build(Vector3.Zero);
        go.name = Name;
        var controller = go.GetComponent<ThirdPersonController>();
        // Off from the start, so a fresh copy does not react to local input; the controller is
        // also put in rider.scripts, which gives PlayerNetwork a handle on it.
        controller.enabled = false;
        var view = go.AddComponent<NetworkView>();
        var rider = go.AddComponent<PlayerNetwork>();
        view.observedComponents.Add(rider);
        rider.network_view = view;
        rider.animator = go.GetComponent<Animator>();
        rider.rigdbody = go.GetComponent<Rigidbody>();
        rider.capsule_collider = go.GetComponent<CapsuleCollider>();
        // Looked up by name, so it depends on RiderOnFootBuilder calling its top figure node
        // "skeleton"; renaming that node breaks this line.
        rider.Skin = go.transform.Find("skeleton").gameObject;
        rider.scripts.Add(controller);
        rider.Camera_Jogador = Camera(go, controller);
        Panel(go, rider);
        rider.canvas_nomeJogadorTXT = NameLabel(go);
        return go;
    }

    private static OrbitCamera Camera(GameObject rider, ThirdPersonController controller)
    {
        var go = new GameObject("CameraPlayer") { tag = Tags.CameraPlayer };
        go.transform.SetParent(rider.transform, false);
        go.AddComponent<Camera>().fieldOfView = 60f;
        go.AddComponent<AudioListener>();
        var orbit = go.AddComponent<OrbitCamera>();
        orbit.target = rider.transform;
        controller.cameraTransform = go.transform;
        // Switches off the view and the audio listener together, so another player's copy does not
        // bring a second active camera into the scene.
        go.SetActive(false);
        return orbit;
    }

    private static void Panel(GameObject rider, PlayerNetwork net)
    {
        var canvas = FootCanvasBuilder.Build();
        canvas.transform.SetParent(rider.transform, false);
        var info = Ui.Text(canvas.GetComponent<Canvas>(), "InfoServidor", "", 22, TextAnchor.MiddleLeft, Color.white)
            .At(UiAnchor.TopLeft, new Vector2(16f, -16f), new Vector2(620f, 36f));
        // Rich text is off so that tags inside a room name show as plain characters instead of
        // being applied.
        info.supportRichText = false;
        net.infoServidor = info;
        var enter = FootCanvasBuilder.EnterBikeButton(canvas, net.EntrarNaMoto);
        // Hidden separately from its canvas: switching the canvas on does not reveal the button
        // until btn_entrarMoto is activated too.
        enter.gameObject.SetActive(false);
        net.btn_entrarMoto = enter.gameObject;
        net.Canvas_Jogador = canvas;
        canvas.SetActive(false);
    }

    private static GameObject NameLabel(GameObject rider)
    {
        // About 1.3 m wide over the head, kept readable on screen near and far.
        var canvas = Ui.WorldCanvas(rider.transform, "NomeJogador", new Vector3(0f, LabelHeight, 0f), new Vector2(320f, 60f), 0.004f);
        canvas.gameObject.AddComponent<RotuloLegivel>();
        var backing = Ui.Panel(canvas, "Fundo", new Color(0f, 0f, 0f, 0.45f));
        var label = Ui.Text(backing, "Nome", "", 40, TextAnchor.MiddleCenter, Color.white).Stretch();
        label.supportRichText = false;
        return canvas.gameObject;
    }
}
