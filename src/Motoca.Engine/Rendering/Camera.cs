using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A perspective view of the scene from the object's position along its forward axis. Of all enabled cameras
/// the one with the highest <see cref="depth"/> is drawn (the most recently enabled one when depths tie).
/// Screen points are in pixels from the bottom-left corner; the third value is the distance along the view.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;

    public float farClipPlane = 1000f;

    /// <summary>Among enabled cameras, the highest depth draws.</summary>
    public float depth;

    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;

    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers drawn: bit n set draws objects of layer n. Everything by default.</summary>
    public int cullingMask = -1;

    /// <summary>
    /// The camera game code calls the main one: the first enabled camera tagged "MainCamera", otherwise the
    /// camera that draws; null when no camera is enabled.
    /// </summary>
    public static Camera? main => CurrentWorld?.MainCamera;

    /// <summary>Every enabled camera.</summary>
    public static Camera[] allCameras => CurrentWorld?.Cameras.ToArray() ?? Array.Empty<Camera>();

    public static int allCamerasCount => CurrentWorld?.Cameras.Count ?? 0;

    /// <summary>Width over height of the screen.</summary>
    public float aspect => (float)Screen.width / Math.Max(1, Screen.height);

    public int pixelWidth => Screen.width;

    public int pixelHeight => Screen.height;

    /// <summary>True when a layer is drawn by this camera.</summary>
    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    /// <summary>A world point as (pixels from the left, pixels from the bottom, distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.width, v.Y * Screen.height, v.Z);
    }

    /// <summary>A world point in viewport units: (0, 0) bottom-left, (1, 1) top-right, then the distance.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var q = ToView(world);
        var t = HalfHeightPerDistance();
        var z = MathF.Abs(q.Z) < 1e-6f ? 1e-6f : q.Z;
        var ndcX = q.X / (z * t * aspect);
        var ndcY = q.Y / (z * t);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, q.Z);
    }

    /// <summary>The world point seen at a screen point, at the given distance (its z) in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.width, screen.Y / Math.Max(1, Screen.height), screen.Z));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        FromView(ViewDirection(viewport.X, viewport.Y) * viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Screen.width, screen.Y / Math.Max(1, Screen.height), screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z);

    /// <summary>The ray from the near plane through a screen point (its z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) =>
        ViewportPointToRay(new Vector3(screen.X / Screen.width, screen.Y / Math.Max(1, Screen.height), 0f));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var view = ViewDirection(viewport.X, viewport.Y);
        var origin = FromView(view * nearClipPlane);
        return new Ray(origin, transform.TransformDirection(view));
    }

    protected internal override void OnEnable() => RenderWorld.For(gameObject).AddCamera(this);

    protected internal override void OnDisable() => RenderWorld.For(gameObject).RemoveCamera(this);

    private static RenderWorld? CurrentWorld => GameRuntime.Current is { } rt ? RenderWorld.Of(rt) : null;

    private float HalfHeightPerDistance() => MathF.Tan(Math.Clamp(fieldOfView, 1e-3f, 179f) * Mathf.Deg2Rad * 0.5f);

    /// <summary>The view-space vector through a viewport point whose distance along the view is 1.</summary>
    private Vector3 ViewDirection(float vx, float vy)
    {
        var t = HalfHeightPerDistance();
        return new Vector3((vx * 2f - 1f) * t * aspect, (vy * 2f - 1f) * t, 1f);
    }

    private Vector3 ToView(Vector3 world) =>
        Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));

    private Vector3 FromView(Vector3 view) => transform.position + Vector3.Transform(view, transform.rotation);
}
