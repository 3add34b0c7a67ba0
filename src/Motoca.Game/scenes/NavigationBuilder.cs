using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The navigation HUD (compass bar and radar) with the component that points it at the active body, and the map
/// marker that sits at the bike turned like the rider (the bikes get their HUD markers from <see cref="MotosDaCena"/>).
/// </summary>
public static class NavigationBuilder
{
    public static readonly string[] CardinalNames = { "N", "NE", "L", "SE", "S", "SO", "O", "NO" };

    public static NavigationHud Build(MobileSceneContext ctx)
    {
        var go = new GameObject("HUD");
        var hud = go.AddComponent<NavigationHud>();
        hud.cardinalNames = CardinalNames;
        hud.radarRange = 120f;
        // The compass runs along the top edge, above the riding canvas's stunt row (the dashboard dial and
        // the riding buttons fill the bottom); the radar sits on the left under the vitals and the wallet.
        hud.compassEdge = UiAnchor.Top;
        hud.compassInset = 10f;
        hud.compassWidth = 520f;
        hud.radarCorner = UiAnchor.TopLeft;
        hud.radarInset = new Vector2(16f, 240f);
        hud.radarSize = 180f;
        go.AddComponent<HudReferencia>().hud = hud;
        var below = go.AddComponent<BussolaAbaixoDasDicas>();
        below.hud = hud;
        below.aPe = ctx.footRider;
        MapMarker(ctx);
        return hud;
    }

    private static void MapMarker(MobileSceneContext ctx)
    {
        var point = new GameObject("PontoMapa");
        // Seen only from high above, as a map would see it.
        ModelParts.Shape(point.transform, "Seta", PrimitiveType.Cube, ModelParts.Glow("PontoMapa", new Color(1f, 0.85f, 0.15f)),
            new Vector3(0f, 40f, 0f), new Vector3(2f, 0.1f, 3f));
        var map = new GameObject("PlayerMap").AddComponent<PlayerMap>();
        map.Moto = ctx.activeBikeNode.transform;
        map.Player = ctx.footRider.transform;
        map.Ponto = point.transform;
    }
}
