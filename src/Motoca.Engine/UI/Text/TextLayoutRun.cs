namespace Motoca.Engine;

/// <summary>A placed piece of text: its top-left corner from the box's top-left corner (y down), in font units.</summary>
internal readonly record struct TextLayoutRun(string text, Color color, bool bold, float x, float y);
