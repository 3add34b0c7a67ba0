using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// A name label over a rider or a bike, on a world-space canvas. Up close it keeps its world size, in proportion
/// to the rider; its text never grows past <see cref="maiorTextoPx"/> on screen (a rider between the camera and
/// you would otherwise fill the view), and far off it grows just enough to stay readable.
/// </summary>
public sealed class RotuloLegivel : Behaviour
{
    /// <summary>World size of one canvas unit where the text is neither too small nor too large.</summary>
    public float metrosPorUnidade = 0.004f;
    /// <summary>The label's font size, in canvas units.</summary>
    public float alturaDoTexto = 40f;
    public float menorTextoPx = 16f;
    public float maiorTextoPx = 28f;

    private Canvas canvas;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void LateUpdate()
    {
        var camera = canvas != null ? canvas.eventCamera : Camera.main;
        if (camera == null) return;
        var depth = camera.WorldToScreenPoint(transform.position).Z;
        if (depth <= camera.nearClipPlane) return;
        var pixelsPerMetre = Screen.height / (2f * depth * MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * Mathf.Deg2Rad / 2f));
        var textPx = alturaDoTexto * metrosPorUnidade * pixelsPerMetre;
        var metres = metrosPorUnidade * Math.Clamp(textPx, menorTextoPx, maiorTextoPx) / textPx;
        var parent = transform.parent;
        var parentScale = parent == null ? 1f : parent.lossyScale.X;
        var scale = parentScale > 0f ? metres / parentScale : metres;
        transform.localScale = new Vector3(scale, scale, scale);
    }
}
