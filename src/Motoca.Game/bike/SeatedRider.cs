using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Shows the bike's seated rider figure only while the player rides this bike: the bike has the controls and the
/// scene's riding set (tagged "Motoqueiro") is shown. On foot, or on a parked bike, the seat stays empty. A scene
/// without a riding set shows the rider whenever the bike has the controls. While the bike lies on its back with
/// the rider still seated (a flip without a crash, or the frame a crash recovers in), the figure is not drawn: it
/// would be drawn inside the ground until the bike is back on its wheels.
/// </summary>
public class SeatedRider : Behaviour
{
    /// <summary>The rider figure's root (the node carrying <see cref="BikeAnimation"/>).</summary>
    public GameObject rider;
    /// <summary>The riding set that mounting shows and hides; looked up by its tag when the scene starts.</summary>
    public GameObject ridingSet;

    private BikeControl bike;
    private Renderer[] figure = Array.Empty<Renderer>();
    private bool figureShown = true;

    protected override void Awake() => bike = GetComponent<BikeControl>();

    // The riding set may already be hidden (a bike spawned while on foot), so inactive objects count too.
    protected override void Start()
    {
        if (ridingSet == null) ridingSet = FindRidingSet();
        figure = rider.GetComponentsInChildren<Renderer>(true);
    }

    protected override void LateUpdate()
    {
        var riding = bike.activeControl && (ridingSet == null || ridingSet.activeInHierarchy);
        if (rider.activeSelf != riding) rider.SetActive(riding);
        var onItsBack = rider.transform.IsChildOf(transform) && transform.up.Y < 0f;
        if (figureShown == !onItsBack) return;
        figureShown = !onItsBack;
        foreach (var part in figure) part.enabled = figureShown;
    }

    private GameObject FindRidingSet()
    {
        foreach (var root in gameObject.sceneOf?.GetRootGameObjects() ?? Array.Empty<GameObject>())
        {
            var found = Tagged(root.transform);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject Tagged(Transform node)
    {
        if (node.CompareTag(Tags.Motoqueiro)) return node.gameObject;
        foreach (var child in node.GetChildren())
            if (Tagged(child) is { } found) return found;
        return null;
    }
}
