namespace Motoca.Engine;

/// <summary>
/// Where a character controller reads its axes and buttons by name. The default reads the keyboard through
/// <see cref="Input"/>; a game can hand in one that also reads its on-screen controls.
/// </summary>
public interface IMovementInput
{
    float GetAxis(string name);

    bool GetButton(string name);
}
