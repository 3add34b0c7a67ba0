using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The settings panel: the graphics quality (remembered under "Quality"; shown at start, applied only when chosen),
/// sound on or off and the sun's shadows on or off. Sound and shadows are not remembered.
/// </summary>
public class DropDownSettings : Behaviour
{
    public Text qualityState;
    public Dropdown Som;
    public Dropdown Sombra;
    public GameObject DirectionalLight;

    /// <summary>The name shown for a quality level, or null for a level without one.</summary>
    public static string NomeDoNivel(int level) => level switch
    {
        0 => "Baixo",
        3 => "Medio",
        5 => "Ultra",
        _ => null,
    };

    protected override void Start()
    {
        MostrarNome(Store.GetInt(ChavesSalvas.Quality, 0));
        MostrarEstadoAtual();
        Som.onValueChanged.AddListener(_ => SomVoid(Som));
        Sombra.onValueChanged.AddListener(_ => SombraVoid(Sombra));
    }

    public void SetQualityLevel(int level)
    {
        Store.SetInt(ChavesSalvas.Quality, level);
        QualitySettings.SetQualityLevel(level, false);
        MostrarNome(level);
    }

    public void SomVoid(Dropdown change)
    {
        if (Som.value == 0) AudioListener.volume = 1f;
        else if (Som.value == 1) AudioListener.volume = 0f;
    }

    public void SombraVoid(Dropdown change)
    {
        var sun = DirectionalLight.GetComponent<Light>();
        if (Sombra.value == 1) sun.shadows = LightShadows.None;
        else if (Sombra.value == 0) sun.shadows = LightShadows.Soft;
    }

    /// <summary>
    /// The sound lasts the run and the shadows the scene, so a panel opened later shows them as they are, not its
    /// first option (a panel saying "Ligado" over a silent game).
    /// </summary>
    private void MostrarEstadoAtual()
    {
        Som.SetValueWithoutNotify(AudioListener.volume == 0f ? 1 : 0);
        var sun = DirectionalLight != null ? DirectionalLight.GetComponent<Light>() : null;
        if (sun != null) Sombra.SetValueWithoutNotify(sun.shadows == LightShadows.None ? 1 : 0);
    }

    private void MostrarNome(int level)
    {
        var name = NomeDoNivel(level);
        if (name != null) qualityState.text = name;
    }
}
