using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Fades its light through green, red, magenta and blue, 2 s per fade, on a triangle wave of the game time.
/// At each end of a fade the colour it landed on picks the next pair.
/// </summary>
public class RGBLuzDinamica : Behaviour
{
    private const float Tolerancia = 1e-10f;
    private static readonly Color Vermelho = new(1f, 0f, 0f, 1f);
    private static readonly Color Verde = new(0f, 1f, 0f, 1f);
    private static readonly Color Azul = new(0f, 0f, 1f, 1f);
    private static readonly Color Magenta = new(1f, 0f, 1f, 1f);

    private Light luz;
    private Color de;
    private Color para;

    protected override void Start()
    {
        de = Verde;
        para = Vermelho;
        luz = GetComponent<Light>();
    }

    protected override void FixedUpdate()
    {
        var r = Math.Clamp(Time.time - 4f * MathF.Floor(Time.time / 4f), 0f, 4f);
        var t = Math.Clamp((2f - MathF.Abs(r - 2f)) * 0.5f, 0f, 1f);
        luz.color = new Color(
            de.r + (para.r - de.r) * t, de.g + (para.g - de.g) * t, de.b + (para.b - de.b) * t, de.a + (para.a - de.a) * t);
        EscolherPar(luz.color);
    }

    private void EscolherPar(Color agora)
    {
        if (Igual(agora, Vermelho)) (de, para) = (Magenta, Vermelho);
        else if (Igual(agora, Verde)) (de, para) = (Verde, Vermelho);
        else if (Igual(agora, Azul)) (de, para) = (Verde, Azul);
        else if (Igual(agora, Magenta)) (de, para) = (Magenta, Azul);
    }

    private static bool Igual(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < Tolerancia;
    }
}
