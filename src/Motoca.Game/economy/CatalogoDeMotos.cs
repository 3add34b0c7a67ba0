using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The bikes of the shop, in display order, and the matching lock flags of the bike selection.</summary>
public static class CatalogoDeMotos
{
    public static readonly IReadOnlyList<MotoDaLoja> Todas = new[]
    {
        new MotoDaLoja
        {
            nome = "Tatu", titulo = "Tatu 125", preco = 5000,
            descricao = "Econômica e valente: a moto de entrega da cidade.",
            pintura = new Color(0.95f, 0.72f, 0.12f), acabamento = new Color(0.2f, 0.2f, 0.22f), banco = new Color(0.3f, 0.18f, 0.1f),
            potencia = 0.35f, velocidade = 0.4f, controle = 0.85f,
            ajuste = s =>
            {
                s.bikePower = 95f;
                s.shiftPower = 115f;
                s.LimitForwardSpeed = 150f;
                s.maxSteerAngle = 32f;
            },
            acessorios = Bau,
        },
        new MotoDaLoja
        {
            nome = "Carcara", titulo = "Carcará 300", preco = 15000,
            descricao = "Naked ágil para rodar o dia todo e dar grau no fim de semana.",
            pintura = new Color(0.9f, 0.42f, 0.08f), acabamento = new Color(0.92f, 0.92f, 0.94f), banco = new Color(0.05f, 0.05f, 0.05f),
            potencia = 0.6f, velocidade = 0.65f, controle = 0.7f,
            ajuste = s =>
            {
                s.bikePower = 125f;
                s.shiftPower = 155f;
                s.LimitForwardSpeed = 200f;
            },
            acessorios = Farolete,
        },
        new MotoDaLoja
        {
            nome = "Relampago", titulo = "Relâmpago 1000", preco = 40000,
            descricao = "Esportiva de pista: potência de sobra e bolha para cortar o vento.",
            pintura = new Color(0.25f, 0.85f, 0.2f), acabamento = new Color(0.06f, 0.06f, 0.07f), banco = new Color(0.1f, 0.1f, 0.1f),
            potencia = 0.95f, velocidade = 0.95f, controle = 0.5f,
            ajuste = s =>
            {
                s.bikePower = 170f;
                s.shiftPower = 215f;
                s.LimitForwardSpeed = 260f;
                s.maxSteerAngle = 26f;
                s.maxWheelie = 45f;
            },
            acessorios = Bolha,
        },
    };

    public static IEnumerable<string> Nomes => Todas.Select(m => m.nome);

    public static IEnumerable<int> Precos => Todas.Select(m => m.preco);

    /// <summary>Lock flags of the selection screen before any unlock: the first bike is free, the others locked.</summary>
    public static IEnumerable<int> Travas => Todas.Select((_, i) => i == 0 ? 0 : 1);

    public static MotoDaLoja Por(string nome) => Todas.FirstOrDefault(m => m.nome == nome);

    // A delivery top box behind the seat.
    private static void Bau(Transform body, MotoDaLoja m)
    {
        var paint = ModelParts.Paint(m.nome + "-bau", new Color(0.9f, 0.9f, 0.88f));
        ModelParts.Shape(body, "Bau", PrimitiveType.Cube, paint, BikeModel.At(0f, 1.0f, -0.66f), new Vector3(0.4f, 0.32f, 0.36f));
        ModelParts.Shape(body, "BauFaixa", PrimitiveType.Cube, ModelParts.Paint(m.nome + "-faixa", m.pintura),
            BikeModel.At(0f, 1.0f, -0.66f), new Vector3(0.41f, 0.07f, 0.37f));
    }

    // A round headlamp shell above the fork.
    private static void Farolete(Transform body, MotoDaLoja m) =>
        ModelParts.Shape(body, "Farolete", PrimitiveType.Sphere, ModelParts.Paint(m.nome + "-farolete", m.acabamento),
            BikeModel.At(0f, 0.98f, 0.64f), new Vector3(0.22f, 0.2f, 0.16f));

    // A tinted windscreen and a belly pan.
    private static void Bolha(Transform body, MotoDaLoja m)
    {
        var glass = ModelParts.Paint(m.nome + "-bolha", new Color(0.35f, 0.5f, 0.6f, 0.55f));
        ModelParts.Shape(body, "Bolha", PrimitiveType.Cube, glass, BikeModel.At(0f, 1.02f, 0.5f), new Vector3(0.3f, 0.22f, 0.02f),
            Quat.Euler(-35f, 0f, 0f));
        ModelParts.Shape(body, "Ponteira", PrimitiveType.Cube, ModelParts.Paint(m.nome + "-ponteira", m.pintura),
            BikeModel.At(0f, 0.3f, 0.1f), new Vector3(0.32f, 0.12f, 0.5f));
    }
}
