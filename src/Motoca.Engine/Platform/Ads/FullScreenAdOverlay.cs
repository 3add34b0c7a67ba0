using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A full-screen advert on the screen: the advertiser's card, a countdown to the reward when there is one, and
/// the close button. It counts real time, so a paused game does not hold the reward back.
/// </summary>
internal sealed class FullScreenAdOverlay : Behaviour
{
    public const string ObjectName = "Anuncio em tela cheia";
    public const string CloseButtonName = "Fechar anuncio";

    // Create sets both before the overlay is handed out.
    private IAdShowing ad = null!;
    private Text countdownLabel = null!;
    private float remaining;
    private bool countdownEnded;
    private bool removed;

    public static FullScreenAdOverlay Create(IAdShowing ad)
    {
        var canvas = Ui.Canvas(ObjectName, AdOverlays.FullScreenSortingOrder);
        DontDestroyOnLoad(canvas.gameObject);
        var overlay = canvas.gameObject.AddComponent<FullScreenAdOverlay>();
        overlay.ad = ad;
        overlay.remaining = ad.countdownSeconds;
        overlay.countdownEnded = !ad.grantsReward;
        overlay.Build(canvas);
        return overlay;
    }

    /// <summary>The player closes the advert (also what the close button does).</summary>
    public void Close()
    {
        if (removed) return;
        Remove();
        ad.Closed();
    }

    /// <summary>Takes the advert off the screen without telling anyone (its advert was destroyed).</summary>
    public void Remove()
    {
        removed = true;
        if (gameObject) Destroy(gameObject);
    }

    protected internal override void Update()
    {
        if (countdownEnded || removed) return;
        remaining -= Time.unscaledDeltaTime;
        if (remaining > 0f)
        {
            countdownLabel.text = CountdownText(remaining);
            return;
        }
        countdownEnded = true;
        countdownLabel.text = "Recompensa garantida! Pode fechar o anúncio.";
        ad.CountdownEnded();
    }

    internal static string CountdownText(float seconds) => $"Recompensa em {(int)MathF.Ceiling(seconds)} s";

    private void Build(Canvas canvas)
    {
        var creative = ad.creative;
        Ui.Panel(canvas, "Fundo", new Color(0.03f, 0.03f, 0.05f, 0.94f));
        var card = Ui.Image(canvas, "Cartao", null, creative.color).At(UiAnchor.Center, Vector2.Zero, new Vector2(920f, 470f));
        Ui.Text(card, "Anunciante", creative.title, 56, TextAnchor.MiddleCenter, Color.white)
            .At(UiAnchor.Top, new Vector2(0f, -70f), new Vector2(860f, 90f)).fontStyle = FontStyle.Bold;
        Ui.Text(card, "Slogan", creative.slogan, 30, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.92f))
            .At(UiAnchor.Center, new Vector2(0f, -10f), new Vector2(820f, 110f));
        Ui.Text(card, "Unidade", "Anúncio · " + ad.adUnitId, 18, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.7f))
            .At(UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(860f, 30f));
        countdownLabel = Ui.Text(canvas, "Contagem", countdownEnded ? "Anúncio" : CountdownText(remaining), 28,
            TextAnchor.MiddleLeft, Color.white).At(UiAnchor.TopLeft, new Vector2(30f, -24f), new Vector2(700f, 50f));
        var close = Ui.Button(canvas, CloseButtonName, "Fechar", Close, 26).At(UiAnchor.TopRight, new Vector2(-24f, -20f), new Vector2(170f, 56f));
        if (close.targetGraphic is { } background) background.color = new Color(0.95f, 0.95f, 0.95f);
    }
}
