using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Escape in play opens the pause panel and stops game time (physics, timers, routines) and the sound until
/// "Continuar" or Escape again. Escape first closes the settings panel when that is open over the pause panel.
/// Leaving the scene while paused gives time back, so the next scene never starts frozen.
/// </summary>
public class PausaDoJogo : Behaviour
{
    /// <summary>The panel shown while paused.</summary>
    public GameObject painel;
    /// <summary>Optional: the settings panel opened from the pause panel.</summary>
    public GameObject configuracoes;
    /// <summary>False in a game that others share (online): the panel shows, time runs on.</summary>
    public bool pararTempo = true;

    private float timeScaleBefore = 1f;

    public bool pausado { get; private set; }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (configuracoes != null && configuracoes.activeSelf) configuracoes.SetActive(false);
        else if (pausado) Continuar();
        else Pausar();
    }

    public void Pausar()
    {
        if (pausado) return;
        pausado = true;
        painel.SetActive(true);
        if (!pararTempo) return;
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        AudioListener.pause = true;
    }

    public void Continuar()
    {
        if (configuracoes != null) configuracoes.SetActive(false);
        painel.SetActive(false);
        if (!pausado) return;
        pausado = false;
        GiveTimeBack();
    }

    public void AbrirConfiguracoes()
    {
        if (configuracoes != null) configuracoes.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (pausado) GiveTimeBack();
    }

    private void GiveTimeBack()
    {
        if (!pararTempo) return;
        Time.timeScale = timeScaleBefore;
        AudioListener.pause = false;
    }
}
