namespace Motoca.Engine;

/// <summary>Text laid out in a box: the placed runs, the number of lines and the size they take.</summary>
internal sealed class TextLayoutResult
{
    public readonly List<TextLayoutRun> runs = new();
    public int lineCount;
    public float width;
    public float height;
}
