using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The online game, "Game_Online": the city, the "GameController" object with its spawn points and the
/// online configuration (which spawns the local rider as the scene wakes), the chat, and a button that leaves
/// the room and goes back to "Menu_online".
/// </summary>
public static class GameOnlineScene
{
    public const string LeaveCaption = "Sair da sala";

    /// <summary>Where riders appear, round the middle of the asphalt.</summary>
    public static readonly Vector3[] SpawnPoints =
    {
        new(-3f, 0.05f, -8f), new(3f, 0.05f, -8f), new(-3f, 0.05f, -14f), new(3f, 0.05f, -14f), new(0f, 0.05f, -20f),
    };

    public static void Register(GameRuntime runtime)
    {
        runtime.Scenes.Register(SceneNames.GameOnline, Build);
        OnlineRiderBuilder.Register(runtime);
        BolaOnlineTemplate.Register(runtime);
    }

    public static void Build(Scene scene)
    {
        CityBuilder.Build(new MobileSceneContext { scene = scene });
        RiderKeys();
        var canvas = Ui.Canvas("CanvasOnline", sortingOrder: 7);
        var chat = OnlineChatBuilder.Build(canvas);
        var config = Controller(chat);
        chat.send.onClick.AddListener(config.EnviarMSg);
        chat.chat.menssagem_input.onEndEdit.AddListener(_ =>
        {
            if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) config.EnviarMSg();
        });
        LeaveButton(canvas);
        PausePanelBuilder.BuildOnline();
        MusicBuilder.Level();
        new GameObject("BolaDaSala").AddComponent<BolaDaSala>();
    }

    private static ConfiguracoesDeCenaOnline Controller(OnlineChatBuilder.Parts chat)
    {
        var go = new GameObject("GameController") { tag = Tags.GameController };
        for (var i = 0; i < SpawnPoints.Length; i++)
        {
            var point = new GameObject("Inicio " + (i + 1));
            point.transform.SetParent(go.transform, false);
            point.transform.position = SpawnPoints[i];
        }
        var fallback = new GameObject("Local_ParaIniciar");
        fallback.transform.position = SpawnPoints[0];
        var config = go.AddComponent<ConfiguracoesDeCenaOnline>();
        config.Local_ParaIniciar = fallback;
        config.chatOnline = chat.chat;
        return config;
    }

    private static void LeaveButton(Canvas canvas)
    {
        var button = Ui.Button(canvas, "SairDaSala", LeaveCaption, null, 20)
            .At(UiAnchor.TopRight, new Vector2(-16f, -16f), new Vector2(170f, 44f));
        var cena = button.gameObject.AddComponent<Cena>();
        button.onClick.AddListener(() => cena.CenaCarregar(SceneNames.MenuOnline));
    }

    /// <summary>Keys for the on-foot buttons the keyboard has no default for.</summary>
    private static void RiderKeys()
    {
        var input = GameRuntime.Current.Input;
        input.SetButton("Fly", KeyCode.F);
        input.SetButton(FootCanvasBuilder.RunButton, KeyCode.LeftShift, KeyCode.RightShift);
    }
}
