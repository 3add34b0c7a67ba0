using System.Numerics;

namespace Motoca.Engine;

/// <summary>Touches that a test (or a demo script) puts down, moves and lifts frame by frame.</summary>
public sealed class ScriptedTouches : ITouchSource
{
    private readonly Dictionary<int, Vector2> fingers = new();

    public void Down(int fingerId, Vector2 position) => fingers[fingerId] = position;

    public void Move(int fingerId, Vector2 position) => fingers[fingerId] = position;

    public void Up(int fingerId) => fingers.Remove(fingerId);

    public IReadOnlyList<TouchPoint> GetTouches() => fingers.Select(f => new TouchPoint(f.Key, f.Value)).ToList();
}
