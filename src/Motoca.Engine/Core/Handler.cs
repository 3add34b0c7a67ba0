namespace Motoca.Engine;

/// <summary>The per-frame handler lists the runtime keeps.</summary>
internal enum Handler
{
    FixedUpdate = 0,
    Update = 1,
    LateUpdate = 2,
    OnGUI = 3,
}
