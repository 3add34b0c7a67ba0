/*
 * Builds the showroom from primitives around a stand at the origin, and sets the scene's sky,
 * ambient light and sun. Build creates the room's root, then hands it to the helpers for lights,
 * floor, walls and stand, with one accent colour tying the glowing parts together. StandTop is the
 * shared measure: the stand's height and the place where the shop puts its bikes both come from
 * it, so they move together.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The room the shop screens show their bikes in: floor, walls, a turning stand, lights and a camera.</summary>
public static class ShowroomBuilder
{
    /// <summary>Top of the stand; a bike's origin stands <see cref="BikeModel.OriginHeight"/> above it.</summary>
    public static readonly Vector3 StandTop = new(0f, 0.25f, 0f);

    /// <summary>
    /// Derived from StandTop on each read, so display models follow a change in the stand's height.
    /// </summary>
    public static Vector3 BikeSpot => MotoTemplates.OnGround(StandTop);

    /// <summary>
    /// Returns the root of the lights and the geometry. The camera is created outside it, so moving
    /// or destroying the root leaves the camera as it was.
    /// </summary>
    public static Transform Build(string name, Vector3 cameraAt, Vector3 lookAt, Color accent)
    {
        var room = new GameObject(name).transform;
        RenderSettings.skybox = Material.CreateSky("Ceu da loja",
            new Color(0.1f, 0.12f, 0.2f), new Color(0.32f, 0.34f, 0.42f), new Color(0.1f, 0.1f, 0.12f));
        RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.58f);
        Camera(cameraAt, lookAt);
        Lights(room, accent);
        Floor(room);
        Walls(room, accent);
        Stand(room, accent);
        return room;
    }

    private static void Camera(Vector3 at, Vector3 lookAt)
    {
        var go = new GameObject("Camera da loja") { tag = Tags.MainCamera };
        go.AddComponent<Camera>().fieldOfView = 45f;
        go.AddComponent<AudioListener>();
        // The position must be set before LookAt, which works out the rotation from where the
        // camera stands.
        go.transform.position = at;
        go.transform.LookAt(lookAt);
    }

    private static void Lights(Transform room, Color accent)
    {
        var sun = new GameObject("Luz principal");
        sun.transform.SetParent(room, false);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.97f, 0.92f);
        light.intensity = 1.1f;
        light.shadows = LightShadows.Soft;
        sun.transform.rotation = Quat.Euler(45f, -35f, 0f);
        RenderSettings.sun = light;

        var spot = new GameObject("Luz do palco");
        spot.transform.SetParent(room, false);
        // About 3.3 units from the centre of the stand's top, well inside the range of 8 set
        // below.
        spot.transform.position = new Vector3(0f, 3.2f, -1.5f);
        var glow = spot.AddComponent<Light>();
        glow.color = accent;
        glow.intensity = 1.5f;
        glow.range = 8f;
    }

    private static void Floor(Transform room)
    {
        MobileGround.Slab(room, "Piso", Vector3.Zero, 0f, new Vector3(30f, 0.2f, 30f), new Color(0.16f, 0.16f, 0.19f));
        var line = ModelParts.Paint("Faixa do piso", new Color(0.3f, 0.3f, 0.36f));
        // Seven seams, 2.5 apart, from x = -7.5 to 7.5. Each is 0.01 high and centred at 0.005, so
        // its underside lies at y = 0.
        for (var i = -3; i <= 3; i++)
            ModelParts.Shape(room, "Junta", PrimitiveType.Cube, line, new Vector3(i * 2.5f, 0.005f, 2f), new Vector3(0.04f, 0.01f, 14f));
    }

    private static void Walls(Transform room, Color accent)
    {
        MobileGround.Slab(room, "Parede", new Vector3(0f, 0f, 6f), 6f, new Vector3(30f, 6f, 0.4f), new Color(0.24f, 0.25f, 0.3f));
        // The wall is 0.4 thick and centred at z = 6, so its front face is at 5.8. A strip 0.04
        // deep centred at 5.78 ends exactly there and stands out into the room; move both if the
        // wall moves.
        ModelParts.Shape(room, "Faixa da parede", PrimitiveType.Cube, ModelParts.Glow("Neon", accent),
            new Vector3(0f, 2.6f, 5.78f), new Vector3(12f, 0.12f, 0.04f));
        ModelParts.Shape(room, "Faixa baixa", PrimitiveType.Cube, ModelParts.Glow("Neon baixo", new Color(accent.r * 0.7f, accent.g * 0.7f, accent.b * 0.7f)),
            new Vector3(0f, 0.5f, 5.78f), new Vector3(12f, 0.05f, 0.04f));
    }

    private static void Stand(Transform room, Color accent)
    {
        // Half of StandTop.Y serves as both centre and vertical scale because the cylinder
        // primitive is 2 units tall: 0.125 spans 0 to 0.25.
        ModelParts.Shape(room, "Palco", PrimitiveType.Cylinder, ModelParts.Paint("Palco", new Color(0.55f, 0.56f, 0.6f)),
            new Vector3(0f, StandTop.Y / 2f, 0f), new Vector3(3.4f, StandTop.Y / 2f, 3.4f));
        // Slightly wider but 0.02 shorter at each end (0.02 to 0.23), so the glow shows round the
        // side without sharing the stand's top surface.
        ModelParts.Shape(room, "Aro do palco", PrimitiveType.Cylinder, ModelParts.Glow("Aro", accent),
            new Vector3(0f, StandTop.Y / 2f, 0f), new Vector3(3.5f, StandTop.Y / 2f - 0.02f, 3.5f));
    }
}
