using System.Collections;
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The recommended-games panel: downloads a list of links and one picture per slot, one request at a time, shows
/// each slot's picture as it arrives and opens the slot's link when tapped. A picture already in place is not
/// fetched again; one that failed is tried again at the next <see cref="Reload"/>.
/// </summary>
public class RecommendedGames : Behaviour
{
    public List<Image> targetSprite = new();
    public List<string> ImagesURL = new();
    public string gameLinks;
    public GameObject Loading;

    /// <summary>Seconds one download may take before it counts as failed.</summary>
    public float tempoLimiteSeg = WebRequest.DefaultTimeoutSeconds;

    public WebRequest currentRequest;
    public List<Texture2D> slotTextures = new();
    public List<string> slotLinks = new();
    public int loadedCount;

    private readonly HashSet<int> falharam = new();
    private Coroutine lista;
    private Coroutine imagens;

    /// <summary>Pictures requested since the panel started.</summary>
    public int picturesRequested { get; private set; }

    protected override void Start()
    {
        slotTextures = new List<Texture2D>();
        slotLinks = new List<string>();
        foreach (var _ in targetSprite)
        {
            slotTextures.Add(Placeholder());
            slotLinks.Add(null);
        }
        Reload();
    }

    private static Texture2D Placeholder()
    {
        var texture = new Texture2D(4, 4) { name = "placeholder" };
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) texture.SetPixel(x, y, new Color(0.5f, 0.5f, 0.5f));
        texture.Apply();
        return texture;
    }

    public void Reload()
    {
        if (lista != null) StopCoroutine(lista);
        if (imagens != null) StopCoroutine(imagens);
        lista = imagens = null;
        Liberar();
        if (Loading != null) Loading.SetActive(true);
        lista = StartCoroutine(BaixarLista());
    }

    public void LoadAd(int slot)
    {
        if (slot < 0 || slot >= slotLinks.Count || string.IsNullOrEmpty(slotLinks[slot])) return;
        var link = slotLinks[slot];
        if (link.Contains("https", StringComparison.Ordinal))
        {
            // Only a real web address goes to the browser; a line that merely mentions "https" opens nothing.
            if (EnderecoWeb(link)) Application.OpenURL(link);
            else Log.Warning($"RecommendedGames: slot {slot} holds \"{link}\", which is not a web address; nothing opened");
            return;
        }
        var tools = FindObjectOfType<MenuTools>();
        if (tools == null)
        {
            Log.Error("RecommendedGames: no MenuTools in the scene to open the store page with");
            return;
        }
        tools.OpenGooglePlay(link);
    }

    private static bool EnderecoWeb(string link) =>
        Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The links of a list: lines split at CR and LF, blank lines and "//" or "#" comments dropped.</summary>
    public static List<string> LerLinks(string text)
    {
        var links = new List<string>();
        foreach (var line in (text ?? "").Split('\r', '\n'))
        {
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal) || line.StartsWith('#')) continue;
            links.Add(line);
        }
        return links;
    }

    private IEnumerator BaixarLista()
    {
        currentRequest = WebRequest.GetText(gameLinks, tempoLimiteSeg);
        yield return currentRequest;
        if (currentRequest.error != null) Log.Warning($"RecommendedGames: the link list {gameLinks} did not arrive: {currentRequest.error}");
        var links = LerLinks(currentRequest.text);
        for (var k = 0; k < Math.Min(links.Count, slotLinks.Count); k++) slotLinks[k] = links[k];
        Liberar();
        lista = null;
        imagens = StartCoroutine(BaixarImagens());
    }

    private IEnumerator BaixarImagens()
    {
        for (var i = 0; i < ImagesURL.Count && i < targetSprite.Count; i++)
        {
            if (i < loadedCount && !falharam.Contains(i)) continue;
            picturesRequested++;
            currentRequest = WebRequest.GetTexture(ImagesURL[i], tempoLimiteSeg);
            yield return currentRequest;
            Colocar(i, currentRequest);
            Liberar();
            if (i >= loadedCount) loadedCount++;
        }
        if (Loading != null) Loading.SetActive(false);
        imagens = null;
    }

    private void Colocar(int slot, WebRequest request)
    {
        if (request.texture != null)
        {
            slotTextures[slot] = request.texture;
            falharam.Remove(slot);
        }
        else
        {
            falharam.Add(slot);
            Log.Warning($"RecommendedGames: the picture of slot {slot} ({ImagesURL[slot]}) did not arrive: {request.error}");
        }
        var texture = slotTextures[slot];
        var image = targetSprite[slot];
        image.sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), Vector2.Zero, 100f);
        image.gameObject.SetActive(true);
    }

    private void Liberar()
    {
        currentRequest?.Dispose();
        currentRequest = null;
    }

    protected override void OnDestroy()
    {
        Liberar();
    }
}
