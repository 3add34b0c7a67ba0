using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The wallet and the shop hook of the offline game. The shop (<see cref="LOJA"/> with <c>CenaPrincipal</c>)
/// spawns the bike chosen in the shop where the default bike stands, and <see cref="MotoEscolhida"/> hands the
/// riding set to it; the shop's display copy (the bike it shows first) stands in front of the bike shop
/// building. The garage holds the bike picked on the selection screen (<see cref="CarregarMoto"/>).
/// </summary>
public static class MobileShop
{
    public static readonly Vector3 ShopFront = new(-9f, 0f, -8f);
    public static readonly Vector3 GarageAt = new(10f, 0f, 7f);
    public static readonly Vector3 DefaultBikeAt = new(0f, BikeModel.OriginHeight + 0.05f, 0f);

    public static void Build(MobileSceneContext ctx)
    {
        var world = ctx.world != null ? ctx.world : new GameObject("Mundo").transform;
        if (ctx.hudCanvas == null) ctx.hudCanvas = Ui.Canvas("CanvasHud", sortingOrder: 8).gameObject;
        WalletPanelBuilder.Build(ctx.hudCanvas.GetComponent<Canvas>(), at: new Vector2(16f, -110f));
        BuildShopBuilding(world);
        var shop = BuildShop(ctx);
        var hook = shop.gameObject.AddComponent<MotoEscolhida>();
        hook.loja = shop;
        hook.padrao = ctx.bike != null ? ctx.bike.GetComponent<BikeControl>() : null;
        BuildGarage(world);
    }

    /// <summary>The shop with every bike's "_offline" copy, kept under an inactive holder at the shop window.</summary>
    private static LOJA BuildShop(MobileSceneContext ctx)
    {
        var holder = new GameObject("Motos da loja");
        holder.SetActive(false);
        var shop = new GameObject("LOJA").AddComponent<LOJA>();
        shop.CenaPrincipal = true;
        shop.transform.position = ctx.bike != null ? ctx.bike.transform.position : DefaultBikeAt;
        shop.transform.rotation = ctx.bike != null ? ctx.bike.transform.rotation : Quaternion.Identity;
        foreach (var moto in CatalogoDeMotos.Todas)
        {
            var bike = MotoTemplates.BuildOffline(moto);
            bike.transform.SetParent(holder.transform, false);
            bike.transform.position = MotoTemplates.OnGround(ShopFront + new Vector3(3f, 0.05f, 0f));
            bike.transform.rotation = Quat.Euler(0f, 90f, 0f);
            shop.carros.Add(bike.gameObject);
            shop.valores.Add(moto.preco);
        }
        return shop;
    }

    private static void BuildShopBuilding(Transform world)
    {
        var building = new GameObject("Loja de motos").transform;
        building.SetParent(world, false);
        building.position = ShopFront;
        MobileGround.Slab(building, "Predio da loja", new Vector3(-4f, 0f, 0f), 4.5f, new Vector3(7f, 4.5f, 9f), new Color(0.85f, 0.85f, 0.82f));
        MobileGround.Slab(building, "Vitrine", new Vector3(-0.45f, 0f, 0f), 3.2f, new Vector3(0.1f, 3.2f, 6f), new Color(0.5f, 0.7f, 0.85f, 0.5f));
        MobileGround.Slab(building, "Toldo", new Vector3(0.6f, 0f, 0f), 3.7f, new Vector3(2.2f, 0.15f, 9f), EconomyUi.Laranja);
        MobileGround.Slab(building, "Calcada", new Vector3(1.5f, 0f, 0f), 0.08f, new Vector3(4f, 0.16f, 9f), new Color(0.6f, 0.6f, 0.6f));
        Sign(building, "Placa da loja", "LOJA DE MOTOS", new Vector3(-0.4f, 4.1f, 0f), EconomyUi.Laranja);
    }

    /// <summary>The garage: a roof on posts and the loader that shows only the bike chosen on the selection screen.</summary>
    private static void BuildGarage(Transform world)
    {
        var garage = new GameObject("Garagem").transform;
        garage.SetParent(world, false);
        garage.position = GarageAt;
        var grey = new Color(0.45f, 0.46f, 0.5f);
        MobileGround.Slab(garage, "Piso da garagem", Vector3.Zero, 0.06f, new Vector3(5f, 0.12f, 4f), new Color(0.35f, 0.36f, 0.4f));
        MobileGround.Slab(garage, "Teto", Vector3.Zero, 3.2f, new Vector3(5.4f, 0.2f, 4.4f), EconomyUi.Azul);
        foreach (var (x, z) in new[] { (-2.5f, -2f), (2.5f, -2f), (-2.5f, 2f), (2.5f, 2f) })
            MobileGround.Slab(garage, "Pilar", new Vector3(x, 0f, z), 3f, new Vector3(0.2f, 3f, 0.2f), grey);
        Sign(garage, "Placa da garagem", "GARAGEM", new Vector3(0f, 3.7f, -2.2f), EconomyUi.Azul);

        var loader = new GameObject("CarregarMoto").AddComponent<CarregarMoto>();
        loader.transform.SetParent(garage, false);
        foreach (var moto in CatalogoDeMotos.Todas)
        {
            var bike = MotoTemplates.BuildOffline(moto);
            bike.transform.position = MotoTemplates.OnGround(GarageAt + new Vector3(0f, 0.12f, 0f));
            bike.transform.rotation = Quat.Euler(0f, 200f, 0f);
            loader.bike.Add(bike.gameObject);
        }
    }

    private static void Sign(Transform parent, string name, string text, Vector3 at, Color color)
    {
        var canvas = Ui.WorldCanvas(parent, name, at, new Vector2(420f, 80f), 0.01f);
        Ui.Image(canvas, "Fundo", null, color).Stretch().raycastTarget = false;
        Ui.Text(canvas, "Texto", text, 48, TextAnchor.MiddleCenter, Color.white).Stretch().fontStyle = FontStyle.Bold;
    }
}
