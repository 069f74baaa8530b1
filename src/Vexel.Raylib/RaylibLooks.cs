using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

/// <summary>
/// The blend and greyscale state of 2D draws, switched only when a draw needs another one (each switch flushes
/// the batch). The greyscale look is a small fragment shader. Main thread, window open.
/// </summary>
internal sealed class RaylibLooks : IDisposable
{
    private const string GreyscaleFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), texel.a) * colDiffuse * fragColor;
        }
        """;

    private Raylib_cs.Shader? _greyscale;
    private BlendMode _blend = BlendMode.Alpha;
    private bool _grey;

    public void Use(BlendMode blend, bool greyscale)
    {
        if (blend != _blend)
        {
            if (_blend != BlendMode.Alpha) RL.EndBlendMode();
            if (blend != BlendMode.Alpha) RL.BeginBlendMode(Raylib_cs.BlendMode.Additive);
            _blend = blend;
        }
        if (greyscale != _grey)
        {
            if (_grey) RL.EndShaderMode();
            else RL.BeginShaderMode(_greyscale ??= RL.LoadShaderFromMemory(null!, GreyscaleFragment));
            _grey = greyscale;
        }
    }

    public void Reset() => Use(BlendMode.Alpha, false);

    public void Dispose()
    {
        if (_greyscale is { } shader) RL.UnloadShader(shader);
        _greyscale = null;
    }
}
