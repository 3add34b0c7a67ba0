using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The colours of a rider figure.</summary>
public class RiderLook
{
    public Color jacket = new(0.1f, 0.22f, 0.55f);
    public Color trousers = new(0.16f, 0.2f, 0.3f);
    public Color helmet = new(0.95f, 0.95f, 0.95f);
}
