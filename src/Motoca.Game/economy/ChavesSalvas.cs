using System.Globalization;

namespace Motoca.Game;

/// <summary>
/// Every key the game keeps in the persistent store, in one place. Keys built from a prefix and an index append
/// the index in plain decimal digits ("skin" + 12 is "skin12").
/// </summary>
public static class ChavesSalvas
{
    /// <summary>Money balance (integer).</summary>
    public const string money = "money";

    /// <summary>Diamond balance (integer).</summary>
    public const string diamantes = "diamantes";

    /// <summary>Prefix of a bike's ownership (text "ativo" once bought).</summary>
    public const string salvarcarrosPrefixo = "salvarcarros";

    /// <summary>Object name of the bike chosen in the shop (text; absent while none is chosen).</summary>
    public const string carrosEscolhida = "carrosEscolhida";

    /// <summary>Index of the bike the online-capable shop shows first (integer).</summary>
    public const string IdMotoSelect = "IdMotoSelect";

    /// <summary>Prefix of a skin's ownership (text "active" once bought, "desativado" after a reset).</summary>
    public const string skinPrefixo = "skin";

    /// <summary>"liberItem" after a skin purchase failed for lack of money (text).</summary>
    public const string recompensa = "recompensa";

    /// <summary>Index of the skin of that failed purchase (integer).</summary>
    public const string skinID = "skinID";

    /// <summary>Index of the bike chosen on the bike selection screen (integer).</summary>
    public const string IdBike = "IdBike";

    /// <summary>How many bike lock flags are saved (integer).</summary>
    public const string IdUnlockLength = "IdUnlock.Length";

    /// <summary>Prefix of a bike's lock flag (integer: not 0 = locked, 0 = unlocked).</summary>
    public const string IdUnlockPrefixo = "IdUnlock";

    /// <summary>The online nickname (text).</summary>
    public const string Apelido = "Apelido";

    /// <summary>Graphics quality level last chosen (integer).</summary>
    public const string Quality = "Quality";

    /// <summary>"True" once the menu has started (text).</summary>
    public const string FirstRun = "FirstRun";

    /// <summary>Compared with "True" when the menu starts; nothing writes it (text).</summary>
    public const string Update = "Update";

    /// <summary>Values written on the first start and read by nothing.</summary>
    public const string Resolution = "Resolution";
    public const string EngineVolume = "EngineVolume";
    public const string MusicVolume = "MusicVolume";
    public const string ShowDistance = "ShowDistance";
    public const string CoinAudio = "CoinAudio";
    public const string Car0 = "Car0";
    public const string Level0 = "Level0";

    /// <summary>Ownership text values.</summary>
    public const string ativo = "ativo";
    public const string active = "active";
    public const string desativado = "desativado";
    public const string liberItem = "liberItem";

    /// <summary>The bought flag of bike n. The shop screens ask every frame, so each key is made once.</summary>
    public static string salvarcarros(int n) =>
        (uint)n < (uint)salvarcarrosFeitas.Length ? salvarcarrosFeitas[n] ??= salvarcarrosPrefixo + Decimal(n) : salvarcarrosPrefixo + Decimal(n);

    private static readonly string[] salvarcarrosFeitas = new string[64];

    public static string skin(int n) => skinPrefixo + Decimal(n);

    public static string IdUnlock(int n) => IdUnlockPrefixo + Decimal(n);

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
