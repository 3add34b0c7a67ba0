/*
 * Sets up the chase and its way out. Build places the station, creates the car at
 * CityLayout.PoliceStart and hangs the music and the hidden arrest panel on it, then gives the two
 * alert components a reference to that same car. The boost zones come last and are built from the
 * BoostZones table, each as a volume carrying Atrair with painted stripes over it. The caller gets
 * the car back, already wired.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The police: the station, the car waiting on the street beside it with the chase music, shown by the alert
/// (<see cref="Ativar"/>, <see cref="FindPulica"/>), the arrest panel whose button credits 200 and goes to the menu,
/// and the boost zones on the long straights, painted orange on the road.
/// </summary>
public static class CityPolice
{
    /// <summary>Boost zones: the middle of a block's length on a long street, and whether the street runs along X.</summary>
    public static readonly (Vector3 at, bool alongX)[] BoostZones =
    {
        (new Vector3(0f, 0f, CityLayout.StreetLine(1)), true),
        (new Vector3(CityLayout.StreetLine(-1), 0f, -CityLayout.Pitch), false),
        (new Vector3(-2f * CityLayout.Pitch, 0f, CityLayout.StreetLine(-2)), true),
        (new Vector3(CityLayout.StreetLine(2), 0f, 2f * CityLayout.Pitch), false),
    };

    public static Policia Build(MobileSceneContext ctx)
    {
        Station(ctx.world);
        var car = CarroDePolicia.Build(CityLayout.PoliceStart, 0f);
        car.Musica = Music(car.transform);
        car.Preso = ArrestPanel(ctx.hudCanvas);
        var marker = car.gameObject.AddComponent<HudMarker>();
        marker.color = new Color(0.2f, 0.4f, 1f);
        marker.label = "Polícia";
        // The alert components sit on an object of their own, so hiding the car does not switch
        // them off with it. Both must point at the same car object.
        var alert = new GameObject("Ativar");
        alert.AddComponent<Ativar>().Pulica = car.gameObject;
        alert.AddComponent<FindPulica>().Pulica = car.gameObject;
        var zones = ModelParts.Node(ctx.world, "Zonas de turbo", Vector3.Zero);
        foreach (var (at, alongX) in BoostZones) Zone(zones, at, alongX);
        return car;
    }

    /// <summary>
    /// The block's centre is (72, 0, 72) and the building is shifted 8 m west, so its west wall
    /// stands at x = 72 - 8 - 12 = 52. The sign hangs at x = 51.9, just outside that wall, turned
    /// to face the street where the car waits. The blue band is 0.4 m wider than the walls so that
    /// it stands proud of them.
    /// </summary>
    private static void Station(Transform world)
    {
        var (i, j) = CityLayout.PoliceBlock;
        var centre = CityLayout.BlockCentre(i, j);
        CityPaint.Slab(world, "Delegacia", centre + new Vector3(-8f, 0f, 0f), 9f, new Vector3(24f, 9f, 30f), new Color(0.85f, 0.87f, 0.92f));
        CityPaint.Slab(world, "Faixa da delegacia", centre + new Vector3(-8f, 0f, 0f), 9.6f, new Vector3(24.4f, 0.6f, 30.4f), new Color(0.1f, 0.2f, 0.55f));
        CityJobs.Sign(world, "POLÍCIA", centre + new Vector3(-20.1f, 6f, 0f), new Color(0.1f, 0.2f, 0.55f), -90f);
    }

    private static GameObject Music(Transform car)
    {
        var music = new GameObject("Musica");
        music.transform.SetParent(car, false);
        var source = music.AddComponent<AudioSource>();
        source.clip = ClipSynth.Notes("perseguicao", new[] { 196f, 233f, 262f, 233f, 196f, 175f, 196f, 262f }, 0.16f, 0.25f);
        source.loop = true;
        return music;
    }

    /// <summary>
    /// The button is created with a null callback because its handler lives on Descontar, which can
    /// only be added once the button's object exists. KeyAsFinger ties the Return key to the same
    /// button. The panel is switched off last and returned, so the car holds the reference needed
    /// to show it.
    /// </summary>
    private static GameObject ArrestPanel(GameObject hud)
    {
        var panel = Ui.Panel(hud.GetComponent<Canvas>(), "Preso", new Color(0.05f, 0.05f, 0.12f, 0.85f))
            .At(UiAnchor.Center, Vector2.Zero, new Vector2(560f, 260f));
        Ui.Text(panel, "Titulo", "Você foi preso!", 44, TextAnchor.MiddleCenter, Color.white)
            .At(UiAnchor.Top, new Vector2(0f, -60f), new Vector2(520f, 70f)).fontStyle = FontStyle.Bold;
        var button = Ui.Button(panel, "Descontar", "Voltar ao menu (+R$ 200)", null, 24)
            .At(UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(380f, 64f));
        var pay = button.gameObject.AddComponent<Descontar>();
        button.onClick.AddListener(pay.DescontarPreso);
        button.gameObject.AddComponent<KeyAsFinger>().key = KeyCode.Return;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static void Zone(Transform parent, Vector3 at, bool alongX)
    {
        // The volume is 8 m long in the direction of travel and spans the full 16 m street, so a
        // bike cannot pass beside it on the road.
        var size = alongX ? new Vector3(8f, 4f, CityLayout.Street) : new Vector3(CityLayout.Street, 4f, 8f);
        var zone = CityJobs.Volume(parent, "Atrair", at, size);
        zone.AddComponent<Atrair>();
        var orange = ModelParts.Paint("Faixa de turbo", new Color(1f, 0.5f, 0.05f));
        // Four stripes, at -3, -1, 1 and 3 m along the street, stay within the 8 m volume.
        for (var s = -3f; s <= 3f; s += 2f)
        {
            // A height of 0.012 lifts the stripes just above the white lane dashes at 0.01. At x =
            // 0 a dash lies in the same spot, and equal heights would make the two surfaces
            // flicker.
            var offset = alongX ? new Vector3(s, 0.012f, 0f) : new Vector3(0f, 0.012f, s);
            var stripe = alongX ? new Vector3(0.9f, 0.02f, CityLayout.Street - 1f) : new Vector3(CityLayout.Street - 1f, 0.02f, 0.9f);
            ModelParts.Shape(parent, "Faixa de turbo", PrimitiveType.Cube, orange, at + offset, stripe);
        }
    }
}
