using System.Numerics;
using Motoca.Engine;

namespace Motoca.Desktop;

/// <summary>
/// The four side planes of a camera's view, for dropping what lies wholly to the left, right, above or below the
/// picture before it is drawn (the near and far limits are checked apart).
/// </summary>
internal readonly struct ViewCone
{
    private readonly Vector3 eye, forward, right, up;
    private readonly float tanX, tanY, secX, secY;

    public ViewCone(Camera camera, float aspect)
    {
        var t = camera.transform;
        eye = t.position;
        forward = t.forward;
        right = t.right;
        up = t.up;
        tanY = MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
        tanX = tanY * MathF.Max(aspect, 0.01f);
        secX = MathF.Sqrt(1f + tanX * tanX);
        secY = MathF.Sqrt(1f + tanY * tanY);
    }

    /// <summary>False only when the sphere lies wholly outside one side plane.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var d = centre - eye;
        var along = Vector3.Dot(d, forward);
        var across = MathF.Abs(Vector3.Dot(d, right));
        var high = MathF.Abs(Vector3.Dot(d, up));
        // Distance from the plane through the eye at the view's edge, positive outside.
        return (across - along * tanX) / secX <= radius && (high - along * tanY) / secY <= radius;
    }
}
