namespace Motoca.Engine;

/// <summary>What an advert shows: an advertiser, a slogan and a colour.</summary>
public sealed record AdCreative(string title, string slogan, Color color)
{
    private static readonly AdCreative[] Stock =
    {
        new("Pizzaria Forno Veloz", "Entrega em 20 minutos ou a próxima é por nossa conta!", new Color(0.82f, 0.2f, 0.12f)),
        new("Pneus Estrada Boa", "Leve 3, pague 2 neste fim de semana.", new Color(0.14f, 0.16f, 0.2f)),
        new("Capacetes Cabeça Feita", "Segurança com estilo para quem roda todo dia.", new Color(0.1f, 0.42f, 0.75f)),
        new("Açaí Tropical", "O mais gelado da cidade. Peça já o seu!", new Color(0.42f, 0.12f, 0.52f)),
        new("Oficina do Zé Graxa", "Revisão completa com café grátis.", new Color(0.9f, 0.55f, 0.08f)),
    };

    /// <summary>One of the stock adverts, chosen by a request's number.</summary>
    public static AdCreative For(int requestId) => Stock[(int)((uint)requestId % (uint)Stock.Length)];
}
