using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// Draws the interface's flat list of commands in order, over the scene: triangles (plain or textured) and runs
/// of text, each clipped to its rectangle when it has one.
/// </summary>
internal sealed class UiPainter
{
    private readonly FontBook fonts;
    private readonly TextureCache textures;
    private Rect? currentClip;
    private uint lastTexture = uint.MaxValue;

    public UiPainter(FontBook fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    public void Draw(UiDrawList list)
    {
        // The interface is flat: draw every triangle whichever way round it was given.
        Rl.Rlgl.DisableBackfaceCulling();
        currentClip = null;
        lastTexture = uint.MaxValue;
        try
        {
            foreach (var command in list.Commands)
            {
                Clip(command.hasClip ? command.clip : null);
                if (command.kind == UiDrawKind.Text)
                {
                    fonts.Draw(command.text, command.position, command.fontSize, command.color, command.bold);
                    lastTexture = uint.MaxValue;
                }
                else Triangles(command);
            }
        }
        finally
        {
            Clip(null);
            Rl.Rlgl.DrawRenderBatchActive();
            Rl.Rlgl.EnableBackfaceCulling();
        }
    }

    private void Triangles(UiDrawCommand command)
    {
        var v = command.vertices;
        if (v is null || v.Length < 3) return;
        var texture = command.texture is { } t ? textures.Get(t) : TextureCache.White;
        var c = Colors.ToRaylib(command.color);
        // rlgl starts a new draw with the default texture whenever the mode changes (text draws quads), and a
        // texture change in the middle of a batch can leave the new draw in the wrong mode: so a command that
        // changes texture flushes first, then sets its texture after its mode.
        if (texture.Id != lastTexture)
        {
            Rl.Rlgl.DrawRenderBatchActive();
            lastTexture = texture.Id;
        }
        Rl.Rlgl.CheckRenderBatchLimit(v.Length);
        Rl.Rlgl.Begin(Rl.DrawMode.Triangles);
        Rl.Rlgl.SetTexture(texture.Id);
        Rl.Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var p = v[i + k];
                Rl.Rlgl.TexCoord2f(p.uv.X, p.uv.Y);
                Rl.Rlgl.Vertex2f(p.position.X, p.position.Y);
            }
        }
        Rl.Rlgl.End();
    }

    private void Clip(Rect? clip)
    {
        if (Nullable.Equals(clip, currentClip)) return;
        if (currentClip is not null) Rl.Raylib.EndScissorMode();
        currentClip = clip;
        if (clip is { } r)
        {
            var x = (int)MathF.Floor(r.x);
            var y = (int)MathF.Floor(r.y);
            Rl.Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
        }
    }
}
