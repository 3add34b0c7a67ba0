using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The crouch toggle: the first press turns the crouch collider on, the second turns it off again.</summary>
public class Agachar : Behaviour
{
    public int agachamento;
    private BoxCollider box;

    public void AgacharVoid() => agachamento += 1;

    protected override void Update()
    {
        if (box == null) box = GetComponent<BoxCollider>();
        box.enabled = agachamento == 1;
        // Three presses inside one frame would otherwise leave the count past 2 and the toggle dead for good.
        if (agachamento >= 2) agachamento = 0;
    }
}
