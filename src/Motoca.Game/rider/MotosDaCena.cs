using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Keeps every bike of the offline scene in <c>touch</c> mode and marked on the HUD, including one that the shop
/// spawns at the start: a parked bike then reads none of the walking keys, only the riding canvas's buttons.
/// Only the ridden bike's marker shows: the rider mounts that one alone, so a marker on the garage's or the
/// shop window's bike would lead the player to a bike that cannot be ridden.
/// </summary>
public class MotosDaCena : Behaviour
{
    public Color markerColor = new(1f, 0.85f, 0.15f);
    /// <summary>The bikes' name in the HUD's legend.</summary>
    public string markerLabel = "Moto";
    private readonly List<BikeControl> bikes = new();

    protected override void LateUpdate()
    {
        GameObject.FindObjectsOfType(bikes);
        foreach (var bike in bikes)
        {
            if (bike.controlMode != ControlMode.touch) bike.controlMode = ControlMode.touch;
            var marker = bike.GetComponent<HudMarker>();
            if (marker == null) marker = AddMarker(bike);
            if (marker.enabled != bike.activeControl) marker.enabled = bike.activeControl;
        }
    }

    private HudMarker AddMarker(BikeControl bike)
    {
        var marker = bike.gameObject.AddComponent<HudMarker>();
        marker.color = markerColor;
        marker.label = markerLabel;
        return marker;
    }
}
