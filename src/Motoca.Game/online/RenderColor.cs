using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The material colour of the object's renderer as one property: the shared material's, or the object's own copy's.</summary>
public class RenderColor : Behaviour
{
    /// <summary>On: read and write the shared material (every object sharing it changes). Off: the object's own copy.</summary>
    public bool useSharedMaterial = true;

    private Renderer target;

    /// <summary>Without a renderer, reading gives clear (0, 0, 0, 0) and writing does nothing.</summary>
    public Color color
    {
        get
        {
            if (Target == null) return Color.clear;
            if (!useSharedMaterial) return Target.material.color;
            return Target.sharedMaterial != null ? Target.sharedMaterial.color : Color.clear;
        }
        set
        {
            if (Target == null) return;
            if (useSharedMaterial && Target.sharedMaterial != null) Target.sharedMaterial.color = value;
            else Target.material.color = value;
        }
    }

    // Found when it wakes; looked up again if asked before that.
    private Renderer Target
    {
        get
        {
            if (target == null) target = GetComponent<Renderer>();
            return target;
        }
    }

    protected override void Awake() => target = GetComponent<Renderer>();
}
