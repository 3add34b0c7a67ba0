using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Picks the time of day for each visit to the scene (1 day, 2 afternoon, 3 night) and applies it every frame:
/// the night lights ("Farol") only at night, the sky of that time, the main light's colour.
/// </summary>
public class Tempo : Behaviour
{
    public static readonly Color CorDia = Cor(152, 152, 152);
    public static readonly Color CorTarde = Cor(255, 89, 15);
    public static readonly Color CorNoite = Cor(50, 0, 94);

    public GameObject farol;
    public Material dia;
    public Material tarde;
    public Material noite;
    public GameObject luz;
    public int Timecod;

    protected override void Start()
    {
        Timecod = GameRandom.Range(1, 4);
        farol = GameObject.FindWithTag(Tags.Farol);
    }

    protected override void Update()
    {
        switch (Timecod)
        {
            case 1: Aplicar(false, dia, CorDia); break;
            case 2: Aplicar(false, tarde, CorTarde); break;
            case 3: Aplicar(true, noite, CorNoite); break;
        }
    }

    private void Aplicar(bool noiteAcesa, Material ceu, Color cor)
    {
        farol.SetActive(noiteAcesa);
        RenderSettings.skybox = ceu;
        luz.GetComponent<Light>().color = cor;
    }

    private static Color Cor(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
