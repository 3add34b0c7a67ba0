/*
 * Builds one GLSL program that moves each vertex by a per-copy matrix before mvp, and a default
 * material carrying it for instanced draws.
 */
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>Writes depth only, for the shadow map; the instanced form places each copy by its own matrix.</summary>
internal sealed unsafe class DepthShader : IDisposable
{
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly Rl.Material material;

    public DepthShader()
    {
        Shader = Rl.Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
        // Raylib's instanced draw sends the copies' matrices to the attribute whose location sits
        // in this slot, so it must hold instanceTransform.
        Shader.Locs[(int)Rl.ShaderLocationIndex.MatrixModel] = Rl.Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        material = Rl.Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Rl.Shader Shader { get; }

    public Rl.Material Material => material;

    /// <summary>
    /// Raylib falls back to its default shader when the program cannot be linked, hence the
    /// comparison of ids.
    /// </summary>
    public bool IsCustom => Shader.Id != Rl.Rlgl.GetShaderIdDefault();

    public void Dispose() => Rl.Raylib.UnloadShader(Shader);
}
