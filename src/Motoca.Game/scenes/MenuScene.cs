using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The menu: a ground, a slowly turning box, a camera and a sun, a greeting and a "Começar" button that answers
/// the click with a new line, a chime and a log line, and opens the list of places to go. Escape quits.
/// </summary>
public static class MenuScene
{
    public const string Name = SceneNames.Menu;
    public const string Greeting = "Olá, motoqueiro! R$ 1.234,00";
    public const string StartCaption = "Começar";
    public const string Started = "Bora rodar! Acelera aí.";
    public const string StartedLogLine = "Menu: Começar clicado";

    public static void Build(Scene scene)
    {
        RenderSettings.skybox = Material.CreateSky("Ceu do menu",
            new Color(0.18f, 0.38f, 0.72f), new Color(0.78f, 0.86f, 0.93f), new Color(0.33f, 0.31f, 0.28f));
        MakeCamera();
        MakeSun();
        MakeGround();
        MakeTurningBox();
        MakeGreeting();
    }

    private static void MakeGreeting()
    {
        var canvas = Ui.Canvas("Canvas do menu");
        var speaker = canvas.gameObject.AddComponent<AudioSource>();
        speaker.playOnAwake = false;
        var chime = ClipSynth.Notes("Sino", new[] { 784f, 1047f, 1319f }, 0.09f, 0.35f);
        var label = Ui.Text(canvas, "Saudacao", Greeting, 44, TextAnchor.MiddleCenter, new Color(0.08f, 0.1f, 0.22f))
            .At(UiAnchor.Top, new Vector2(0f, -110f), new Vector2(1100f, 80f));
        label.fontStyle = FontStyle.Bold;
        var places = MakePlaces(canvas);
        Ui.Button(canvas, "Comecar", StartCaption, () =>
            {
                label.text = Started;
                speaker.PlayOneShot(chime);
                Log.Info(StartedLogLine);
                places.SetActive(true);
            }, 30)
            .At(UiAnchor.Bottom, new Vector2(0f, 120f), new Vector2(280f, 70f));
    }

    /// <summary>Where the player can go from the menu, shown once "Começar" is pressed.</summary>
    public static readonly (string scene, string label)[] Places =
    {
        (SceneNames.SceneMobile, "Jogar"),
        (SceneNames.Loja, "Loja de motos"),
        (SceneNames.Skins, "Skins"),
        (SceneNames.SelecionarMoto, "Escolher moto"),
        (PhysicsDemoScene.Name, "Demonstração de física"),
    };

    private static GameObject MakePlaces(Component canvas)
    {
        var panel = Ui.Panel(canvas, "Destinos", new Color(0f, 0f, 0f, 0.35f))
            .At(UiAnchor.Left, new Vector2(40f, 0f), new Vector2(320f, 420f));
        var y = -20f;
        foreach (var (scene, text) in Places)
        {
            var target = scene;
            Ui.Button(panel, "Ir para " + scene, text, () => SceneManager.LoadScene(target), 24)
                .At(UiAnchor.Top, new Vector2(0f, y), new Vector2(280f, 56f));
            y -= 66f;
        }
        var quit = canvas.gameObject.AddComponent<FecharJogo>();
        Ui.Button(panel, "Sair do jogo", "Sair do jogo", quit.SairDoJogo, 24)
            .At(UiAnchor.Top, new Vector2(0f, y), new Vector2(280f, 56f));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static void MakeCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().fieldOfView = 60f;
        go.AddComponent<AudioListener>();
        go.transform.position = new Vector3(0f, 2.6f, -6f);
        go.transform.LookAt(new Vector3(0f, 0.8f, 0f));
    }

    private static void MakeSun()
    {
        var go = new GameObject("Directional Light");
        var sun = go.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 1f;
        sun.shadows = LightShadows.Soft;
        go.transform.rotation = Quat.Euler(50f, -30f, 0f);
    }

    private static void MakeGround()
    {
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Chao";
        ground.transform.localScale = new Vector3(20f, 1f, 20f);
        ground.GetComponent<MeshRenderer>().sharedMaterial = new Material(new Color(0.36f, 0.52f, 0.3f)) { name = "Grama" };
    }

    private static void MakeTurningBox()
    {
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.name = "Caixa";
        box.transform.position = new Vector3(0f, 0.8f, 0f);
        box.transform.localScale = new Vector3(1.2f, 1.2f, 1.2f);
        box.transform.rotation = Quat.Euler(0f, 25f, 0f);
        box.GetComponent<MeshRenderer>().sharedMaterial = new Material(new Color(0.92f, 0.45f, 0.12f)) { name = "Laranja" };
        box.AddComponent<MenuSpinner>();
    }
}
