using Motoca.Engine;

namespace Motoca.Game;

/// <summary>What differs between the bikes built from the one template: name, paint and tuning.</summary>
public class BikeTemplateOptions
{
    /// <summary>Name of the bike's root object (the shop and the loaders find bikes by it).</summary>
    public string name = "Moto";
    public Color bodyColor = new(0.8f, 0.08f, 0.08f);
    public Color trimColor = new(0.12f, 0.12f, 0.13f);
    public Color seatColor = new(0.05f, 0.05f, 0.05f);
    public Color wheelColor = new(0.06f, 0.06f, 0.06f);
    public float mass = 1000f;
    public ControlMode controlMode = ControlMode.simple;
    public bool activeControl;
    /// <summary>Canvas for the speed label and the exit button; null puts them on a canvas of the bike's own.</summary>
    public Transform hud;
    /// <summary>Build the exit button tagged "Sair" (one is expected per scene).</summary>
    public bool exitButton = true;
    /// <summary>Changes to the tuning record after the defaults are in (power, gearbox, grip...).</summary>
    public Action<BikeSetting> tuning;
    /// <summary>
    /// The seated figure shows only while the bike has the controls (<see cref="SeatedRider"/>). Off for a bike whose
    /// figure someone else shows and hides (the networked bike's mount handshake).
    /// </summary>
    public bool seatedRider = true;
    /// <summary>Automatic gearbox; null takes this run's choice (<see cref="Cambio"/>).</summary>
    public bool? automaticGear;
    /// <summary>Changes to the wheel settings (radius, mass, suspension travel).</summary>
    public Action<WheelSetting> wheels;
}
