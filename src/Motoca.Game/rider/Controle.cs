using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The rider's vitals, one set for the whole run. Food runs down with game time; once it is empty the rider
/// starves, losing health and stamina every 3 seconds. Health at zero is only reported ("Morreu").
/// Every active component applies the steps to the same values.
/// </summary>
public class Controle : Behaviour
{
    private const float StarvationStepSeconds = 3f;
    private const float HealthLossShare = 0.005f;
    private const float StaminaLossShare = 0.1f;

    public static float VidaCheia = 100f;
    public static float EstaminaCheia = 100f;
    public static float FomeCheia = 500f;
    public static float SedeCheia = 100f;
    public static float VidaAtual;
    public static float EstaminaAtual;
    public static float FomeAtual;
    public static float SedeAtual;

    public Image BarraVida;
    public Image BarraFome;

    private float starvationTimer;

    protected override void Start()
    {
        VidaAtual = VidaCheia;
        EstaminaAtual = EstaminaCheia;
        FomeAtual = FomeCheia;
        SedeAtual = SedeCheia;
    }

    protected override void FixedUpdate()
    {
        var dt = Time.fixedDeltaTime;
        LimitHealth();
        EatAndStarve(dt);
        ShowBars();
    }

    /// <summary>Back to the values the game starts with (tests).</summary>
    public static void ResetForTests()
    {
        VidaCheia = 100f;
        EstaminaCheia = 100f;
        FomeCheia = 500f;
        SedeCheia = 100f;
        VidaAtual = EstaminaAtual = FomeAtual = SedeAtual = 0f;
    }

    private static void LimitHealth()
    {
        if (VidaAtual >= VidaCheia)
        {
            VidaAtual = VidaCheia;
        }
        else if (VidaAtual <= 0f)
        {
            VidaAtual = 0f;
            Log.Info("Morreu");
        }
    }

    private void EatAndStarve(float dt)
    {
        FomeAtual -= dt;
        if (FomeAtual >= FomeCheia) FomeAtual = FomeCheia;
        if (FomeAtual > 0f)
        {
            starvationTimer = 0f;
            return;
        }
        FomeAtual = 0f;
        starvationTimer += dt;
        if (starvationTimer < StarvationStepSeconds) return;
        VidaAtual -= HealthLossShare * VidaCheia;
        EstaminaAtual -= StaminaLossShare * EstaminaCheia;
        starvationTimer = 0f;
    }

    private void ShowBars()
    {
        BarraVida.fillAmount = VidaAtual * (1f / VidaCheia);
        BarraFome.fillAmount = FomeAtual * (1f / FomeCheia);
    }
}
