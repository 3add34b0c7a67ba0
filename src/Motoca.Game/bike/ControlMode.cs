namespace Motoca.Game;

/// <summary>Where the bike takes its input from; any other value reads none at all.</summary>
public enum ControlMode
{
    /// <summary>Keyboard or joystick axes of the input manager.</summary>
    simple = 1,
    /// <summary>Values pushed in by the on-screen bike controls.</summary>
    touch = 2,
}
