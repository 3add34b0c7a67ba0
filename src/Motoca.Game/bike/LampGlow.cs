using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Lights the lamp's own mesh while the light on the same object shines, so a flash shows by day too.</summary>
public class LampGlow : Behaviour
{
    public Color on = Color.white;
    public Color off = new(0.15f, 0.15f, 0.15f);

    private Light lamp;
    private Material material;
    private bool painted;
    private Color paintedColor;
    private Color paintedEmission;

    protected override void Awake()
    {
        lamp = GetComponent<Light>();
        material = GetComponent<MeshRenderer>().material;
    }

    protected override void LateUpdate()
    {
        var lit = lamp.enabled ? on : off;
        var glow = lamp.enabled ? on : Color.black;
        // The material is this lamp's own copy and only this paints it: a frame that asks for the same colours
        // (every bike's lights dark) leaves its colour table alone.
        if (painted && lit.Equals(paintedColor) && glow.Equals(paintedEmission)) return;
        material.color = lit;
        material.emissionColor = glow;
        (painted, paintedColor, paintedEmission) = (true, lit, glow);
    }
}
