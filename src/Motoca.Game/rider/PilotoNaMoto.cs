using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// On the riding set ("Motoqueiro"): the seated rider figure of the ridden bike is drawn only while the riding
/// set is on, so the rider who got off is not also seen sitting on the bike. Only the drawing changes; the
/// figure's behaviours go on as they are.
/// </summary>
public class PilotoNaMoto : Behaviour
{
    public const string FigureNode = "Piloto";

    protected override void OnEnable() => ShowFigure(true);

    protected override void OnDisable() => ShowFigure(false);

    private static void ShowFigure(bool shown)
    {
        foreach (var bike in GameObject.FindObjectsOfType<BikeControl>())
        {
            if (!bike.activeControl) continue;
            var body = bike.bikeSetting?.MainBody;
            var figure = body != null ? body.Find(FigureNode) : null;
            if (figure == null) continue;
            foreach (var renderer in figure.GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.enabled = shown;
        }
    }
}
