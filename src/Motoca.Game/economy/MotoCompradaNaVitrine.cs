using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The shop screen's bought look: while the bike on show is bought its price gives way to a "Comprada" label,
/// and the moment a purchase goes through (from the buy button or after a rewarded advert) the item button is
/// refreshed, so the player sees "Usar" at once rather than on the next page.
/// </summary>
public sealed class MotoCompradaNaVitrine : Behaviour
{
    public const string Texto = "Comprada";

    /// <summary>True while the bike on show is bought.</summary>
    public Func<bool> comprada;
    /// <summary>Shown while the bike on show is not bought (the price and its plate).</summary>
    public List<GameObject> preco = new();
    /// <summary>Shown while it is bought.</summary>
    public GameObject selo;
    /// <summary>Run when the bike on show turns bought: the item button's refresh.</summary>
    public Action aoComprar;

    private bool? shown;

    protected override void LateUpdate()
    {
        if (comprada is null) return;
        var bought = comprada();
        if (bought == shown) return;
        var justBought = shown == false && bought;
        shown = bought;
        foreach (var part in preco) part.SetActive(!bought);
        if (selo != null) selo.SetActive(bought);
        if (justBought) aoComprar?.Invoke();
    }
}
