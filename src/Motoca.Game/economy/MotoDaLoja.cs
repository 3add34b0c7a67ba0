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
    /// <summary>
    /// Rigid-body mass. The body carries wheels of 1000 kg each and is pushed by 10000 N in the air and on a
    /// reset, so it is sized like the template's bike; lighter bodies only pull half as hard on the same tyres.
    /// </summary>
    public float massa = 1000f;
    /// <summary>0..1 figures for the shop's bars.</summary>
    public float potencia, velocidade, controle;
    public Action<BikeSetting> ajuste;
    /// <summary>Wheel size, mass and suspension travel; null keeps the template's.</summary>
    public Action<WheelSetting> rodas;
    /// <summary>Extra parts that make the bike look like itself (top box, windscreen...), added to the body.</summary>
    public Action<Transform, MotoDaLoja> acessorios;
}
