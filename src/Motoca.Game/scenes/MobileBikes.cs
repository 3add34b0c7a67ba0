using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The bikes, the riding set ("Motoqueiro"), the riding camera and the riding canvas. Two bikes of different
/// colours stand on the asphalt; the first is ridden. Each step is its own method so the rider-on-bike, camera,
/// dashboard and on-screen controls can be added to the pieces built here.
/// </summary>
public static class MobileBikes
{
    public const string RedBike = "MotoVermelha_offline";
    public const string BlueBike = "MotoAzul_offline";
    public static readonly Vector3 RedBikeAt = new(0f, BikeModel.OriginHeight + 0.05f, 0f);
    public static readonly Vector3 BlueBikeAt = new(3f, BikeModel.OriginHeight + 0.05f, -2f);

    public static void Build(MobileSceneContext ctx)
    {
        BuildRidingCanvas(ctx);
        BuildBikes(ctx);
        BuildRidingSet(ctx);
        BuildRidingCamera(ctx);
        MobileBikeRiding.Build(ctx);
    }

    /// <summary>The riding canvas: the ridden bike's speed label and the exit button ("Sair") live here.</summary>
    public static void BuildRidingCanvas(MobileSceneContext ctx)
    {
        ctx.ridingCanvas = Ui.Canvas("CanvasMoto", sortingOrder: 5).gameObject;
    }

    public static void BuildBikes(MobileSceneContext ctx)
    {
        var hud = ctx.ridingCanvas.transform;
        var redOptions = new BikeTemplateOptions
        {
            name = RedBike,
            bodyColor = new Color(0.82f, 0.07f, 0.07f),
            activeControl = true,
            hud = hud,
        };
        Tune(redOptions);
        var red = BikeTemplate.Build(redOptions);
        // Only one exit button per scene: the bikes find it by its tag.
        var blueOptions = new BikeTemplateOptions
        {
            name = BlueBike,
            bodyColor = new Color(0.1f, 0.3f, 0.85f),
            trimColor = new Color(0.8f, 0.8f, 0.82f),
            activeControl = false,
            hud = hud,
            exitButton = false,
        };
        Tune(blueOptions);
        var blue = BikeTemplate.Build(blueOptions);
        Place(red, RedBikeAt, 0f);
        Place(blue, BlueBikeAt, 20f);
        ctx.bikes.Add(red.gameObject);
        ctx.bikes.Add(blue.gameObject);
        ctx.bike = red.gameObject;
    }

    /// <summary>The object tagged "Motoqueiro": shown while riding, hidden on foot.</summary>
    public static void BuildRidingSet(MobileSceneContext ctx)
    {
        ctx.ridingSet = new GameObject("Motoqueiro") { tag = Tags.Motoqueiro };
    }

    /// <summary>
    /// The riding camera tagged "MainCamera". Until a camera behaviour drives it, it hangs behind the ridden bike
    /// and moves with it.
    /// </summary>
    public static void BuildRidingCamera(MobileSceneContext ctx)
    {
        var go = new GameObject("CameraMoto") { tag = Tags.MainCamera };
        go.AddComponent<Camera>().fieldOfView = 60f;
        go.AddComponent<AudioListener>();
        go.transform.SetParent(ctx.bike.transform, false);
        go.transform.localPosition = new Vector3(0f, 1.3f, -4.8f);
        go.transform.localRotation = Quat.Euler(12f, 0f, 0f);
        ctx.ridingCamera = go;
    }

    /// <summary>The scene's own two bikes: five gears, between the shop's delivery bike and its naked.</summary>
    public static readonly AjusteDeMoto Ajuste = new()
    {
        potencia = 60f,
        marchas = new[] { -10f, 10f, 5f, 3.9f, 3.1f, 2.5f },
        trocaAcima = 3200f,
        velocidadeMaxima = 135f,
        aderencia = 2.2f,
    };

    /// <summary>Gives template options this scene's tuning.</summary>
    public static void Tune(BikeTemplateOptions o)
    {
        o.tuning = Ajuste.Aplicar;
        o.wheels = AjusteDeMoto.Rodas;
    }

    private static void Place(BikeControl bike, Vector3 at, float yaw)
    {
        bike.transform.position = at;
        bike.transform.rotation = Quat.Euler(0f, yaw, 0f);
    }
}
