using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Fills the menu's <see cref="TRADUÇAO"/>: each Portuguese label gets an English and a Spanish copy in the same
/// place, hidden, and the three go into their groups at the same index.
/// </summary>
public sealed class MenuLanguages
{
    private readonly TRADUÇAO language;

    public MenuLanguages(TRADUÇAO language) => this.language = language;

    public int Count => language.buttonBR.Count;

    public void Add(Text portuguese, string english, string spanish)
    {
        language.buttonBR.Add(portuguese.gameObject);
        language.buttonEM.Add(Copy(portuguese, english, " EN"));
        language.buttonEspanha.Add(Copy(portuguese, spanish, " ES"));
    }

    private static GameObject Copy(Text original, string text, string suffix)
    {
        var copy = Component.Instantiate(original.gameObject, original.transform.parent);
        copy.name = original.gameObject.name + suffix;
        copy.GetComponent<Text>().text = text;
        copy.SetActive(false);
        return copy;
    }
}
