using Motoca.Engine;

namespace Motoca.Game;

/// <summary>One bike the shop sells: its object name, how it is shown, its price, paint and tuning.</summary>
public sealed class MotoDaLoja
{
    /// <summary>Base object name; the game scene's copy adds "_offline", the network template "_Online".</summary>
    public string nome;
    public string titulo;
    public string descricao;
    public int preco;
    public Color pintura;
    public Color acabamento;
    public Color banco;
    public float massa = 250f;
    /// <summary>0..1 figures for the shop's bars.</summary>
    public float potencia, velocidade, controle;
    public Action<BikeSetting> ajuste;
    /// <summary>Extra parts that make the bike look like itself (top box, windscreen...), added to the body.</summary>
    public Action<Transform, MotoDaLoja> acessorios;
}
