using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using ShaderUniform = Raylib_cs.ShaderUniformDataType;

namespace Vexel.Raylib;

/// <summary>
/// The blend, greyscale and soft-edge state of 2D draws, switched only when a draw needs another one (each switch
/// flushes the batch). The greyscale look and the soft edge are one small fragment shader, used only while either
/// is on. Main thread, window open.
/// </summary>
internal sealed class RaylibLooks : IDisposable
{
    // The fade is measured in the drawing's own pixels, top-left origin, as the interface gives its rectangles;
    // frame holds the framebuffer height and its pixels per drawing pixel.
    private const string LookFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float greyscale;
        uniform vec4 region;
        uniform vec2 softness;
        uniform vec2 frame;
        out vec4 finalColor;
        float fade(float at, float low, float high, float soft)
        {
            if (soft <= 0.0) return 1.0;
            return clamp(min(at - low, high - at) / soft, 0.0, 1.0);
        }
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            vec4 colour = vec4(mix(texel.rgb, vec3(grey), greyscale), texel.a) * colDiffuse * fragColor;
            vec2 at = vec2(gl_FragCoord.x, frame.x - gl_FragCoord.y) / frame.y;
            colour.a *= fade(at.x, region.x, region.z, softness.x) * fade(at.y, region.y, region.w, softness.y);
            finalColor = colour;
        }
        """;

    private Raylib_cs.Shader? _shader;
    private int _greyAt, _regionAt, _softnessAt, _frameAt;
    private BlendMode _blend = BlendMode.Alpha;
    private bool _grey, _faded, _shaderOn;
    private Rect _region;
    private Vector2 _softness;
    // What the shader was last given; a change flushes the batch first, so earlier draws keep their look.
    private (float Grey, Rect Region, Vector2 Softness, float Height, float Scale) _set;

    public void Use(BlendMode blend, bool greyscale)
    {
        if (blend != _blend)
        {
            if (_blend != BlendMode.Alpha) RL.EndBlendMode();
            if (blend != BlendMode.Alpha) RL.BeginBlendMode(Raylib_cs.BlendMode.Additive);
            _blend = blend;
        }
        _grey = greyscale;
        Apply();
    }

    /// <summary>Fades the draws that follow towards region's edges (see the shader) until <see cref="EndFade"/>.
    /// </summary>
    public void BeginFade(Rect region, Vector2 softnessPx)
    {
        (_faded, _region, _softness) = (true, region, softnessPx);
        Apply();
    }

    public void EndFade()
    {
        _faded = false;
        Apply();
    }

    public void Reset()
    {
        _faded = false;
        Use(BlendMode.Alpha, false);
    }

    public void Dispose()
    {
        if (_shader is { } shader) RL.UnloadShader(shader);
        _shader = null;
    }

    private void Apply()
    {
        if (!_grey && !_faded)
        {
            if (_shaderOn) RL.EndShaderMode();
            _shaderOn = false;
            return;
        }
        Raylib_cs.Shader shader = Shader();
        if (!_shaderOn) RL.BeginShaderMode(shader);
        _shaderOn = true;
        float height = RL.GetRenderHeight(), scale = RL.GetScreenHeight() > 0 ? height / RL.GetScreenHeight() : 1f;
        var wanted = (_grey ? 1f : 0f, _faded ? _region : default, _faded ? _softness : default, height, scale);
        if (wanted == _set) return;
        Rlgl.DrawRenderBatchActive();
        RL.SetShaderValue(shader, _greyAt, wanted.Item1, ShaderUniform.Float);
        Rect r = wanted.Item2;
        RL.SetShaderValue(shader, _regionAt, new System.Numerics.Vector4(r.x, r.y, r.xMax, r.yMax),
            ShaderUniform.Vec4);
        RL.SetShaderValue(shader, _softnessAt, new System.Numerics.Vector2(wanted.Item3.x, wanted.Item3.y),
            ShaderUniform.Vec2);
        RL.SetShaderValue(shader, _frameAt, new System.Numerics.Vector2(height, scale), ShaderUniform.Vec2);
        _set = wanted;
    }

    private Raylib_cs.Shader Shader()
    {
        if (_shader is { } made) return made;
        Raylib_cs.Shader shader = RL.LoadShaderFromMemory(null!, LookFragment);
        _greyAt = RL.GetShaderLocation(shader, "greyscale");
        _regionAt = RL.GetShaderLocation(shader, "region");
        _softnessAt = RL.GetShaderLocation(shader, "softness");
        _frameAt = RL.GetShaderLocation(shader, "frame");
        // A new program holds no values yet: the first Apply must set them all.
        _set = (-1f, default, default, 0f, 0f);
        _shader = shader;
        return shader;
    }
}
