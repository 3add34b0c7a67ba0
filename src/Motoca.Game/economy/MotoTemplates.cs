using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The three variants of every shop bike: the display model (base name) for the shop and selection screens, the
/// ridable "_offline" copy of the game scene, and the "_Online" network template.
/// </summary>
public static class MotoTemplates
{
    public const string SufixoOnline = "_Online";
    public const string PainelOculto = "PainelDaMoto";

    /// <summary>Registers every bike's "_Online" network template with the runtime.</summary>
    public static void RegisterOnline(GameRuntime runtime)
    {
        foreach (var moto in CatalogoDeMotos.Todas)
            runtime.Templates.Register(moto.nome + SufixoOnline, () => MotoOnlineTemplate.Build(moto));
    }

    /// <summary>The display model: the bike's look without physics, turning slowly on its stand (0: it stands still).</summary>
    public static GameObject BuildVitrine(MotoDaLoja moto, float degreesPerSecond = 25f)
    {
        var root = new GameObject(moto.nome);
        var nodes = BikeModel.Build(root.transform, Options(moto, moto.nome));
        moto.acessorios?.Invoke(nodes.mainBody, moto);
        if (degreesPerSecond != 0f) root.AddComponent<MenuSpinner>().degreesPerSecond = degreesPerSecond;
        return root;
    }

    /// <summary>The ridable copy for the offline game scene.</summary>
    public static BikeControl BuildOffline(MotoDaLoja moto) => BuildBike(moto, moto.nome + LOJA.SufixoOffline);

    /// <summary>
    /// A whole bike. Its speed label sits on a hidden panel of its own: a parked copy shows nothing on screen,
    /// and the scene that rides it points the label at its dashboard.
    /// </summary>
    public static BikeControl BuildBike(MotoDaLoja moto, string name)
    {
        var panel = new GameObject(PainelOculto);
        panel.SetActive(false);
        var bike = BuildBike(moto, name, options =>
        {
            options.hud = panel.transform;
            options.exitButton = false;
        });
        panel.transform.SetParent(bike.transform, false);
        return bike;
    }

    /// <summary>A whole bike with the catalogue's look and tuning and the caller's changes to the template options.</summary>
    public static BikeControl BuildBike(MotoDaLoja moto, string name, Action<BikeTemplateOptions> change)
    {
        var options = Options(moto, name);
        change(options);
        var bike = BikeTemplate.Build(options);
        moto.acessorios?.Invoke(bike.bikeSetting.MainBody, moto);
        return bike;
    }

    private static BikeTemplateOptions Options(MotoDaLoja moto, string name) => new()
    {
        name = name,
        bodyColor = moto.pintura,
        trimColor = moto.acabamento,
        seatColor = moto.banco,
        mass = moto.massa,
        tuning = moto.ajuste,
        wheels = moto.rodas,
    };

    /// <summary>Where a bike's origin sits above the ground it stands on.</summary>
    public static Vector3 OnGround(Vector3 groundPoint) => groundPoint + new Vector3(0f, BikeModel.OriginHeight, 0f);
}
