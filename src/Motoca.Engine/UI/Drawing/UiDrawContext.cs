using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Collects draw commands while the canvases are walked: turns screen positions (y up) into window positions
/// (y down), texture coordinates into upload order, and stamps the current clip.
/// </summary>
internal sealed class UiDrawContext
{
    private readonly List<UiDrawCommand> commands;
    private readonly float screenHeight;

    public UiDrawContext(List<UiDrawCommand> commands, float screenHeight)
    {
        this.commands = commands;
        this.screenHeight = screenHeight;
    }

    /// <summary>The clip in screen space (y up), or null when nothing clips.</summary>
    public Rect? clip { get; set; }

    /// <summary>Sets the clip from a window rectangle (y down), or clears it.</summary>
    public void SetWindowClip(Rect? windowRect) =>
        clip = windowRect is { } w ? new Rect(w.x, screenHeight - w.yMax, w.width, w.height) : null;

    public void AddQuad(in UiFrame frame, Rect local, Rect uv, Texture2D? texture, Color color, Component? source)
    {
        if (color.a <= 0f || local.width == 0f || local.height == 0f) return;
        var positions = new[]
        {
            new Vector2(local.xMin, local.yMin), new Vector2(local.xMin, local.yMax), new Vector2(local.xMax, local.yMax),
            new Vector2(local.xMin, local.yMin), new Vector2(local.xMax, local.yMax), new Vector2(local.xMax, local.yMin),
        };
        var uvs = new[]
        {
            new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMin, uv.yMax), new Vector2(uv.xMax, uv.yMax),
            new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMax, uv.yMax), new Vector2(uv.xMax, uv.yMin),
        };
        AddTriangles(frame, positions, uvs, texture, color, source);
    }

    /// <summary>Adds triangles given in the frame's local space with texture coordinates v up.</summary>
    public void AddTriangles(in UiFrame frame, Vector2[] localPositions, Vector2[] uvs, Texture2D? texture, Color color, Component? source)
    {
        if (color.a <= 0f || localPositions.Length < 3) return;
        var vertices = new UiVertex[localPositions.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var screen = frame.ToScreen(localPositions[i]);
            vertices[i] = new UiVertex(ToWindow(screen), new Vector2(uvs[i].X, 1f - uvs[i].Y));
        }
        Add(new UiDrawCommand { kind = UiDrawKind.Triangles, vertices = vertices, texture = texture, color = color, source = source });
    }

    /// <summary>Adds a plain rectangle given in window pixels (y down), for immediate-mode boxes.</summary>
    public void AddWindowRect(Rect windowRect, Color color)
    {
        if (color.a <= 0f) return;
        var a = new UiVertex(new Vector2(windowRect.xMin, windowRect.yMin), Vector2.Zero);
        var b = new UiVertex(new Vector2(windowRect.xMin, windowRect.yMax), Vector2.Zero);
        var c = new UiVertex(new Vector2(windowRect.xMax, windowRect.yMax), Vector2.Zero);
        var d = new UiVertex(new Vector2(windowRect.xMax, windowRect.yMin), Vector2.Zero);
        Add(new UiDrawCommand { kind = UiDrawKind.Triangles, vertices = new[] { a, b, c, a, c, d }, color = color });
    }

    /// <summary>Adds a run of text whose top-left corner is given in window pixels (y down).</summary>
    public void AddText(string text, Vector2 windowTopLeft, float fontPixels, Color color, bool bold, Component? source)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f || fontPixels <= 0f) return;
        Add(new UiDrawCommand
        {
            kind = UiDrawKind.Text,
            text = text,
            position = windowTopLeft,
            fontSize = fontPixels,
            color = color,
            bold = bold,
            source = source,
        });
    }

    /// <summary>A screen point (y up) as a window point (y down).</summary>
    public Vector2 ToWindow(Vector2 screen) => new(screen.X, screenHeight - screen.Y);

    /// <summary>A screen rectangle (y up) as a window rectangle (y down).</summary>
    public Rect ToWindow(Rect screen) => new(screen.x, screenHeight - screen.yMax, screen.width, screen.height);

    private void Add(UiDrawCommand command)
    {
        if (clip is { } c)
        {
            command.hasClip = true;
            command.clip = ToWindow(c);
        }
        commands.Add(command);
    }
}
