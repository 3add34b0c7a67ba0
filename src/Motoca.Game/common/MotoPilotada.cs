using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The bike the player rides: the active "Bike" whose <see cref="BikeControl.activeControl"/> is set, else the first
/// active "Bike" (a scene with one bike). Several bikes stand in the city; the first one made is not the ridden one.
/// </summary>
public static class MotoPilotada
{
    public static GameObject Atual()
    {
        var bikes = GameObject.FindGameObjectsWithTag(Tags.Bike);
        foreach (var bike in bikes)
            if (bike.GetComponent<BikeControl>() is { activeControl: true }) return bike;
        return bikes.Length > 0 ? bikes[0] : null;
    }
}
