namespace Motoca.Engine;

/// <summary>
/// Fingers currently on the screen, read once per frame by the event system. A finger that appears goes down,
/// one that disappears goes up. The desktop window feeds only the mouse; tests and touch platforms set one.
/// </summary>
public interface ITouchSource
{
    IReadOnlyList<TouchPoint> GetTouches();
}
