using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A camera that circles a target at a distance: dragging with the right mouse button anywhere, or with the
/// left button or a finger that went down on the right half of the screen away from any on-screen control,
/// turns it; the wheel zooms. It follows smoothly and pulls in when a wall stands between it and the target.
/// When it is switched on it starts behind the target.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public Transform? target;

    /// <summary>Height above the target's origin that the camera looks at, metres.</summary>
    public float pivotHeight = 1.5f;
    public float distance = 4.5f;
    public float minDistance = 1.5f;
    public float maxDistance = 9f;

    /// <summary>Degrees: yaw about the vertical, pitch down from level.</summary>
    public float yaw;
    public float pitch = 12f;
    public float minPitch = -25f;
    public float maxPitch = 70f;

    public float degreesPerPixel = 0.25f;

    /// <summary>How quickly the view catches up with the target (per second).</summary>
    public float followSharpness = 14f;

    public int collisionLayers = Physics.DefaultRaycastLayers;

    /// <summary>Space kept between the camera and a wall in the way, metres.</summary>
    public float wallMargin = 0.25f;

    private readonly HashSet<int> fingersSeen = new();
    private int dragging = NoDrag;
    private Vector2 lastPointer;
    private Vector3 pivot;
    private const int NoDrag = int.MinValue;

    protected internal override void OnEnable()
    {
        dragging = NoDrag;
        if (target is null || !target) return;
        yaw = Quat.ToEuler(target.rotation).Y;
        pivot = Pivot(target);
        Place(target, 1f);
    }

    protected internal override void LateUpdate()
    {
        if (target is null || !target) return;
        TurnByMouse();
        TurnByTouch();
        var wheel = Input.mouseScrollDelta;
        if (wheel != 0f) distance = Mathf.Clamp(distance - wheel * 0.8f, minDistance, maxDistance);
        Place(target, 1f - MathF.Exp(-followSharpness * Time.deltaTime));
    }

    /// <summary>Turns the view by a pointer movement in pixels (right and up).</summary>
    public void Turn(Vector2 pixels)
    {
        yaw = (yaw + pixels.X * degreesPerPixel) % 360f;
        pitch = Mathf.Clamp(pitch - pixels.Y * degreesPerPixel, minPitch, maxPitch);
    }

    private void TurnByMouse()
    {
        var position = Input.mousePosition;
        if (Input.GetMouseButtonDown(1)) Begin(-2, position);
        else if (Input.GetMouseButtonDown(0) && MayStartAt(position)) Begin(-1, position);
        if (dragging == -1 && !Input.GetMouseButton(0) || dragging == -2 && !Input.GetMouseButton(1))
        {
            dragging = NoDrag;
            return;
        }
        if (dragging is -1 or -2) Follow(position);
    }

    private void TurnByTouch()
    {
        var touches = EventSystem.current?.touchSource?.GetTouches();
        if (touches is null) return;
        var down = new HashSet<int>();
        foreach (var touch in touches)
        {
            down.Add(touch.fingerId);
            if (fingersSeen.Add(touch.fingerId) && dragging == NoDrag && MayStartAt(touch.position)) Begin(touch.fingerId, touch.position);
            else if (touch.fingerId == dragging) Follow(touch.position);
        }
        fingersSeen.IntersectWith(down);
        if (dragging >= 0 && !down.Contains(dragging)) dragging = NoDrag;
    }

    private static bool MayStartAt(Vector2 position) =>
        position.X > Screen.width / 2f && EventSystem.current?.Raycast(position).gameObject is null;

    private void Begin(int pointer, Vector2 position)
    {
        dragging = pointer;
        lastPointer = position;
    }

    private void Follow(Vector2 position)
    {
        Turn(position - lastPointer);
        lastPointer = position;
    }

    private Vector3 Pivot(Transform followed) => followed.position + Vec.up * pivotHeight;

    private void Place(Transform followed, float catchUp)
    {
        pivot = Vector3.Lerp(pivot, Pivot(followed), Mathf.Clamp01(catchUp));
        var rotation = Quat.Euler(pitch, yaw, 0f);
        var back = -Vector3.Transform(Vec.forward, rotation);
        var reach = distance;
        if (Physics.Raycast(pivot, back, out var hit, distance, collisionLayers, QueryTriggerInteraction.Ignore))
            reach = MathF.Max(0.3f, hit.distance - wallMargin);
        transform.position = pivot + back * reach;
        transform.rotation = rotation;
    }
}
