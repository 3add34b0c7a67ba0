using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The restaurant spot: a small diner with an awning, and in front of its door a volume that shows the
/// restaurant canvas while the rider on foot stands there. The panel offers two dishes (food) and a first-aid
/// kit (health); when the rider is already full it gives way to the full-belly notice, which "OK" closes.
/// </summary>
public static class RestaurantBuilder
{
    /// <summary>The door, north-east of the bikes, facing south so a rider walking up to it has the camera behind.</summary>
    public static readonly Vector3 Door = new(16f, 0f, 17f);
    public const float Snack = 150f;
    public const float Meal = 400f;

    public static GameObject Build(Transform world)
    {
        // The root stands at the door, so the HUD marker shows where the rider walks in.
        var root = new GameObject("Restaurante");
        root.transform.SetParent(world, false);
        root.transform.localPosition = Door;
        root.transform.localRotation = Quat.Euler(0f, 180f, 0f);
        Building(root.transform);
        var canvas = Panel(out var restaurant);
        var volume = new GameObject("AreaRestaurante");
        volume.transform.SetParent(root.transform, false);
        volume.transform.localPosition = new Vector3(0f, 1.2f, 0.6f);
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(5f, 2.4f, 3.4f);
        box.isTrigger = true;
        var off = volume.AddComponent<OffCanvas>();
        off.Canvas1 = canvas;
        var marker = root.AddComponent<HudMarker>();
        marker.color = new Color(1f, 0.45f, 0.45f);
        marker.label = "Restaurante";
        canvas.SetActive(false);
        return root;
    }

    private static void Building(Transform root)
    {
        var walls = new Color(0.93f, 0.88f, 0.76f);
        var centre = new Vector3(0f, 0f, -5f);
        var house = MobileGround.Slab(root, "Lanchonete", centre, 3.6f, new Vector3(9f, 3.6f, 8f), walls);
        house.name = "Lanchonete";
        var red = ModelParts.Paint("Toldo", new Color(0.8f, 0.12f, 0.1f));
        var white = ModelParts.Paint("ToldoBranco", Color.white);
        // The awning and the sign are solid, so the cameras' line of sight stops at them instead of passing inside.
        for (var i = 0; i < 6; i++)
            Solid(ModelParts.Shape(root, "Toldo", PrimitiveType.Cube, i % 2 == 0 ? red : white,
                new Vector3(-3.75f + i * 1.5f, 2.9f, 0.7f), new Vector3(1.5f, 0.08f, 1.6f), Quat.Euler(-15f, 0f, 0f)));
        ModelParts.Shape(root, "Porta", PrimitiveType.Cube, ModelParts.Paint("Porta", new Color(0.35f, 0.22f, 0.12f)),
            new Vector3(0f, 1.1f, -0.98f), new Vector3(1.4f, 2.2f, 0.06f));
        foreach (var x in new[] { -3f, 3f })
            ModelParts.Shape(root, "Janela", PrimitiveType.Cube, ModelParts.Paint("Vidro", new Color(0.55f, 0.75f, 0.9f)),
                new Vector3(x, 1.6f, -0.98f), new Vector3(1.8f, 1.1f, 0.06f));
        var sign = ModelParts.Glow("Letreiro", new Color(1f, 0.78f, 0.15f));
        Solid(ModelParts.Shape(root, "Letreiro", PrimitiveType.Cube, sign, new Vector3(0f, 4.2f, -1f), new Vector3(5f, 0.9f, 0.2f)));
        ModelParts.Shape(root, "Prato", PrimitiveType.Cylinder, ModelParts.Paint("Prato", Color.white),
            new Vector3(0f, 4.2f, -0.85f), new Vector3(0.7f, 0.03f, 0.7f), Quat.Euler(90f, 0f, 0f));
    }

    private static void Solid(Transform cube) => cube.gameObject.AddComponent<BoxCollider>().size = Vector3.One;

    private static GameObject Panel(out Regenerar restaurant)
    {
        var canvas = Ui.Canvas("CanvasRestaurante", sortingOrder: 12);
        restaurant = canvas.gameObject.AddComponent<Regenerar>();
        var r = restaurant;
        var panel = Ui.Image(canvas, "Restaurante", null, new Color(0.08f, 0.09f, 0.12f, 0.88f))
            .At(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(460f, 330f));
        Title(panel, "Restaurante");
        Ui.Button(panel, "Lanche", $"Lanche  (+{Snack:0} de fome)", () => r.ReporFome(Snack), 20)
            .At(UiAnchor.Top, new Vector2(0f, -90f), new Vector2(380f, 56f));
        Ui.Button(panel, "PratoFeito", $"Prato feito  (+{Meal:0} de fome)", () => r.ReporFome(Meal), 20)
            .At(UiAnchor.Top, new Vector2(0f, -160f), new Vector2(380f, 56f));
        Ui.Button(panel, "Curativo", "Curativo  (vida cheia)", r.PeporVida, 20)
            .At(UiAnchor.Top, new Vector2(0f, -230f), new Vector2(380f, 56f));
        restaurant.Restaurante = panel.gameObject;
        restaurant.barrigaCheia = Notice(canvas, panel.gameObject);
        return canvas.gameObject;
    }

    private static GameObject Notice(Canvas canvas, GameObject panel)
    {
        var notice = Ui.Image(canvas, "BarrigaCheia", null, new Color(0.08f, 0.09f, 0.12f, 0.9f))
            .At(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(460f, 200f));
        Ui.Text(notice, "Aviso", "Você está de barriga cheia!\nVolte quando estiver com fome.", 22, TextAnchor.MiddleCenter, Color.white)
            .At(UiAnchor.Top, new Vector2(0f, -20f), new Vector2(420f, 90f));
        Ui.Button(notice, "OK", "OK", () =>
        {
            notice.gameObject.SetActive(false);
            panel.SetActive(true);
        }).At(UiAnchor.Bottom, new Vector2(0f, 20f), new Vector2(160f, 54f));
        notice.gameObject.SetActive(false);
        return notice.gameObject;
    }

    private static void Title(Image panel, string text)
    {
        var title = Ui.Text(panel, "Titulo", text, 30, TextAnchor.MiddleCenter, new Color(1f, 0.8f, 0.2f))
            .At(UiAnchor.Top, new Vector2(0f, -14f), new Vector2(400f, 44f));
        title.fontStyle = FontStyle.Bold;
    }
}
