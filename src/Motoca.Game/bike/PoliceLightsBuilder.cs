/*
 * Adds one siren source and four lamps under the bike's main body and hands them to a PoliceLights
 * component on the bike itself. Lamp makes each sphere with a point light that PoliceLights
 * switches and a LampGlow that copies the light's state to the mesh. Red lamps take negative x and
 * blue ones positive x, with one of each at the back and front.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Puts red and blue flashing lamps with a siren on a built bike; they start switched off.</summary>
public static class PoliceLightsBuilder
{
    private static readonly Color Red = new(1f, 0.08f, 0.05f);
    private static readonly Color Blue = new(0.1f, 0.35f, 1f);

    public static PoliceLights Build(BikeControl bike)
    {
        var body = bike.bikeSetting.MainBody;
        var holder = ModelParts.Node(body, "Giroflex", Vector3.Zero);
        var siren = holder.gameObject.AddComponent<AudioSource>();
        siren.loop = true;
        // PoliceLights starts the clip itself, after choosing it at random.
        siren.playOnAwake = false;
        siren.spatialBlend = 0.5f;
        var lights = bike.gameObject.AddComponent<PoliceLights>();
        lights.activeLight = false;
        lights.policeAudioSource = siren;
        lights.policeAudioClips = RidingSoundBank.Sirens;
        lights.RedLights = new[]
        {
            Lamp(holder, "LuzVermelhaTraseira", BikeModel.At(-0.09f, 0.86f, -0.62f), Red),
            Lamp(holder, "LuzVermelhaFrente", BikeModel.At(-0.1f, 0.66f, 0.54f), Red),
        };
        lights.BlueLights = new[]
        {
            Lamp(holder, "LuzAzulTraseira", BikeModel.At(0.09f, 0.86f, -0.62f), Blue),
            Lamp(holder, "LuzAzulFrente", BikeModel.At(0.1f, 0.66f, 0.54f), Blue),
        };
        return lights;
    }

    private static Light Lamp(Transform holder, string name, Vector3 at, Color color)
    {
        var lamp = ModelParts.Shape(holder, name, PrimitiveType.Sphere, ModelParts.Glow(name, color), at, new Vector3(0.1f, 0.07f, 0.1f));
        var light = lamp.gameObject.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.range = 6f;
        light.intensity = 2.5f;
        light.enabled = false;
        // LampGlow looks up the Light and the mesh renderer on its own object, so it belongs on
        // this node with both.
        var glow = lamp.gameObject.AddComponent<LampGlow>();
        glow.on = color;
        // Unlit lamps keep a quarter of their colour: red (1, 0.08, 0.05) becomes (0.25, 0.02,
        // 0.0125).
        glow.off = new Color(color.r * 0.25f, color.g * 0.25f, color.b * 0.25f);
        return light;
    }
}
