using Motoca.Engine;

namespace Motoca.Game;

/// <summary>A short notice about the rewarded advert (loading, unavailable), shown for a few seconds.</summary>
public sealed class AvisoDeAnuncio : Behaviour
{
    public const string Carregando = "Carregando o anúncio... toque de novo em instantes.";
    /// <summary>The shop asks for its advert only when money runs short: the notice says so.</summary>
    public const string SemDinheiro = "Falta dinheiro: um anúncio paga R$ 13.000. Toque de novo.";
    public const string SemDiamantes = "Faltam diamantes: assista a um anúncio para ganhar 100.";
    public const string Indisponivel = "Nenhum anúncio disponível agora. Tente mais tarde.";

    public Text texto;
    /// <summary>What shows and hides with the notice; the text's own object when not set.</summary>
    public GameObject painel;
    public float segundos = 3.5f;

    private float restante;

    public void Mostrar(string mensagem)
    {
        texto.text = mensagem;
        Alvo.SetActive(true);
        restante = segundos;
    }

    protected override void Update()
    {
        if (restante <= 0f) return;
        restante -= Time.unscaledDeltaTime;
        if (restante <= 0f) Alvo.SetActive(false);
    }

    private GameObject Alvo => painel != null ? painel : texto.gameObject;
}
