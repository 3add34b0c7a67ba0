/*
 * Sets up the 3D backdrop of the main menu. Build makes the camera, ground and display bike, while
 * Sun is called separately because MenuScene passes the returned light object on to the settings
 * panel.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>What the menu shows behind its buttons: a ground, a bike turning slowly on a stand to the right, a camera and the sun.</summary>
public static class MenuStage
{
    public const string SunName = "Directional Light";

    public static void Build()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().fieldOfView = 60f;
        go.AddComponent<AudioListener>();
        go.transform.position = new Vector3(-1.2f, 2.6f, -6f);
        // The target shares the camera's x, so the view runs straight along z, tilted down by 1.8
        // over 6 units. The bike at x 1.4 is thus 2.6 to the right, clear of the button column.
        go.transform.LookAt(new Vector3(-1.2f, 0.8f, 0f));
        MakeGround();
        MakeTurningBike();
    }

    public static GameObject Sun()
    {
        var go = new GameObject(SunName);
        var sun = go.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 1f;
        sun.shadows = LightShadows.Soft;
        go.transform.rotation = Quat.Euler(50f, -30f, 0f);
        return go;
    }

    private static void MakeGround()
    {
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Chao";
        ground.transform.localScale = new Vector3(20f, 1f, 20f);
        ground.GetComponent<MeshRenderer>().sharedMaterial = new Material(new Color(0.36f, 0.52f, 0.3f)) { name = "Grama" };
    }

    public const string ShowBike = "Moto do menu";

    /// <summary>The first bike of the shop on a low stand, turning slowly.</summary>
    private static void MakeTurningBike()
    {
        var stand = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        stand.name = "Pedestal";
        stand.transform.position = new Vector3(1.4f, 0.05f, 0f);
        // The cylinder primitive is 2 units tall, so a scale of 0.05 makes it 0.1 thick; centred
        // at y 0.05, it spans 0 to 0.1.
        stand.transform.localScale = new Vector3(3.2f, 0.05f, 3.2f);
        stand.GetComponent<MeshRenderer>().sharedMaterial = new Material(new Color(0.92f, 0.45f, 0.12f)) { name = "Laranja" };
        // Needs at least one bike in the catalogue; indexing an empty one would throw while the
        // menu is being built.
        var bike = MotoTemplates.BuildVitrine(CatalogoDeMotos.Todas[0], 20f);
        bike.name = ShowBike;
        // Uses the stand's x and z, and its top at 0.1 as the ground height, so moving or resizing
        // the stand means changing this too.
        bike.transform.position = MotoTemplates.OnGround(new Vector3(1.4f, 0.1f, 0f));
        bike.transform.rotation = Quat.Euler(0f, 60f, 0f);
    }
}
