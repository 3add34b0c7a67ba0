namespace Motoca.Engine;

/// <summary>Axes and buttons from the engine's input manager (keyboard and mouse).</summary>
public sealed class KeyboardMovementInput : IMovementInput
{
    public static readonly KeyboardMovementInput Instance = new();

    public float GetAxis(string name) => Input.GetAxis(name);

    public bool GetButton(string name) => Input.GetButton(name);
}
