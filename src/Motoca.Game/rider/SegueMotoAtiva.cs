using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Keeps its object on the bike the player rides (the one whose <see cref="BikeControl.activeControl"/> is set),
/// turned with its heading only, so what hangs under it — the "Spaw" point, the enter-bike volume — stays beside
/// that bike whichever bike the shop or the bike switch made the ridden one. With no such bike it stays put.
/// </summary>
public class SegueMotoAtiva : Behaviour
{
    public BikeControl fallback;
    private readonly List<BikeControl> bikes = new();

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    /// <summary>The ridden bike, or the fallback when none is ridden.</summary>
    public BikeControl ActiveBike()
    {
        GameObject.FindObjectsOfType(bikes);
        foreach (var bike in bikes)
            if (bike.activeControl) return bike;
        return fallback && fallback.isActiveAndEnabled ? fallback : null;
    }

    private void Follow()
    {
        var bike = ActiveBike();
        if (bike == null) return;
        transform.position = bike.transform.position;
        transform.rotation = Quat.Euler(0f, bike.transform.eulerAngles.Y, 0f);
    }
}
