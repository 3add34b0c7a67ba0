namespace Motoca.Engine;

/// <summary>An open layout area: its rectangle (window pixels, y down) and how far its labels have reached.</summary>
internal sealed class GuiArea
{
    public GuiArea(Rect rect) => this.rect = rect;

    public Rect rect { get; }

    public float cursorY { get; set; }
}
