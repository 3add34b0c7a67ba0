/*
 * Fills the ctx.world root with the ground and its props, and writes the sky, ambient light and
 * sun into the global RenderSettings. Build must run before code that hangs things on ctx.world;
 * after that its steps only need the root, not each other. Box-shaped scenery goes through Slab,
 * which is also open to other builders, while thin paint marks use ModelParts.Shape and ramps use
 * RampBuilder. Cones are the exception to the fixed scenery, as each gets a Rigidbody.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The test ground until the city exists: an asphalt square tagged "street" with lane marks, a dirt field that
/// raises dust, ramps, walls to crash into, cones to knock over, a ring of buildings, the sun and the sky.
/// The ground's top is at height 0; asphalt covers −60..60 on both axes, the dirt field lies north of it.
/// </summary>
public static class MobileGround
{
    /// <summary>
    /// Half the side of the asphalt square. The dirt, fence and buildings are placed from it, but
    /// the lane dashes, walls, cones and asphalt ramps use literal coordinates that must be checked
    /// by hand if it changes.
    /// </summary>
    public const float AsphaltHalf = 60f;
    public static readonly Color AsphaltColor = new(0.22f, 0.22f, 0.24f);
    public static readonly Color DirtColor = new(0.52f, 0.38f, 0.22f);

    public static void Build(MobileSceneContext ctx)
    {
        // MobileShop reuses this root when it is set and makes its own "Mundo" only when it is
        // null.
        ctx.world = new GameObject("Mundo").transform;
        BuildSky();
        BuildSun(ctx.world);
        BuildAsphalt(ctx.world);
        BuildDirt(ctx.world);
        BuildRamps(ctx.world);
        BuildWalls(ctx.world);
        BuildCones(ctx.world);
        BuildBuildings(ctx.world);
        BuildFence(ctx.world);
    }

    /// <summary>A static box whose top face is at <paramref name="top"/>; it carries the tag of its surface.</summary>
    public static GameObject Slab(Transform parent, string name, Vector3 centreXZ, float top, Vector3 size, Color color,
        string tag = GameObject.Untagged, Quaternion? rotation = null)
    {
        var go = Primitives.Create(PrimitiveType.Cube, name);
        go.tag = tag;
        go.transform.SetParent(parent, false);
        go.transform.localScale = size;
        go.transform.localRotation = rotation ?? Quaternion.Identity;
        // The Y of centreXZ is ignored: the centre sits half the height below top. A wall with top
        // 2.5 and height 2.5 is centred at 1.25 and stands on 0. A rotation that tilts the box
        // would break the top-face rule; the callers here only yaw.
        go.transform.localPosition = new Vector3(centreXZ.X, top - size.Y / 2f, centreXZ.Z);
        go.GetComponent<MeshRenderer>().sharedMaterial = ModelParts.Paint(name, color);
        return go;
    }

    private static void BuildSky()
    {
        RenderSettings.skybox = Material.CreateSky("Ceu",
            new Color(0.2f, 0.42f, 0.78f), new Color(0.8f, 0.87f, 0.94f), new Color(0.35f, 0.32f, 0.28f));
        RenderSettings.ambientLight = new Color(0.55f, 0.58f, 0.65f);
    }

    private static void BuildSun(Transform world)
    {
        var go = new GameObject("Sol");
        go.transform.SetParent(world, false);
        go.transform.rotation = Quat.Euler(50f, -30f, 0f);
        var sun = go.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.shadows = LightShadows.Soft;
        // Registers this light as the scene's sun, beyond merely adding it to the world.
        RenderSettings.sun = sun;
    }

    private static void BuildAsphalt(Transform world)
    {
        var size = AsphaltHalf * 2f;
        Slab(world, "Asfalto", Vector3.Zero, 0f, new Vector3(size, 1f, size), AsphaltColor, Tags.street);
        var paint = ModelParts.Paint("Faixa", new Color(0.95f, 0.95f, 0.9f));
        var yellow = ModelParts.Paint("FaixaAmarela", new Color(0.95f, 0.78f, 0.1f));
        // Fifteen dashes, 4 long with gaps of 4, the outer ones ending at ±58, level with the edge
        // lines. Centred at 0.01 and 0.02 thick, they rest on the asphalt rather than sharing its
        // surface.
        for (var z = -56f; z <= 56f; z += 8f)
            ModelParts.Shape(world, "Faixa", PrimitiveType.Cube, paint, new Vector3(0f, 0.01f, z), new Vector3(0.25f, 0.02f, 4f));
        foreach (var x in new[] { -6f, 6f })
            ModelParts.Shape(world, "Borda", PrimitiveType.Cube, yellow, new Vector3(x, 0.01f, 0f), new Vector3(0.2f, 0.02f, size - 4f));
    }

    private static void BuildDirt(Transform world)
    {
        // Centred at z 100 and 80 deep, so it runs from 60, where the asphalt ends, to 140, with
        // both tops at 0.
        Slab(world, "Terra", new Vector3(0f, 0f, AsphaltHalf + 40f), 0f, new Vector3(AsphaltHalf * 2f, 1f, 80f), DirtColor,
            BikeSurfaces.Dirt);
        var bump = ModelParts.Paint("Monte", new Color(0.45f, 0.33f, 0.2f));
        for (var i = 0; i < 6; i++)
        {
            var x = -40f + i * 16f;
            // Odd humps sit 25 further north, so the rows alternate between z 80 and 105. Only
            // 0.35 of each 1-thick box shows above the ground.
            var z = AsphaltHalf + 20f + (i % 2) * 25f;
            var hump = Slab(world, "Monte" + i, new Vector3(x, 0f, z), 0.35f, new Vector3(6f, 1f, 3f), DirtColor, BikeSurfaces.Dirt,
                Quat.Euler(0f, i * 25f, 0f));
            // Replaces the DirtColor paint Slab has just applied, so the humps stand out from the
            // field.
            hump.GetComponent<MeshRenderer>().sharedMaterial = bump;
        }
    }

    private static void BuildRamps(Transform world)
    {
        var ramp = new Color(0.55f, 0.55f, 0.58f);
        RampBuilder.Build(world, "Rampa", new Vector3(-20f, 0f, 10f), 0f, 14f, ramp);
        RampBuilder.Build(world, "RampaGrande", new Vector3(25f, 0f, -10f), 0f, 20f, ramp);
        RampBuilder.Build(world, "RampaTerra", new Vector3(20f, 0f, AsphaltHalf + 45f), 0f, 16f, DirtColor, BikeSurfaces.Dirt);
    }

    private static void BuildWalls(Transform world)
    {
        var concrete = new Color(0.7f, 0.68f, 0.64f);
        Slab(world, "Muro", new Vector3(0f, 0f, -45f), 2.5f, new Vector3(24f, 2.5f, 1f), concrete);
        Slab(world, "MuroLateral", new Vector3(-40f, 0f, -20f), 2.5f, new Vector3(1f, 2.5f, 30f), concrete);
        var stripes = new Color(0.9f, 0.2f, 0.15f);
        // The wall's south face is at z -45.5; the stripes' near side is at -45.51, a hair clear
        // of it, so the surfaces don't coincide.
        for (var i = 0; i < 6; i++)
            ModelParts.Shape(world, "Faixa do muro", PrimitiveType.Cube, ModelParts.Paint("FaixaMuro", stripes),
                new Vector3(-10f + i * 4f, 1.25f, -45.52f), new Vector3(1.5f, 2.5f, 0.02f));
    }

    private static void BuildCones(Transform world)
    {
        var orange = ModelParts.Paint("Cone", new Color(1f, 0.45f, 0.05f));
        var white = ModelParts.Paint("FaixaCone", Color.white);
        for (var i = 0; i < 10; i++)
        {
            // Alternates sides of the centre line every 4 units, from z 18 to 54, making a slalom.
            var at = new Vector3(i % 2 == 0 ? -2f : 2f, 0f, 18f + i * 4f);
            Cone(world, at, orange, white);
        }
    }

    /// <summary>A light cone that the bike can knock over.</summary>
    private static void Cone(Transform world, Vector3 at, Material orange, Material white)
    {
        var go = new GameObject("Cone");
        go.transform.SetParent(world, false);
        // Lifts the origin by half the 0.72 box height, so the collider's bottom rests on the
        // ground; the parts below are placed around that middle.
        go.transform.localPosition = at + new Vector3(0f, 0.36f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.4f, 0.72f, 0.4f);
        go.AddComponent<Rigidbody>().mass = 3f;
        ModelParts.Shape(go.transform, "Base", PrimitiveType.Cube, orange, new Vector3(0f, -0.33f, 0f), new Vector3(0.45f, 0.06f, 0.45f));
        ModelParts.Shape(go.transform, "Corpo", PrimitiveType.Cylinder, orange, new Vector3(0f, 0f, 0f), new Vector3(0.26f, 0.32f, 0.26f));
        ModelParts.Shape(go.transform, "Faixa", PrimitiveType.Cylinder, white, new Vector3(0f, 0.08f, 0f), new Vector3(0.22f, 0.05f, 0.22f));
    }

    /// <summary>A low wall round the whole ground, so nobody rides off the edge of the world.</summary>
    private static void BuildFence(Transform world)
    {
        var grey = new Color(0.6f, 0.6f, 0.62f);
        // Kept 0.05 below zero so that the asphalt and dirt, which it passes under, stay visible.
        Slab(world, "Grama", new Vector3(0f, 0f, 40f), -0.05f, new Vector3(420f, 1f, 420f), new Color(0.3f, 0.5f, 0.22f));
        const float south = -AsphaltHalf, north = AsphaltHalf + 80f, side = AsphaltHalf, h = 1.2f;
        var length = north - south;
        // The extra 2 in length covers the corners: the side walls fill 60 to 61 on each side, and
        // this one reaches ±61. Each wall's inner face lies exactly on the ground's edge.
        Slab(world, "Cerca", new Vector3(0f, 0f, south - 0.5f), h, new Vector3(side * 2f + 2f, h, 1f), grey);
        Slab(world, "Cerca", new Vector3(0f, 0f, north + 0.5f), h, new Vector3(side * 2f + 2f, h, 1f), grey);
        Slab(world, "Cerca", new Vector3(-side - 0.5f, 0f, (south + north) / 2f), h, new Vector3(1f, h, length), grey);
        Slab(world, "Cerca", new Vector3(side + 0.5f, 0f, (south + north) / 2f), h, new Vector3(1f, h, length), grey);
    }

    private static void BuildBuildings(Transform world)
    {
        var colors = new[]
        {
            new Color(0.86f, 0.8f, 0.68f), new Color(0.65f, 0.72f, 0.8f), new Color(0.9f, 0.62f, 0.5f), new Color(0.75f, 0.82f, 0.7f),
        };
        var k = 0;
        for (var s = -50f; s <= 50f; s += 20f, k++)
        {
            // The remainder scatters the heights without randomness: k from 0 to 5 gives 8, 14,
            // 20, 11, 17, 8. The west and east rows add 3 and 1, and shift the colour index so the
            // three buildings of one pass differ.
            var h = 8f + (k * 7 % 5) * 3f;
            Slab(world, "Predio", new Vector3(s, 0f, -AsphaltHalf - 8f), h, new Vector3(14f, h, 10f), colors[k % colors.Length]);
            Slab(world, "Predio", new Vector3(-AsphaltHalf - 8f, 0f, s), h + 3f, new Vector3(10f, h + 3f, 14f), colors[(k + 1) % colors.Length]);
            Slab(world, "Predio", new Vector3(AsphaltHalf + 8f, 0f, s), h + 1f, new Vector3(10f, h + 1f, 14f), colors[(k + 2) % colors.Length]);
        }
    }
}
