using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The web addresses the menu uses, configuration with defaults that the environment overrides without rebuilding:
/// <c>MOTOCA_STORE_PAGE</c> (the app store's web site, default https://play.google.com) and
/// <c>MOTOCA_PROMO_BASE</c> (where the recommended games' list "jogos.txt" and pictures "jogo1.png"… are served,
/// default http://127.0.0.1:8642/, what the sample server in docs/recommended serves).
/// </summary>
public static class Enderecos
{
    public const string StoreVariable = "MOTOCA_STORE_PAGE";
    public const string PromoVariable = "MOTOCA_PROMO_BASE";
    public const string DefaultStore = "https://play.google.com";
    public const string DefaultPromo = "http://127.0.0.1:8642/";
    public const string ListName = "jogos.txt";

    /// <summary>The store's web site, without a trailing slash.</summary>
    public static string LojaWeb => WebAddress(StoreVariable, DefaultStore).TrimEnd('/');

    /// <summary>The folder address the recommended games come from, with a trailing slash.</summary>
    public static string Promocao
    {
        get
        {
            var address = WebAddress(PromoVariable, DefaultPromo);
            return address.EndsWith('/') ? address : address + "/";
        }
    }

    public static string ListaDeJogos => Promocao + ListName;

    /// <summary>The picture of slot i (counted from 0): "jogo1.png" for slot 0.</summary>
    public static string ImagemDoJogo(int slot) => Promocao + "jogo" + (slot + 1) + ".png";

    /// <summary>The variable's value when it is an absolute http(s) address, else the default (with a log line when it was not).</summary>
    public static string WebAddress(string variable, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable)?.Trim();
        if (string.IsNullOrEmpty(value)) return fallback;
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return value;
        Log.Warning($"{variable}: \"{value}\" is not an http or https address; using {fallback}.");
        return fallback;
    }
}
