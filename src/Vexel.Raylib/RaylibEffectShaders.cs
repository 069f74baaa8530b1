using Raylib_cs;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;
using NVector4 = System.Numerics.Vector4;
using RL = Raylib_cs.Raylib;
using RShader = Raylib_cs.Shader;

namespace Vexel.Raylib;

/// <summary>
/// The two small shaders of the scene's looks: linear distance fog over a camera pass's 3D draws, and the radial
/// vignette of post-processing. Loaded at first use. Main thread, window open.
/// </summary>
internal sealed class RaylibEffectShaders
{
    // The drawing library moves immediate-mode vertices on the CPU, so the vertex position is already in world space.
    private const string FogVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragPosition = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FogFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform vec4 fogColour;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float distance = length(fragPosition - viewPosition);
            float span = max(fogRange.y - fogRange.x, 1e-4);
            float amount = clamp((distance - fogRange.x) / span, 0.0, 1.0);
            finalColor = vec4(mix(colour.rgb, fogColour.rgb, amount), colour.a);
        }
        """;

    // Smoothstep from the begin radius to the corners, radius measured over the half-diagonal.
    private const string VignetteFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec2 size;
        uniform float begin;
        uniform vec4 vignette;
        out vec4 finalColor;
        void main()
        {
            vec2 offset = (fragTexCoord - 0.5) * size;
            float radius = length(offset) / length(size * 0.5);
            float weight = radius <= begin ? 0.0 : smoothstep(begin, 1.0, radius);
            finalColor = vec4(vignette.rgb, vignette.a * weight);
        }
        """;

    private RShader? _fog;
    private RShader? _vignette;

    /// <summary>Starts fogging the 3D draws that follow, seen from viewPosition (drawing-library space).</summary>
    public void BeginFog(in FogLook fog, NVector3 viewPosition)
    {
        RShader shader = _fog ??= RL.LoadShaderFromMemory(FogVertex, FogFragment);
        Rlgl.DrawRenderBatchActive();
        Set(shader, "viewPosition", viewPosition, ShaderUniformDataType.Vec3);
        Set(shader, "fogColour", new NVector4(fog.Color.r, fog.Color.g, fog.Color.b, fog.Color.a),
            ShaderUniformDataType.Vec4);
        Set(shader, "fogRange", new NVector2(fog.Start, fog.End), ShaderUniformDataType.Vec2);
        RL.BeginShaderMode(shader);
    }

    /// <summary>Ends what <see cref="BeginFog"/> started.</summary>
    public static void EndFog() => RL.EndShaderMode();

    /// <summary>Starts drawing the vignette over a rectangle of widthPx × heightPx; the caller draws one quad with
    /// texture coordinates 0–1 across it, then calls <see cref="EndVignette"/>.</summary>
    public void BeginVignette(in PostProcessDraw effect, float widthPx, float heightPx)
    {
        RShader shader = _vignette ??= RL.LoadShaderFromMemory(null!, VignetteFragment);
        Color c = effect.Vignette;
        Set(shader, "size", new NVector2(widthPx, heightPx), ShaderUniformDataType.Vec2);
        Set(shader, "begin", Math.Clamp(effect.VignetteBeginRadius, 0f, 1f), ShaderUniformDataType.Float);
        Set(shader, "vignette", new NVector4(c.r, c.g, c.b, c.a), ShaderUniformDataType.Vec4);
        RL.BeginShaderMode(shader);
    }

    /// <summary>Ends what <see cref="BeginVignette"/> started.</summary>
    public static void EndVignette() => RL.EndShaderMode();

    private static void Set<T>(RShader shader, string name, T value, ShaderUniformDataType type) where T : unmanaged
        => RL.SetShaderValue(shader, RL.GetShaderLocation(shader, name), value, type);
}
