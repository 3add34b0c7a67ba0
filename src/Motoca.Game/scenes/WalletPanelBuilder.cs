/*
 * Builds the wallet panel and puts the DinheiroCarteira on the panel's own object, then hands it
 * the labels it writes to. The caller may pass a cover for the skins grid, which the wallet keeps;
 * without one that field is null. The returned component is what callers use for payments such as
 * the diamond exchange.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The wallet on screen: money, diamonds and the hint that adverts give diamonds, top left.</summary>
public static class WalletPanelBuilder
{
    public const string InstaHint = "Assista a um anúncio e ganhe diamantes!";

    /// <summary>The wallet panel, 330 × 118, with its top-left corner at <paramref name="at"/> from the canvas's.</summary>
    public static DinheiroCarteira Build(Component canvas, GameObject skinsCover = null, Vector2? at = null)
    {
        var panel = EconomyUi.Painel(canvas, "Carteira", EconomyUi.Escuro, UiAnchor.TopLeft, at ?? new Vector2(20f, -20f), new Vector2(330f, 118f));
        panel.raycastTarget = false;
        var coin = EconomyUi.Painel(panel, "Moeda", EconomyUi.Verde, UiAnchor.TopLeft, new Vector2(14f, -14f), new Vector2(36f, 36f));
        EconomyUi.Rotulo(coin, "Cifrao", "R$", 16, UiAnchor.Center, Vector2.Zero, new Vector2(36f, 36f), TextAnchor.MiddleCenter, Color.white, true)
            .Pivot(new Vector2(0.5f, 0.5f));
        var gem = EconomyUi.Painel(panel, "Diamante", EconomyUi.Diamante, UiAnchor.TopLeft, new Vector2(20f, -64f), new Vector2(24f, 24f));
        // A square turned by 45 degrees makes the gem, with no picture needed.
        gem.transform.localRotation = Quat.Euler(0f, 0f, 45f);

        var wallet = panel.gameObject.AddComponent<DinheiroCarteira>();
        // Both amounts start as empty text; the builder sets no figures itself.
        wallet.dinheirotxt = EconomyUi.Rotulo(panel, "Dinheiro", "", 32, UiAnchor.TopLeft, new Vector2(62f, -8f), new Vector2(260f, 46f), bold: true);
        wallet.diamantestxt = EconomyUi.Rotulo(panel, "Diamantes", "", 28, UiAnchor.TopLeft, new Vector2(62f, -56f), new Vector2(260f, 40f),
            color: EconomyUi.Diamante, bold: true);
        // The wallet gets the hint's object, not its text, so it can be shown or hidden whole.
        wallet.insta = EconomyUi.Rotulo(panel, "Insta", InstaHint, 15, UiAnchor.TopLeft, new Vector2(14f, -94f), new Vector2(310f, 22f),
            color: new Color(1f, 1f, 1f, 0.75f)).gameObject;
        wallet.btn_bloquarParaUsarSkins = skinsCover;
        return wallet;
    }
}
