using System.Collections;
using System.Globalization;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The loading screen: moves on to <see cref="cenaACarregar"/> and shows the progress on a bar and in a text.
/// In the fixed-wait mode the shown share counts the time since the application started, not since this scene
/// started, so a second visit shows a full bar at once while the wait still runs its length.
/// </summary>
public class LOAD : Behaviour
{
    /// <summary>The wait used when the editor gives zero, a negative or a non-number.</summary>
    public const float WaitWhenInvalid = 5f;

    public string cenaACarregar;
    public float TempoFixoSeg = 5f;
    public TipoDeCarregamento TipoDeCarregamento;
    public Image barraDeCarregamento;
    public Text TextoProgresso;

    private int progresso;
    private string prefixo = "";

    /// <summary>The shown progress, 0 to 100.</summary>
    public int progress => progresso;

    protected override void Start()
    {
        if (TipoDeCarregamento == TipoDeCarregamento.Carregamento) StartCoroutine(CarregarEmSegundoPlano(cenaACarregar));
        else if (TipoDeCarregamento == TipoDeCarregamento.TempoFixo) StartCoroutine(EsperarTempoFixo(cenaACarregar));
        if (TextoProgresso != null) prefixo = TextoProgresso.text;
        if (barraDeCarregamento != null)
        {
            barraDeCarregamento.type = ImageType.Filled;
            barraDeCarregamento.fillMethod = FillMethod.Horizontal;
            barraDeCarregamento.fillOrigin = 0;
        }
    }

    protected override void Update()
    {
        if (TipoDeCarregamento == TipoDeCarregamento.TempoFixo)
            progresso = (int)(Math.Clamp(Time.time / Espera, 0f, 1f) * 100f);
        if (TextoProgresso != null) TextoProgresso.text = prefixo + " " + progresso.ToString(CultureInfo.InvariantCulture) + "%";
        if (barraDeCarregamento != null) barraDeCarregamento.fillAmount = progresso / 100f;
    }

    // A wait of zero or less would divide by zero and never show a sane share; it falls back to the default.
    private float Espera => TempoFixoSeg > 0f && float.IsFinite(TempoFixoSeg) ? TempoFixoSeg : WaitWhenInvalid;

    private IEnumerator CarregarEmSegundoPlano(string cena)
    {
        var operacao = SceneManager.LoadSceneAsync(cena);
        if (operacao == null) yield break;
        while (!operacao.isDone)
        {
            progresso = (int)(operacao.progress * 100f);
            yield return null;
        }
    }

    private IEnumerator EsperarTempoFixo(string cena)
    {
        if (!(TempoFixoSeg > 0f && float.IsFinite(TempoFixoSeg)))
            Log.Warning($"LOAD: a wait of {TempoFixoSeg} s makes no sense; waiting {WaitWhenInvalid} s");
        yield return new WaitForSeconds(Espera);
        SceneManager.LoadScene(cena);
    }
}
