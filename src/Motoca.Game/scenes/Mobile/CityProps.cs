/*
 * Adds the city's interactive and decorative pieces under the world, each from its own method,
 * none of which needs another to have run first. The pieces get their behaviour from components
 * attached here; these methods only place objects and hand over references. Things that appear on
 * approach, the gate button and the welcome sign, start inactive and are driven by a component on
 * a separate trigger volume, which stays active while they are hidden.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The small moving parts: the club's colour light, a gate that opens from a button beside it, a welcome sign
/// that appears when the bike rides in, a turning sign, a billboard stretched to the screen, pedestrians that
/// wander the sidewalks, and markers for whoever builds the city.
/// </summary>
public static class CityProps
{
    /// <summary>
    /// A reference point on the street's centre line, (-36, 0, -92), and not the gate's own
    /// position: the gate stands 11 m west of it. Gate and Markers both measure from here, so
    /// moving it moves the gate, its volume and its marker together.
    /// </summary>
    public static readonly Vector3 GateAt = new(CityLayout.StreetLine(-1), 0f, -CityLayout.Pitch - 20f);

    public static void Build(MobileSceneContext ctx)
    {
        Club(ctx.world);
        Gate(ctx);
        WelcomeSign(ctx.world);
        TurningSign(ctx.world);
        Billboard(ctx.world);
        Pedestrians(ctx.world);
        Markers(ctx.world);
    }

    private static void Club(Transform world)
    {
        var (i, j) = CityLayout.ClubBlock;
        var centre = CityLayout.BlockCentre(i, j);
        CityPaint.Slab(world, "Boate", centre, 7f, new Vector3(26f, 7f, 26f), new Color(0.15f, 0.1f, 0.2f));
        CityJobs.Sign(world, "BOATE", centre + new Vector3(-13.1f, 5.5f, 0f), new Color(0.6f, 0.1f, 0.6f), -90f);
        var lamp = CityPaint.Slab(world, "Luz da boate", centre + new Vector3(-14f, 0f, 0f), 7.5f, new Vector3(0.6f, 0.6f, 0.6f), Color.white);
        lamp.transform.localPosition += new Vector3(0f, 0f, 0f);
        // The renderer is given another material instead of having its colour changed, because the
        // white one from CityPaint is shared by the other white slabs.
        lamp.GetComponent<MeshRenderer>().sharedMaterial = ModelParts.Glow("Luz da boate", new Color(0.9f, 0.3f, 0.9f));
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.range = 22f;
        light.intensity = 2f;
        lamp.AddComponent<RGBLuzDinamica>();
    }

    /// <summary>A gate across a side lot; the button beside it (on foot) calls <see cref="PortaAuto.Abrir"/>.</summary>
    private static void Gate(MobileSceneContext ctx)
    {
        // Half a street plus 3 m west of the centre line puts the gate at x = -47, 3 m inside the
        // block's edge at x = -44.
        var gate = CityPaint.Slab(ctx.world, "Portao", GateAt + new Vector3(-CityLayout.Street / 2f - 3f, 0f, 0f), 2.4f,
            new Vector3(0.4f, 2.4f, 6f), new Color(0.35f, 0.35f, 0.38f));
        var open = new GameObject("Aberto");
        open.transform.SetParent(ctx.world, false);
        // The open position is 6.5 m along Z from the closed one, so the 6 m gate clears its
        // opening with half a metre to spare. Both objects are direct children of the world, which
        // is what makes their local positions comparable.
        open.transform.localPosition = gate.transform.localPosition + new Vector3(0f, 0f, 6.5f);
        var porta = gate.AddComponent<PortaAuto>();
        porta.Portao = gate;
        porta.Aberto = open;
        var button = Ui.Button(ctx.footCanvas.GetComponent<Canvas>(), "AbrirPortao", "Abrir portão", porta.Abrir, 22)
            .At(UiAnchor.Bottom, new Vector2(0f, 220f), new Vector2(200f, 54f));
        // The volume lies on the street side, centred 4 m in front of the gate. It holds the
        // button through OffCanvas, and the button starts hidden.
        var volume = CityJobs.Volume(ctx.world, "AreaPortao", GateAt + new Vector3(-CityLayout.Street / 2f + 1f, 0f, 0f), new Vector3(6f, 3f, 8f));
        volume.AddComponent<OffCanvas>().Canvas1 = button.gameObject;
        button.gameObject.SetActive(false);
    }

    /// <summary>
    /// The sign hangs under a node so that switching the node hides all of it. The trigger volume
    /// is a sibling, not a child, because it would otherwise be switched off with the sign. It
    /// spans the whole street at z = -30, 10 m before the sign at z = -20 for a rider heading
    /// towards positive Z.
    /// </summary>
    private static void WelcomeSign(Transform world)
    {
        var sign = ModelParts.Node(world, "Placa de boas-vindas", new Vector3(CityLayout.StreetLine(0), 0f, -20f));
        CityJobs.Sign(sign, "BEM-VINDO À CIDADE!", new Vector3(0f, 4.5f, 0f), new Color(0.1f, 0.5f, 0.25f));
        sign.gameObject.SetActive(false);
        var volume = CityJobs.Volume(world, "Trigger", new Vector3(CityLayout.StreetLine(0), 0f, -30f), new Vector3(CityLayout.Street, 3f, 4f));
        var trigger = volume.AddComponent<Trigger>();
        trigger.Tagi = Tags.Bike;
        trigger.Objeto = sign.gameObject;
    }

    /// <summary>
    /// Only the board turns: Rotate sits on its root, and the post is a separate slab. The collider
    /// has the same size as the drawn board and shares its root, so the two turn together. The
    /// board's lower edge is at 3.8 - 0.6 = 3.2 m, just clear of the 3 m post.
    /// </summary>
    private static void TurningSign(Transform world)
    {
        var at = new Vector3(20f, 0f, -20f);
        CityPaint.Slab(world, "Poste da placa", at, 3f, new Vector3(0.2f, 3f, 0.2f), new Color(0.3f, 0.3f, 0.3f));
        var sign = new GameObject("Placa giratoria");
        sign.transform.SetParent(world, false);
        sign.transform.localPosition = at + new Vector3(0f, 3.8f, 0f);
        sign.AddComponent<BoxCollider>().size = new Vector3(2.4f, 1.2f, 0.2f);
        ModelParts.Shape(sign.transform, "Placa", PrimitiveType.Cube, ModelParts.Paint("Placa giratoria", new Color(0.95f, 0.8f, 0.1f)),
            Vector3.Zero, new Vector3(2.4f, 1.2f, 0.2f));
        sign.AddComponent<Rotate>();
    }

    private static void Billboard(Transform world)
    {
        var at = new Vector3(-CityLayout.Pitch, 0f, CityLayout.StreetLine(0) - CityLayout.Street / 2f - 3f);
        foreach (var x in new[] { -2.5f, 2.5f })
            CityPaint.Slab(world, "Poste do outdoor", at + new Vector3(x, 0f, 0f), 5f, new Vector3(0.3f, 5f, 0.3f), new Color(0.3f, 0.3f, 0.3f));
        // With its top at 8 m and a height of 3 m, the board's lower edge meets the tops of the 5
        // m posts.
        var board = CityPaint.Slab(world, "Outdoor", at, 8f, new Vector3(3f, 3f, 0.3f), new Color(0.95f, 0.35f, 0.2f));
        board.AddComponent<Scale>();
    }

    private static void Pedestrians(Transform world)
    {
        var shirts = new[] { new Color(0.9f, 0.2f, 0.2f), new Color(0.2f, 0.5f, 0.9f), new Color(0.2f, 0.7f, 0.3f), new Color(0.9f, 0.8f, 0.2f) };
        // On sidewalks a block or more from the square, so they do not wander into the parked bikes at once.
        var spots = new[]
        {
            new Vector3(-98f, 0f, 70f), new Vector3(98f, 0f, -70f), new Vector3(70f, 0f, 98f), new Vector3(-70f, 0f, -98f),
            new Vector3(142f, 0f, 26f), new Vector3(-26f, 0f, 142f),
        };
        // Each spot is 2 m inside the edge of its block, which keeps the figure off the asphalt at
        // the start. Six spots share four shirts, so the fifth and sixth pedestrians wear the
        // first and second colours again.
        for (var n = 0; n < spots.Length; n++)
        {
            var go = new GameObject("Pedestre");
            go.transform.SetParent(world, false);
            go.transform.localPosition = spots[n];
            // Kinematic, so that physics forces do not push the body against the NavMeshAgent that
            // moves it. The position is set before the agent is added, so the agent starts at its
            // spot and not at the world's origin.
            go.AddComponent<Rigidbody>().isKinematic = true;
            // The figure stands on the root's feet; its capsule covers it from the ground to the top of the head.
            var figure = ModelParts.Node(go.transform, "Figura", new Vector3(0f, 1f, 0f));
            figure.gameObject.AddComponent<CapsuleCollider>();
            var agent = go.AddComponent<NavMeshAgent>();
            agent.speed = 1.4f;
            agent.radius = 0.4f;
            go.AddComponent<bl_RandomBot>().Radius = 30f;
            ModelParts.Shape(figure, "Corpo", PrimitiveType.Capsule, ModelParts.Paint("Camisa", shirts[n % shirts.Length]),
                Vector3.Zero, new Vector3(0.5f, 0.6f, 0.4f));
            ModelParts.Shape(figure, "Cabeca", PrimitiveType.Sphere, ModelParts.Paint("Pele", new Color(0.8f, 0.6f, 0.45f)),
                new Vector3(0f, 0.75f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        }
    }

    private static void Markers(Transform world)
    {
        foreach (var (name, at) in new[] { ("Marco praca", Vector3.Zero), ("Marco policia", CityLayout.PoliceStart), ("Marco portao", GateAt) })
        {
            var marker = ModelParts.Node(world, name, at);
            marker.gameObject.AddComponent<GizmoObject>().GColor = new Color(1f, 0.2f, 0.8f);
        }
    }
}
