using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The language choice: three groups of sixteen objects already written in Brazilian Portuguese, English and
/// Spanish; choosing one shows its group and hides the other two. Nothing is translated while playing and the
/// choice is not kept: each load of the scene shows the groups as built.
/// </summary>
public class TRADUÇAO : Behaviour
{
    public const int GroupSize = 16;

    public List<GameObject> buttonBR = new();
    public List<GameObject> buttonEM = new();
    public List<GameObject> buttonEspanha = new();

    public void BR() => Mostrar(ingles: false, portugues: true, espanhol: false);

    public void EM() => Mostrar(ingles: true, portugues: false, espanhol: false);

    public void ESPA() => Mostrar(ingles: false, portugues: false, espanhol: true);

    // English first, then Portuguese, then Spanish: an object in two groups ends as its last group says.
    private void Mostrar(bool ingles, bool portugues, bool espanhol)
    {
        Aplicar(buttonEM, ingles, nameof(buttonEM));
        Aplicar(buttonBR, portugues, nameof(buttonBR));
        Aplicar(buttonEspanha, espanhol, nameof(buttonEspanha));
    }

    // A group shorter than sixteen sets what it has and says so, rather than stopping half-way through the others.
    private void Aplicar(List<GameObject> grupo, bool visivel, string nome)
    {
        var count = grupo?.Count ?? 0;
        if (count < GroupSize) Log.Warning($"TRADUÇAO: {nome} has {count} of its {GroupSize} objects");
        for (var i = 0; i < Math.Min(count, GroupSize); i++)
            if (grupo[i] != null) grupo[i].SetActive(visivel);
    }
}
