using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The sun and the three skies of the time of day (<see cref="Tempo"/>). The ambient light comes from the sky, so
/// the night sky darkens the whole city and the lamps stand out.
/// </summary>
public static class CityLook
{
    public static Tempo Build(Transform world, GameObject farol)
    {
        var sun = new GameObject("Sol");
        sun.transform.SetParent(world, false);
        sun.transform.rotation = Quat.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = Tempo.CorDia;
        light.shadows = LightShadows.Soft;
        RenderSettings.sun = light;
        var day = Material.CreateSky("Dia", new Color(0.2f, 0.42f, 0.78f), new Color(0.8f, 0.87f, 0.94f), new Color(0.35f, 0.32f, 0.28f));
        RenderSettings.skybox = day;
        RenderSettings.ambientMode = AmbientMode.Skybox;
        var tempo = new GameObject("Tempo").AddComponent<Tempo>();
        tempo.dia = day;
        tempo.tarde = Material.CreateSky("Tarde", new Color(0.35f, 0.25f, 0.5f), new Color(0.98f, 0.55f, 0.3f), new Color(0.3f, 0.22f, 0.18f));
        tempo.noite = Material.CreateSky("Noite", new Color(0.02f, 0.02f, 0.08f), new Color(0.1f, 0.1f, 0.2f), new Color(0.05f, 0.05f, 0.07f));
        tempo.luz = sun;
        tempo.farol = farol;
        return tempo;
    }
}
