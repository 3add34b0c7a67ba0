namespace Motoca.Game;

/// <summary>Wheel and axle nodes plus the wheel settings.</summary>
public class BikeWheels
{
    public ConnectWheel wheels = new();
    public WheelSetting setting = new();
}
