/*
 * Compiles a GLSL program for scene surfaces, looks up its uniforms once, and offers setters that
 * send the values for a frame or a surface. One fragment stage serves both vertex stages, and the
 * constructor's flag picks which of the two is linked. Uniform values stay in the program until
 * they are sent again, so sun, ambient, view, fog, lights and shadows can be set once for many
 * draws, with SetSurface called between materials. Each instance is its own program with its own
 * values: a plain and an instanced one must both be given the same scene settings. All of it needs
 * the window's OpenGL context.
 */
using System.Numerics;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// The one shader for scene surfaces: the material colour (times its texture) lit by the sun, a sky-and-ground
/// ambient, up to <see cref="MaxPointLights"/> point and spot lights, plus the material's emission, then fog.
/// The instanced form takes each copy's placement from a per-instance matrix, to draw many copies of one mesh
/// and material in one call.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The fragment stage spells this number out as the length of its three light arrays, so both
    /// must change together.
    /// </summary>
    public const int MaxPointLights = 8;

    /// <summary>
    /// The attribute names, mvp, matModel and matNormal are names Raylib finds and fills by itself,
    /// so renaming one here leaves it unset. Normals are transformed with w = 0, which keeps any
    /// translation out of them. The three outputs must match the fragment stage's inputs by name
    /// and type.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Here mvp is applied to a position already in world space, so it must carry no placement of
    /// the single copy. There is no ready normal matrix per copy, so the inverse transpose is
    /// worked out from the instance matrix, which keeps normals perpendicular to the surface under
    /// uneven scaling.
    /// </summary>
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Back faces flip their normal, so both sides of a surface are lit. Ambient blends by the
    /// normal's height: straight up takes all sky, level takes half of each. Points outside the
    /// shadow map count as sunlit, and the depth bias grows from 0.0015 facing the sun to 0.004
    /// edge-on, against self-shadowing. Shadow weights add up to 1 for hard and 9 for soft (3 along
    /// each axis), hence the division by taps. Unlit surfaces skip all lighting but still get
    /// emission and fog.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 viewPos;
        uniform int lightCount;
        uniform vec4 lightPosRange[8];
        uniform vec4 lightColorCone[8];
        uniform vec4 lightDirection[8];
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform int shadowMode;
        uniform mat4 lightVP;
        uniform sampler2D shadowMap;
        uniform float shadowStrength;
        uniform float shadowTexel;
        out vec4 finalColor;
        float SunVisible(vec3 n)
        {
            if (shadowMode == 0) return 1.0;
            vec4 p = lightVP * vec4(fragPosition, 1.0);
            vec3 c = p.xyz / p.w * 0.5 + 0.5;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            float bias = max(0.004 * (1.0 - dot(n, -sunDirection)), 0.0015);
            // Comparisons blended by the position inside the texel, so edges are smooth rather than stepped:
            // hard = one bilinear tap (2 x 2 texels), soft = a 3 x 3 box of them (4 x 4 texels).
            vec2 t = c.xy / shadowTexel - 0.5;
            vec2 cell = floor(t);
            vec2 f = t - cell;
            int n4 = shadowMode == 2 ? 4 : 2;
            float lit = 0.0;
            float taps = 0.0;
            for (int i = 0; i < n4; i++)
                for (int j = 0; j < n4; j++)
                {
                    float wx = shadowMode == 2 ? (i == 0 ? 1.0 - f.x : i == 3 ? f.x : 1.0) : (i == 0 ? 1.0 - f.x : f.x);
                    float wy = shadowMode == 2 ? (j == 0 ? 1.0 - f.y : j == 3 ? f.y : 1.0) : (j == 0 ? 1.0 - f.y : f.y);
                    vec2 at = (cell + vec2(float(i - (shadowMode == 2 ? 1 : 0)), float(j - (shadowMode == 2 ? 1 : 0))) + 0.5) * shadowTexel;
                    float d = texture(shadowMap, at).r;
                    lit += (c.z - bias > d ? 0.0 : 1.0) * wx * wy;
                    taps += wx * wy;
                }
            return mix(1.0, lit / taps, shadowStrength);
        }
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                float facing = max(dot(n, -sunDirection), 0.0);
                light += sunColor * facing * (facing > 0.0 ? SunVisible(n) : 1.0);
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 d = lightPosRange[i].xyz - fragPosition;
                    float dist = max(length(d), 0.0001);
                    float fade = clamp(1.0 - dist / lightPosRange[i].w, 0.0, 1.0);
                    fade *= fade;
                    if (lightColorCone[i].w > -1.5)
                    {
                        float c = dot(-d / dist, lightDirection[i].xyz);
                        fade *= smoothstep(lightColorCone[i].w, lightColorCone[i].w + 0.05, c);
                    }
                    light += lightColorCone[i].rgb * fade * max(dot(n, d / dist), 0.0);
                }
                color = base.rgb * light;
            }
            color += emission;
            if (fogMode != 0)
            {
                float dist = length(viewPos - fragPosition);
                float f = fogMode == 1 ? clamp((dist - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0)
                        : fogMode == 2 ? 1.0 - exp(-fogParams.x * dist)
                        : 1.0 - exp(-pow(fogParams.x * dist, 2.0));
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    /// <summary>
    /// Uniform locations, fixed once the program is linked, so they are looked up only in the
    /// constructor.
    /// </summary>
    private readonly int sunDirection, sunColor, ambientSky, ambientGround, emission, unlit, viewPos;
    private readonly int lightCount, lightPosRange, lightColorCone, lightDirection, fogMode, fogColor, fogParams;
    private readonly int shadowMode, lightVP, shadowMap, shadowStrength, shadowTexel;
    /// <summary>
    /// Kept between calls so that SetLights allocates nothing. Entries past the current light count
    /// hold old values, which the shader does not read because its loop stops at lightCount.
    /// </summary>
    private readonly Vector4[] posRange = new Vector4[MaxPointLights];
    private readonly Vector4[] colorCone = new Vector4[MaxPointLights];
    private readonly Vector4[] directions = new Vector4[MaxPointLights];
    /// <summary>
    /// What SetSurface last sent. These two mean something only while surfaceKnown is true; it
    /// starts false, so the first surface is always sent.
    /// </summary>
    private Vector3 lastEmission;
    private bool lastUnlit;
    private bool surfaceKnown;

    public unsafe LitShader(bool instanced = false)
    {
        // Shader is a struct, but its Locs is a pointer, so the write below reaches the location
        // table that Raylib itself uses. The model-matrix slot is free for this because the
        // instanced vertex stage has no matModel uniform.
        Shader = Rl.Raylib.LoadShaderFromMemory(instanced ? InstancedVertex : Vertex, Fragment);
        // Raylib 5.5 finds the per-instance matrix attribute in the model-matrix slot.
        if (instanced) Shader.Locs[(int)Rl.ShaderLocationIndex.MatrixModel] = Rl.Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // Names must match the GLSL exactly. A name the linked program lacks gives -1, and OpenGL
        // ignores values sent there, so a misspelling shows up as a missing effect and not as an
        // error.
        int Loc(string name) => Rl.Raylib.GetShaderLocation(Shader, name);
        sunDirection = Loc("sunDirection");
        sunColor = Loc("sunColor");
        ambientSky = Loc("ambientSky");
        ambientGround = Loc("ambientGround");
        emission = Loc("emission");
        unlit = Loc("unlit");
        viewPos = Loc("viewPos");
        lightCount = Loc("lightCount");
        lightPosRange = Loc("lightPosRange");
        lightColorCone = Loc("lightColorCone");
        lightDirection = Loc("lightDirection");
        fogMode = Loc("fogMode");
        fogColor = Loc("fogColor");
        fogParams = Loc("fogParams");
        shadowMode = Loc("shadowMode");
        lightVP = Loc("lightVP");
        shadowMap = Loc("shadowMap");
        shadowStrength = Loc("shadowStrength");
        shadowTexel = Loc("shadowTexel");
    }

    public Rl.Shader Shader { get; }

    /// <summary>True when the GPU took the shader (a failed compile falls back to Raylib's default one).</summary>
    public bool IsCustom => Shader.Id != Rl.Rlgl.GetShaderIdDefault();

    /// <summary>
    /// The direction is the way the light travels, from the sun to the scene, since the shader
    /// takes its dot product with the negated vector. It must have length 1: the shader does not
    /// normalize it, and a longer one would brighten the sun.
    /// </summary>
    public void SetSun(Vector3 directionRaylib, Vector3 color)
    {
        Set(sunDirection, directionRaylib);
        Set(sunColor, color);
    }

    public void SetAmbient(Vector3 sky, Vector3 ground)
    {
        Set(ambientSky, sky);
        Set(ambientGround, ground);
    }

    /// <summary>
    /// The camera position is used only to measure the distance for fog.
    /// </summary>
    public void SetView(Vector3 positionRaylib) => Set(viewPos, positionRaylib);

    /// <summary>Fog: mode 0 none, 1 linear, 2 exponential, 3 exponential squared.</summary>
    public void SetFog(int mode, Vector3 color, float density, float start, float end)
    {
        // The mode picks which of the packed parameters count: linear reads start and end, the
        // other two only density. With start 10 and end 50, a point 30 away is half fog. With
        // density 0.02, a point 50 away is about 63% fog in both exponential modes.
        Rl.Raylib.SetShaderValue(Shader, fogMode, mode, Rl.ShaderUniformDataType.Int);
        Set(fogColor, color);
        Set(fogParams, new Vector3(density, start, end));
    }

    /// <summary>
    /// The point and spot lights: position and range, colour times intensity and the cosine of the spot's
    /// half-angle (−2 for a point light), and the spot's direction; all in Raylib space.
    /// </summary>
    public void SetLights(ReadOnlySpan<(Vector3 position, float range, Vector3 color, float cosCone, Vector3 direction)> lights)
    {
        // Lights past the eighth are dropped in the order given, so the caller must put the ones
        // that matter most first.
        var n = Math.Min(lights.Length, MaxPointLights);
        for (var i = 0; i < n; i++)
        {
            var l = lights[i];
            // The shader divides distance by range, so a range of zero or less is raised to 0.01.
            // Brightness falls as the square of what is left of the range: at half the range a
            // light gives a quarter.
            posRange[i] = new Vector4(l.position, MathF.Max(0.01f, l.range));
            // A cosine is never below -1, so the shader takes anything above -1.5 as a spot and
            // the -2 of a point light skips the cone test. A spot fades in over the next 0.05 of
            // cosine inside its edge.
            colorCone[i] = new Vector4(l.color, l.cosCone);
            directions[i] = new Vector4(l.direction, 0f);
        }
        Rl.Raylib.SetShaderValue(Shader, lightCount, n, Rl.ShaderUniformDataType.Int);
        // The zero count has already been sent, which is enough to turn the lights off.
        if (n == 0) return;
        Rl.Raylib.SetShaderValueV(Shader, lightPosRange, posRange, Rl.ShaderUniformDataType.Vec4, n);
        Rl.Raylib.SetShaderValueV(Shader, lightColorCone, colorCone, Rl.ShaderUniformDataType.Vec4, n);
        Rl.Raylib.SetShaderValueV(Shader, lightDirection, directions, Rl.ShaderUniformDataType.Vec4, n);
    }

    /// <summary>Shadows of the sun: mode 0 none, 1 hard, 2 soft (3 × 3 samples); the map is bound to its slot.</summary>
    public void SetShadows(int mode, Matrix4x4 lightViewProjection, int slot, float strength, float texel)
    {
        Rl.Raylib.SetShaderValue(Shader, shadowMode, mode, Rl.ShaderUniformDataType.Int);
        // With mode 0 the shader returns before it reads the other shadow values, so old ones may
        // stay.
        if (mode == 0) return;
        Rl.Raylib.SetShaderValueMatrix(Shader, lightVP, lightViewProjection);
        // This only tells the sampler which texture unit to read; binding the map's texture to
        // that unit is left to the caller.
        Rl.Raylib.SetShaderValue(Shader, shadowMap, slot, Rl.ShaderUniformDataType.Int);
        Rl.Raylib.SetShaderValue(Shader, shadowStrength, Math.Clamp(strength, 0f, 1f), Rl.ShaderUniformDataType.Float);
        // The size of one texel in the map's 0 to 1 coordinates, so 1/2048 for a map 2048 wide.
        // The shader divides by it to find the texel and the position inside it, and uses the one
        // value for both axes, so the map must be square.
        Rl.Raylib.SetShaderValue(Shader, shadowTexel, texel, Rl.ShaderUniformDataType.Float);
    }

    /// <summary>The surface's own values; sent only when they differ from the last surface's (most are alike).</summary>
    public void SetSurface(Vector3 emissionColor, bool isUnlit)
    {
        // Skipping is right only while nothing else writes these two uniforms in this program;
        // code that does must call ForgetSurface afterwards.
        if (surfaceKnown && emissionColor == lastEmission && isUnlit == lastUnlit) return;
        Set(emission, emissionColor);
        Rl.Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1 : 0, Rl.ShaderUniformDataType.Int);
        lastEmission = emissionColor;
        lastUnlit = isUnlit;
        surfaceKnown = true;
    }

    /// <summary>Forget the last surface (at the start of a frame).</summary>
    public void ForgetSurface() => surfaceKnown = false;

    /// <summary>
    /// Call while the window is still open, since the program is freed through its OpenGL context.
    /// </summary>
    public void Dispose() => Rl.Raylib.UnloadShader(Shader);

    /// <summary>
    /// Sends three floats, so it suits only the vec3 uniforms; integers, floats, matrices and
    /// arrays go through their own calls.
    /// </summary>
    private void Set(int location, Vector3 value) =>
        Rl.Raylib.SetShaderValue(Shader, location, value, Rl.ShaderUniformDataType.Vec3);
}
