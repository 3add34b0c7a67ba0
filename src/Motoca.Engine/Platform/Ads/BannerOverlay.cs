using System.Numerics;

namespace Motoca.Engine;

/// <summary>A banner on the screen: the advertiser's strip at the top or the bottom, tappable.</summary>
internal sealed class BannerOverlay : Behaviour
{
    public const string ObjectName = "Banner de anuncio";

    /// <summary>Canvas units per point of the banner's size on the 1280 × 720 canvas.</summary>
    public const float Scale = 1.5f;

    // Create sets the banner and builds the rest before the overlay is handed out.
    private BannerView banner = null!;
    private Image strip = null!;
    private Text title = null!, slogan = null!;

    public static BannerOverlay Create(BannerView banner)
    {
        var canvas = Ui.Canvas(ObjectName, AdOverlays.BannerSortingOrder);
        DontDestroyOnLoad(canvas.gameObject);
        var overlay = canvas.gameObject.AddComponent<BannerOverlay>();
        overlay.banner = banner;
        overlay.Build(canvas);
        return overlay;
    }

    /// <summary>The strip's rectangle, for tests and for the window to leave room.</summary>
    public RectTransform rect => strip.rectTransform;

    /// <summary>Shows the banner's current advert.</summary>
    public void Refresh()
    {
        var creative = banner.creative;
        strip.color = creative.color;
        title.text = creative.title;
        slogan.text = creative.slogan;
    }

    public void Remove()
    {
        if (gameObject) Destroy(gameObject);
    }

    private void Build(Canvas canvas)
    {
        var size = new Vector2(banner.size.width, banner.size.height) * Scale;
        var top = banner.position == AdPosition.Top;
        strip = Ui.Image(canvas, "Faixa", null, Color.gray).At(top ? UiAnchor.Top : UiAnchor.Bottom, Vector2.Zero, size);
        strip.gameObject.AddComponent<Button>().onClick.AddListener(() => banner.Clicked());
        var badge = Ui.Image(strip, "Selo", null, new Color(1f, 0.8f, 0.1f)).At(UiAnchor.TopLeft, new Vector2(4f, -4f), new Vector2(36f, 18f));
        Ui.Text(badge, "Texto", "Ad", 13, TextAnchor.MiddleCenter, Color.black).Stretch().raycastTarget = false;
        title = Ui.Text(strip, "Anunciante", "", 20, TextAnchor.MiddleLeft, Color.white).Stretch(48f, 34f, 8f, 2f);
        title.fontStyle = FontStyle.Bold;
        title.raycastTarget = false;
        slogan = Ui.Text(strip, "Slogan", "", 15, TextAnchor.MiddleLeft, new Color(1f, 1f, 1f, 0.9f)).Stretch(48f, 4f, 8f, 38f);
        slogan.raycastTarget = false;
        slogan.horizontalOverflow = HorizontalWrapMode.Overflow;
    }
}
