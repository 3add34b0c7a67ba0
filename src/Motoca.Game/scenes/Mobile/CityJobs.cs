using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Delivery jobs in the city: the job giver on the rider on foot, a job spot in the square with its button, eight
/// destinations spread over the map (a glowing column, marked on the compass and radar while shown), the
/// backpack on the rider, the workshop and a points panel on the dirt track.
/// </summary>
public static class CityJobs
{
    // North of the start, a little to the west: in view from the start point, clear of the HUD panels on the left.
    public static readonly Vector3 JobSpot = new(-5f, 0f, 17f);

    public static readonly Vector3[] Destinations =
    {
        new(CityLayout.StreetLine(1), 0f, 2f * CityLayout.Pitch),
        new(-2f * CityLayout.Pitch, 0f, CityLayout.StreetLine(-3)),
        new(CityLayout.StreetLine(-3), 0f, 3f * CityLayout.Pitch - 10f),
        new(3f * CityLayout.Pitch, 0f, CityLayout.StreetLine(0)),
        new(CityLayout.StreetLine(2), 0f, -2f * CityLayout.Pitch),
        new(-CityLayout.Pitch, 0f, CityLayout.StreetLine(1)),
        new(CityLayout.StreetLine(-2), 0f, -CityLayout.Pitch),
        new(2f * CityLayout.Pitch, 0f, CityLayout.StreetLine(-4)),
    };

    public static Destinos Build(MobileSceneContext ctx)
    {
        var jobs = ctx.footRider.AddComponent<Destinos>();
        jobs.btn_pos = JobButton(ctx, jobs);
        Backpack(ctx.footRider.transform);
        JobStand(ctx.world);
        var root = ModelParts.Node(ctx.world, "Entregas", Vector3.Zero);
        for (var n = 0; n < Destinations.Length; n++) Destination(root, n, Destinations[n]);
        Workshop(ctx);
        DirtTrackPanel(ctx);
        return jobs;
    }

