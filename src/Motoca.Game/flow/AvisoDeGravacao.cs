using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Tells the player, once a run, that progress cannot be saved (a read-only data folder, a disk that
/// refuses writes): a panel for a few seconds on the first menu that sees the problem. The game plays
/// on with its progress in memory.
/// </summary>
public class AvisoDeGravacao : Behaviour
{
    public const string Inicio = "Seu progresso não pode ser salvo: ";
    public const string Fim = ". Você pode jogar, mas o que fizer agora não fica guardado.";

    public GameObject painel;
    public Text texto;
    public float segundos = 8f;

    /// <summary>Set once the player has been told in this run.</summary>
    public static bool avisado;

    private float resta;

    protected override void Start()
    {
        var problema = Store.Current.SaveProblem;
        if (problema == null || avisado)
        {
            painel.SetActive(false);
            return;
        }
        avisado = true;
        texto.text = Inicio + problema + Fim;
        painel.SetActive(true);
        resta = segundos;
        Log.Warning("Aviso ao jogador: " + texto.text);
    }

    protected override void Update()
    {
        if (resta <= 0f) return;
        resta -= Time.unscaledDeltaTime;
        if (resta <= 0f) painel.SetActive(false);
    }
}
