using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The root of a user-interface tree drawn over the 3D view (screen-space overlay). Root canvases draw in order
/// of <see cref="sortingOrder"/> (lowest first; equal orders in the order they were enabled) and, inside, their
/// objects in hierarchy order, so a later sibling is drawn above an earlier one and is hit first by the pointer.
/// A canvas under another canvas is drawn as part of its parent. World-space canvases are drawn before every
/// overlay, the farthest first; they are not hidden behind scene objects.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;

    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a world-space canvas is seen through; the main camera when not set.</summary>
    public Camera? worldCamera;

    private GameRuntime? registeredWith;

    /// <summary>The layout pass's mark: this tree holds something to lay out in the current pass.</summary>
    internal int layoutStamp;

    /// <summary>Counts every switch of any canvas's enabled flag.</summary>
    internal static int enabledChanges;

    // Whether this is a root canvas depends on the chain above, the components on it and their canvases' enabled
    // flags: the answer is kept until one of those changes anywhere.
    private (int hierarchy, int components, int enabled) rootSeenAt = (-1, -1, -1);
    private bool rootSeen;
    private RectTransform? rect;

    /// <summary>Screen pixels per canvas unit: from the <see cref="CanvasScaler"/> on this object, else 1.</summary>
    public float scaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            var scale = scaler is not null && scaler.enabled ? scaler.ScaleFor(new Vector2(Screen.width, Screen.height)) : 1f;
            return float.IsFinite(scale) && scale > 1e-4f ? scale : 1e-4f;
        }
    }

    /// <summary>The camera that shows a world-space canvas (null for overlays or when there is none).</summary>
    public Camera? eventCamera => renderMode == RenderMode.WorldSpace ? (worldCamera ? worldCamera : Camera.main) : null;

    /// <summary>True when no enabled canvas sits above this one in the hierarchy.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var above = t.gameObject.GetComponent<Canvas>();
                if (above is not null && above.enabled) return false;
            }
            return true;
        }
    }

    /// <summary><see cref="isRootCanvas"/>, worked out again only after a parent, a component or a canvas's enabled flag changed.</summary>
    internal bool isRootCanvasKept
    {
        get
        {
            var now = (Volatile.Read(ref Transform.hierarchyChanges), Volatile.Read(ref GameObject.componentChanges),
                Volatile.Read(ref enabledChanges));
            if (now != rootSeenAt)
            {
                rootSeen = isRootCanvas;
                rootSeenAt = now;
            }
            return rootSeen;
        }
    }

    /// <summary>The top canvas of this canvas's tree.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var above = t.gameObject.GetComponent<Canvas>();
                if (above is not null && above.enabled) root = above;
            }
            return root;
        }
    }

    /// <summary>The canvas's own rectangle (added when missing).</summary>
    public RectTransform rectTransform
    {
        get
        {
            // The object's first live rectangle, as a search would find it: a later one never comes before it.
            if (rect == null) rect = Ui.RectOf(gameObject);
            return rect;
        }
    }

    /// <summary>Runs the layout of every canvas now (list entries placed, scroll views clamped).</summary>
    public static void ForceUpdateCanvases()
    {
        var runtime = GameRuntime.Current;
        if (runtime is not null) EventSystem.For(runtime).UpdateLayout();
    }

    protected internal override void OnEnable()
    {
        var runtime = gameObject.runtime;
        registeredWith = runtime;
        EventSystem.For(runtime).AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        registeredWith?.GetSystem<EventSystem>()?.RemoveCanvas(this);
        registeredWith = null;
    }
}