    private static GameObject JobButton(MobileSceneContext ctx, Destinos jobs)
    {
        var button = Ui.Button(ctx.footCanvas.GetComponent<Canvas>(), "BotaoTrabalhe", "Trabalhar (T)", jobs.Viagem, 24)
            .At(UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(220f, 60f));
        button.gameObject.AddComponent<KeyAsFinger>().key = KeyCode.T;
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    private static void Backpack(Transform rider)
    {
        var pack = new GameObject("Mochila") { tag = Tags.Mochila };
        pack.transform.SetParent(rider, false);
        ModelParts.Shape(pack.transform, "Bolsa", PrimitiveType.Cube, ModelParts.Paint("Mochila", new Color(0.95f, 0.3f, 0.1f)),
            new Vector3(0f, 1.25f, -0.3f), new Vector3(0.45f, 0.5f, 0.25f));
    }

    /// <summary>A stand with a sign; the inner volume offers the job, leaving the wider one takes the offer back.</summary>
    private static void JobStand(Transform world)
    {
        var stand = new GameObject("Trabalhe aqui");
        stand.transform.SetParent(world, false);
        stand.transform.localPosition = JobSpot;
        var box = stand.AddComponent<BoxCollider>();
        box.size = new Vector3(1.2f, 2.4f, 1.2f);
        stand.transform.localPosition = JobSpot + new Vector3(0f, 1.2f, 0f);
        ModelParts.Shape(stand.transform, "Balcao", PrimitiveType.Cube, ModelParts.Paint("Balcao", new Color(0.95f, 0.6f, 0.1f)),
            Vector3.Zero, new Vector3(1.2f, 2.4f, 1.2f));
        Sign(stand.transform, "TRABALHE AQUI", new Vector3(0f, 1.9f, -0.62f), new Color(0.95f, 0.6f, 0.1f));
        Volume(world, "PontoDeTrabalho", JobSpot, new Vector3(5f, 3f, 5f), Tags.Trabalhe);
        Volume(world, "ArredorDoTrabalho", JobSpot, new Vector3(10f, 3f, 10f), Tags.Perso);
        Marker(stand, new Color(0.95f, 0.6f, 0.1f), "Trabalho");
    }

    private static void Destination(Transform root, int n, Vector3 at)
    {
        var spot = Volume(root, "Entrega " + (n + 1), at, new Vector3(8f, 4f, 8f), Tags.entregas);
        spot.AddComponent<Entrega>();
        var glow = ModelParts.Glow("Coluna de entrega", new Color(0.2f, 1f, 0.4f, 0.45f));
        // A column seen from far off; passable, so a rider goes straight through it.
        ModelParts.Shape(spot.transform, "Coluna", PrimitiveType.Cylinder, glow, new Vector3(0f, 10f, 0f), new Vector3(3f, 10f, 3f));
        Marker(spot, new Color(0.2f, 1f, 0.4f), "Entrega");
    }

    /// <summary>The workshop: an open shed whose volume shows its panel to the rider on foot.</summary>
    private static void Workshop(MobileSceneContext ctx)
    {
        var (i, j) = CityLayout.WorkshopBlock;
        var front = CityLayout.BlockCentre(i, j) + new Vector3(CityLayout.Block / 2f - 10f, 0f, 0f);
        CityPaint.Slab(ctx.world, "Oficina (galpao)", front + new Vector3(-8f, 0f, 0f), 6f, new Vector3(10f, 6f, 16f),
            new Color(0.45f, 0.5f, 0.55f));
        Sign(ctx.world, "OFICINA", front + new Vector3(-2.9f, 5f, 0f), new Color(0.2f, 0.35f, 0.6f), 90f);
        var volume = Volume(ctx.world, "Oficina", front + new Vector3(1f, 0f, 0f), new Vector3(8f, 3f, 14f), Tags.Oficina);
        Marker(volume, new Color(0.75f, 0.45f, 1f), "Oficina");
        var panel = Notice(ctx.hudCanvas, "PainelOficina", "Oficina do Zé: sua moto está em ordem. Volte sempre!");
        ctx.footRider.AddComponent<oficina>().canvasOfina = panel;
    }

    /// <summary>The big dirt lot shows a panel while the bike is on it.</summary>
    private static void DirtTrackPanel(MobileSceneContext ctx)
    {
        var volume = Volume(ctx.world, "Pista de terra", CityLayout.BlockCentre(2, -1), new Vector3(CityLayout.Block, 4f, CityLayout.Block));
        volume.AddComponent<TriggerPontos>().Painel =
            Notice(ctx.hudCanvas, "PainelPistaDeTerra", "Pista de terra: acelere e pule a rampa!", 200f);
    }

    /// <summary>A panel with one line of text in the middle of the screen, hidden until shown.</summary>
    public static GameObject Notice(GameObject canvas, string name, string text, float y = 120f)
    {
        var panel = Ui.Panel(canvas.GetComponent<Canvas>(), name, new Color(0f, 0f, 0f, 0.6f))
            .At(UiAnchor.Center, new Vector2(0f, y), new Vector2(560f, 70f));
        Ui.Text(panel, "Texto", text, 24, TextAnchor.MiddleCenter, Color.white).Stretch();
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    public static GameObject Volume(Transform parent, string name, Vector3 at, Vector3 size, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at + new Vector3(0f, size.Y / 2f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    public static void Sign(Transform parent, string text, Vector3 at, Color color, float yaw = 0f)
    {
        // Wide enough for its text in bold capitals: a long one was cut at both ends.
        var width = Math.Max(300f, text.Length * 27f + 30f);
        var canvas = Ui.WorldCanvas(parent, "Placa " + text, at, new Vector2(width, 60f), 0.01f);
        canvas.transform.localRotation = Quat.Euler(0f, yaw, 0f);
        Ui.Image(canvas, "Fundo", null, color).Stretch().raycastTarget = false;
        Ui.Text(canvas, "Texto", text, 40, TextAnchor.MiddleCenter, Color.white).Stretch().fontStyle = FontStyle.Bold;
    }

    /// <summary>A HUD marker in the colour the legend names.</summary>
    private static void Marker(GameObject on, Color color, string label)
    {
        var marker = on.AddComponent<HudMarker>();
        marker.color = color;
        marker.label = label;
    }
}
