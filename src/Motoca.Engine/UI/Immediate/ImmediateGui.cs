namespace Motoca.Engine;

/// <summary>
/// Collects what the immediate-mode calls of one runtime draw, pass by pass: a pass opens when the runtime
/// raises its pass start and is published as <see cref="lastPass"/> when the runtime raises its pass end.
/// </summary>
internal sealed class ImmediateGui
{
    private readonly GameRuntime runtime;
    private readonly Stack<GuiArea> areas = new();
    private List<GuiItem>? current;
    // Two lists in turn: the one being filled and the last pass, which the window draws after the frame.
    private readonly List<GuiItem>[] buffers = { new(), new() };
    private int filling;

    public ImmediateGui(GameRuntime runtime)
    {
        this.runtime = runtime;
        runtime.GuiPassStarting += Begin;
        runtime.GuiPassEnded += End;
    }

    /// <summary>What the last finished pass drew, in call order.</summary>
    public IReadOnlyList<GuiItem> lastPass { get; private set; } = Array.Empty<GuiItem>();

    /// <summary>How many passes have finished.</summary>
    public int passCount { get; private set; }

    /// <summary>The innermost open layout area, or null.</summary>
    public GuiArea? area => areas.Count > 0 ? areas.Peek() : null;

    /// <summary>How far labels placed outside any area have reached down the window.</summary>
    public float rootCursor { get; set; }

    public void Add(GuiItem item) => (current ??= new List<GuiItem>()).Add(item);

    public void PushArea(Rect rect) => areas.Push(new GuiArea(rect));

    public bool PopArea()
    {
        if (areas.Count == 0) return false;
        areas.Pop();
        return true;
    }

    public void Detach()
    {
        runtime.GuiPassStarting -= Begin;
        runtime.GuiPassEnded -= End;
    }

    private void Begin()
    {
        filling ^= 1;
        current = buffers[filling];
        current.Clear();
        areas.Clear();
        rootCursor = 0f;
    }

    private void End()
    {
        if (areas.Count > 0) Log.Error($"GUILayout: {areas.Count} area(s) begun and not ended in this pass.");
        lastPass = (IReadOnlyList<GuiItem>?)current ?? Array.Empty<GuiItem>();
        current = null;
        areas.Clear();
        rootCursor = 0f;
        passCount++;
    }
}
