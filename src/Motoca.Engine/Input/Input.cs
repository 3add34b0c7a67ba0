/*
 * Forwards every static read to the InputState of the current GameRuntime, looked up anew on each
 * call, so results follow whichever runtime is current. Keys and mouse change only when that
 * state's BeginFrame polls its source, so reads between two polls agree.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>The current runtime's keys, mouse, axes and buttons, as game code reads them.</summary>
public static class Input
{
    /// <summary>
    /// Nothing calls BeginFrame on this instance, so its keys, mouse and axes stay at rest: with no
    /// current runtime, reads give false, 0 or empty text.
    /// </summary>
    private static readonly InputState Idle = new();
    private static InputState State => GameRuntime.Current?.Input ?? Idle;

    public static float GetAxis(string name) => State.GetAxis(name);
    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);
    public static bool GetButton(string name) => State.GetButton(name);
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static Vector2 mousePosition => State.mousePosition;
    public static float mouseScrollDelta => State.mouseScrollDelta;
    public static string inputString => State.inputString;
    public static bool anyKey => State.anyKey;
    public static bool anyKeyDown => State.anyKeyDown;
}
