using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// What the rider on foot reads: each axis is the larger of the keyboard's and the on-screen stick's, each
/// button is held when its key or its on-screen button (or the stick's double-tap) is held. Keys typed into a text
/// field (the online chat) do not move the rider.
/// </summary>
public sealed class TecladoEToque : IMovementInput
{
    public static readonly TecladoEToque Instance = new();

    public float GetAxis(string name)
    {
        var keys = EventSystem.Typing ? 0f : Input.GetAxis(name);
        var touch = VirtualInput.AxisValue(name);
        return MathF.Abs(touch) > MathF.Abs(keys) ? touch : keys;
    }

    public bool GetButton(string name) => (!EventSystem.Typing && Input.GetButton(name)) || VirtualInput.ButtonHeld(name);
}
