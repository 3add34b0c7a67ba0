using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The riding feel of a bike as its editor values: engine pull, gearbox, top speed and grip, set together. Light
/// wheels and grippy tyres keep the back wheel rolling with the road instead of spinning, so the engine's rpm
/// follows the speed and the automatic gearbox climbs one gear at a time; a shift point in the engine's strong
/// band keeps it pulling; brakes a tyre can hold keep the bike on its wheels when stopping hard.
/// </summary>
public sealed class AjusteDeMoto
{
    public float potencia;
    public float[] marchas;
    public float trocaAcima;
    public float velocidadeMaxima;
    public float aderencia;
    public float direcao = 30f;
    public float empinadaMaxima = 40f;

    public const float PesoDaRoda = 100f;
    public const float Freio = 2500f;

    /// <summary>Writes these values into a bike's tuning record.</summary>
    public void Aplicar(BikeSetting s)
    {
        s.bikePower = potencia;
        s.shiftPower = potencia * 1.25f;
        s.gears = (float[])marchas.Clone();
        s.shiftUpRPM = trocaAcima;
        s.LimitForwardSpeed = velocidadeMaxima;
        s.stiffness = aderencia;
        // The hand-brake drift loses the same share of grip as with plain tyres.
        s.slipBrake = 3f * aderencia;
        s.brakePower = Freio;
        s.maxSteerAngle = direcao;
        s.maxWheelie = empinadaMaxima;
    }

    /// <summary>The wheels that go with it.</summary>
    public static void Rodas(WheelSetting w) => w.Weight = PesoDaRoda;
}
