using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Lights the lamp's own mesh while the light on the same object shines, so a flash shows by day too.</summary>
public class LampGlow : Behaviour
{
    public Color on = Color.white;
    public Color off = new(0.15f, 0.15f, 0.15f);

    private Light lamp;
    private Material material;

    protected override void Awake()
    {
        lamp = GetComponent<Light>();
        material = GetComponent<MeshRenderer>().material;
    }

    protected override void LateUpdate()
    {
        var lit = lamp.enabled ? on : off;
        material.color = lit;
        material.emissionColor = lamp.enabled ? on : Color.black;
    }
}
