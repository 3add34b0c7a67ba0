using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The bikes of the shop, in display order, and the matching lock flags of the bike selection.</summary>
public static class CatalogoDeMotos
{
    /// <summary>The delivery bike: four short gears, gentle and easy to steer, tops out first.</summary>
    public static readonly AjusteDeMoto Tatu = new()
    {
        potencia = 45f,
        marchas = new[] { -10f, 11f, 5.5f, 4.2f, 3.3f },
        trocaAcima = 3000f,
        velocidadeMaxima = 115f,
        aderencia = 2f,
        direcao = 32f,
    };

    /// <summary>The naked: five gears, a strong pull, quick to 150.</summary>
    public static readonly AjusteDeMoto Carcara = new()
    {
        potencia = 75f,
        marchas = new[] { -10f, 9f, 4.5f, 3.6f, 2.9f, 2.3f },
        trocaAcima = 3300f,
        velocidadeMaxima = 150f,
        aderencia = 2.4f,
    };

    /// <summary>The sports bike: six long gears, the hardest pull and the highest speed, heavier to turn.</summary>
    public static readonly AjusteDeMoto Relampago = new()
    {
        potencia = 110f,
        marchas = new[] { -10f, 9f, 4.6f, 3.6f, 2.9f, 2.4f, 2f },
        trocaAcima = 3500f,
        velocidadeMaxima = 170f,
        aderencia = 3.4f,
        direcao = 26f,
        empinadaMaxima = 45f,
    };

    public static readonly IReadOnlyList<MotoDaLoja> Todas = new[]
    {
        new MotoDaLoja
        {
            nome = "Tatu", titulo = "Tatu 125", preco = 5000,
            descricao = "Econômica e valente: a moto de entrega da cidade.",
            pintura = new Color(0.95f, 0.72f, 0.12f), acabamento = new Color(0.2f, 0.2f, 0.22f), banco = new Color(0.3f, 0.18f, 0.1f),
            potencia = 0.35f, velocidade = 0.4f, controle = 0.85f,
            ajuste = Tatu.Aplicar,
            rodas = AjusteDeMoto.Rodas,
            acessorios = Bau,
        },
        new MotoDaLoja
        {
            nome = "Carcara", titulo = "Carcará 300", preco = 15000,
            descricao = "Naked ágil para rodar o dia todo e dar grau no fim de semana.",
            pintura = new Color(0.9f, 0.42f, 0.08f), acabamento = new Color(0.92f, 0.92f, 0.94f), banco = new Color(0.05f, 0.05f, 0.05f),
            potencia = 0.6f, velocidade = 0.65f, controle = 0.7f,
            ajuste = Carcara.Aplicar,
            rodas = AjusteDeMoto.Rodas,
            acessorios = Farolete,
        },
        new MotoDaLoja
        {
            nome = "Relampago", titulo = "Relâmpago 1000", preco = 40000,
            descricao = "Esportiva de pista: potência de sobra e bolha para cortar o vento.",
            pintura = new Color(0.25f, 0.85f, 0.2f), acabamento = new Color(0.06f, 0.06f, 0.07f), banco = new Color(0.1f, 0.1f, 0.1f),
            potencia = 0.95f, velocidade = 0.95f, controle = 0.5f,
            ajuste = Relampago.Aplicar,
            rodas = AjusteDeMoto.Rodas,
            acessorios = Bolha,
        },
    };

    public static IEnumerable<string> Nomes => Todas.Select(m => m.nome);

    public static IEnumerable<int> Precos => Todas.Select(m => m.preco);

    /// <summary>Lock flags of the selection screen before any unlock: the first bike is free, the others locked.</summary>
    public static IEnumerable<int> Travas => Todas.Select((_, i) => i == 0 ? 0 : 1);

    /// <summary>The bike of that object name, or null. The shop's card asks every frame: a plain loop, no lambda.</summary>
    public static MotoDaLoja Por(string nome)
    {
        for (var i = 0; i < Todas.Count; i++)
            if (Todas[i].nome == nome) return Todas[i];
        return null;
    }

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
