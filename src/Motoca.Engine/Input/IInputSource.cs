using System.Numerics;

namespace Motoca.Engine;

/// <summary>What the window (or a test script) tells the runtime about the keyboard and mouse, polled once per frame.</summary>
public interface IInputSource
{
    bool IsKeyHeld(KeyCode key);

    /// <summary>Mouse position in screen pixels, origin at the bottom-left corner, y up.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Button 0 left, 1 right, 2 middle.</summary>
    bool IsMouseButtonHeld(int button);

    /// <summary>Wheel movement since the last poll.</summary>
    float MouseWheel { get; }

    /// <summary>Characters typed since the last poll (for text fields).</summary>
    string TakeTypedText();
}
