/*
 * Builds the whole physics demo in code when the runtime opens the registered scene. Build sets
 * the sky and sun, lays out the solid world, and then creates the bike and the walker, which the
 * camera needs: it follows the one and sends clicks to the other. The on-screen controls come next
 * and the navigation mesh last.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// "PhysicsDemo": a test two-wheeler on a ground with boxes, crates and a ramp, driven with the arrow keys, and a
/// walker who goes wherever the player clicks on the ground (over the navigation mesh, round the wall).
/// </summary>
public static class PhysicsDemoScene
{
    public const string Name = "PhysicsDemo";
    public const string Hint = "Setas: pilotar a moto   ·   Clique no chão: o boneco vai até lá";

    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        RenderSettings.skybox = Material.CreateSky("Ceu da demo",
            new Color(0.2f, 0.42f, 0.78f), new Color(0.8f, 0.87f, 0.94f), new Color(0.35f, 0.32f, 0.28f));
        MakeSun();
        var world = new GameObject("Mundo").transform;
        MakeGround(world);
        var bike = PhysicsDemoBike.Build(new Vector3(0f, 0f, -10f));
        var walker = MakeWalker(new Vector3(-8f, 0f, 6f));
        MakeCamera(bike.transform, walker);
        MakeHint();
        // Comes after the ground, wall and boxes are in place, so the mesh can take them into
        // account; an obstacle added below this call would be missing from it.
        NavMesh.Build();
    }

    private static void MakeSun()
    {
        var go = new GameObject("Sol");
        var sun = go.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.shadows = LightShadows.Soft;
        go.transform.rotation = Quat.Euler(50f, -30f, 0f);
    }

    private static void MakeGround(Transform world)
    {
        MobileGround.Slab(world, "Chao", Vector3.Zero, 0f, new Vector3(120f, 1f, 120f), new Color(0.36f, 0.5f, 0.32f));
        var grey = new Color(0.55f, 0.55f, 0.58f);
        // Spans x from -14 to -2, straight ahead of the walker's start at x -8, so a click behind
        // it makes him walk round.
        MobileGround.Slab(world, "Parede", new Vector3(-8f, 0f, 14f), 2f, new Vector3(12f, 2f, 1f), grey);
        MobileGround.Slab(world, "Caixa 1", new Vector3(12f, 0f, 4f), 1.5f, new Vector3(3f, 1.5f, 3f), grey);
        MobileGround.Slab(world, "Caixa 2", new Vector3(-14f, 0f, -6f), 1f, new Vector3(2f, 1f, 4f), grey);
        MobileGround.Slab(world, "Caixa 3", new Vector3(18f, 0f, -14f), 3f, new Vector3(4f, 3f, 4f), grey);
        // The negative pitch raises the far end: 10 long at 10 degrees climbs about 1.7. It is
        // centred on x 0, in line with the bike's start.
        MobileGround.Slab(world, "Rampa", new Vector3(0f, 0f, 20f), 0.6f, new Vector3(5f, 1f, 10f), new Color(0.72f, 0.56f, 0.3f),
            rotation: Quat.Euler(-10f, 0f, 0f));
        // Centres run from x -4 to 2 with gaps of 0.4 between crates 0.8 wide. Their height of 0.4
        // is half a crate, so they rest on the ground, and those at x -0.4 and 0.8 stand near the
        // bike's straight path to the ramp.
        for (var i = 0; i < 6; i++) MakeCrate(world, new Vector3(-4f + i * 1.2f, 0.4f, 4f));
    }

    private static void MakeCrate(Transform world, Vector3 at)
    {
        var crate = Primitives.Create(PrimitiveType.Cube, "Caixote");
        crate.transform.SetParent(world, false);
        crate.transform.localPosition = at;
        crate.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        crate.GetComponent<MeshRenderer>().sharedMaterial = ModelParts.Paint("Madeira", new Color(0.7f, 0.48f, 0.25f));
        crate.AddComponent<Rigidbody>().mass = 20f;
    }

    private static NavMeshAgent MakeWalker(Vector3 feet)
    {
        var go = Primitives.Create(PrimitiveType.Capsule, "Boneco");
        go.transform.position = feet + new Vector3(0f, 1f, 0f);
        go.GetComponent<MeshRenderer>().sharedMaterial = ModelParts.Paint("Roupa", new Color(0.2f, 0.35f, 0.85f));
        go.AddComponent<Rigidbody>().isKinematic = true;
        var agent = go.AddComponent<NavMeshAgent>();
        // Equals the lift given to the position above, so the agent keeps the capsule's centre 1
        // above the mesh instead of sinking it.
        agent.baseOffset = 1f;
        agent.speed = 3.5f;
        agent.angularSpeed = 360f;
        return agent;
    }

    private static void MakeCamera(Transform bike, NavMeshAgent walker)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().fieldOfView = 60f;
        go.AddComponent<AudioListener>();
        // Matches PhysicsDemoCamera's default height 3 and distance 7, so the view does not glide
        // into place at the start.
        go.transform.position = bike.position + new Vector3(0f, 3f, -7f);
        go.AddComponent<PhysicsDemoCamera>().target = bike;
        // Must share the object with the Camera, which PhysicsDemoClick fetches with GetComponent.
        var click = go.AddComponent<PhysicsDemoClick>();
        click.walker = walker;
        // Parked below the ground, out of sight, until the first accepted click moves it.
        click.marker = ModelParts.Shape(null, "Destino", PrimitiveType.Cylinder, ModelParts.Glow("Destino", new Color(1f, 0.8f, 0.1f)),
            new Vector3(0f, -10f, 0f), new Vector3(0.6f, 0.02f, 0.6f));
    }

    private static void MakeHint()
    {
        var canvas = Ui.Canvas("Canvas da demo");
        BackToMenuButton.Build(canvas, UiAnchor.TopLeft, new Vector2(20f, -20f));
        PausePanelBuilder.Build();
        Ui.Text(canvas, "Dica", Hint, 26, TextAnchor.MiddleCenter, Color.white)
            .At(UiAnchor.Top, new Vector2(0f, -40f), new Vector2(1200f, 50f));
    }
}
