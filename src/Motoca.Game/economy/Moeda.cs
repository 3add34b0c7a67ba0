using System.Globalization;

namespace Motoca.Game;

/// <summary>How the game writes money and diamonds: Brazilian currency ("R$ 1.234,00") and plain whole numbers.</summary>
public static class Moeda
{
    /// <summary>The culture data of the machine for Brazilian Portuguese (needs ICU; never the invariant culture).</summary>
    public static readonly CultureInfo ptBR = CultureInfo.GetCultureInfo("pt-BR");

    public static string Dinheiro(int amount) => amount.ToString("C", ptBR);

    public static string Diamantes(int count) => count.ToString(CultureInfo.InvariantCulture);
}
