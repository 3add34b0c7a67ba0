using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The bike the player rides: the active "Bike" whose <see cref="BikeControl.activeControl"/> is set, else the first
/// active "Bike" (a scene with one bike). Several bikes stand in the city; the first one made is not the ridden one.
/// </summary>
public static class MotoPilotada
{
    // Reused so the lookup, done every frame by several components, allocates nothing (main thread only).
    private static readonly List<GameObject> bikes = new();

    public static GameObject Atual()
    {
        GameObject.FindGameObjectsWithTag(Tags.Bike, bikes);
        GameObject found = null;
        foreach (var bike in bikes)
        {
            if (bike.GetComponent<BikeControl>() is not { activeControl: true }) continue;
            found = bike;
            break;
        }
        if (found == null && bikes.Count > 0) found = bikes[0];
        bikes.Clear();
        return found;
    }
}
