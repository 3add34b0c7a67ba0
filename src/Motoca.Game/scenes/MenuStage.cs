using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>What the menu shows behind its buttons: a ground, a slowly turning box on the right, a camera and the sun.</summary>
public static class MenuStage
{
    public const string SunName = "Directional Light";

    public static void Build()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().fieldOfView = 60f;
        go.AddComponent<AudioListener>();
        go.transform.position = new Vector3(-1.2f, 2.6f, -6f);
        go.transform.LookAt(new Vector3(-1.2f, 0.8f, 0f));
        MakeGround();
        MakeTurningBox();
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

    private static void MakeTurningBox()
    {
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.name = "Caixa";
        box.transform.position = new Vector3(1.4f, 0.8f, 0f);
        box.transform.localScale = new Vector3(1.2f, 1.2f, 1.2f);
        box.transform.rotation = Quat.Euler(0f, 25f, 0f);
        box.GetComponent<MeshRenderer>().sharedMaterial = new Material(new Color(0.92f, 0.45f, 0.12f)) { name = "Laranja" };
        box.AddComponent<MenuSpinner>();
    }
}
