using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The texts of a screen that the language flags rewrite, beside <see cref="TRADUÇAO"/>'s sixteen objects per
/// language: a label that another component shows and hides (the wallet's advert hint), which a hidden copy per
/// language would fight with, and the options of a drop-down, which are not objects at all. Each holds its three
/// texts in the order Portuguese, English, Spanish; the flags call the same three operations on both components.
/// </summary>
public sealed class TextosNoIdioma : Behaviour
{
    public const int Portugues = 0, Ingles = 1, Espanhol = 2;

    public List<Rotulo> rotulos = new();
    public List<Opcoes> opcoes = new();

    /// <summary>One label in the three languages.</summary>
    public sealed class Rotulo
    {
        public Text texto;
        public string[] idiomas = [];
    }

    /// <summary>The options of one drop-down in the three languages; the chosen option stays chosen.</summary>
    public sealed class Opcoes
    {
        public Dropdown lista;
        public string[][] idiomas = [];
    }

    public void BR() => Aplicar(Portugues);

    public void EM() => Aplicar(Ingles);

    public void ESPA() => Aplicar(Espanhol);

    public void Add(Text texto, string portugues, string ingles, string espanhol) =>
        rotulos.Add(new Rotulo { texto = texto, idiomas = [portugues, ingles, espanhol] });

    public void Add(Dropdown lista, string[] portugues, string[] ingles, string[] espanhol) =>
        opcoes.Add(new Opcoes { lista = lista, idiomas = [portugues, ingles, espanhol] });

    private void Aplicar(int idioma)
    {
        foreach (var r in rotulos)
            if (r.texto != null && idioma < r.idiomas.Length) r.texto.text = r.idiomas[idioma];
        foreach (var o in opcoes)
        {
            if (o.lista == null || idioma >= o.idiomas.Length) continue;
            var textos = o.idiomas[idioma];
            for (var i = 0; i < o.lista.options.Count && i < textos.Length; i++) o.lista.options[i].text = textos[i];
            o.lista.RefreshShownValue();
        }
    }
}
