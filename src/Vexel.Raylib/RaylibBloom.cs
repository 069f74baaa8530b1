using System.Runtime.InteropServices;
using Raylib_cs;
using NVector2 = System.Numerics.Vector2;
using RL = Raylib_cs.Raylib;
using RShader = Raylib_cs.Shader;

namespace Vexel.Raylib;

/// <summary>
/// Post-processing bloom: the pass's image so far, copied at a quarter of its size, has what is brighter than the
/// threshold blurred and added back over it, times the intensity. Main thread, inside a camera pass.
/// </summary>
internal sealed class RaylibBloom
{
    private const int Shrink = 4;
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColourBufferBit = 0x4000;

    // A 5 × 5 tent over the shrunk image, each tap's excess over the threshold kept in its own hue. The shrunk
    // image's rows count up from the bottom, the quad's down from the top.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float threshold;
        uniform float intensity;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = vec2(fragTexCoord.x, 1.0 - fragTexCoord.y);
            vec3 sum = vec3(0.0);
            float total = 0.0;
            for (int i = -2; i <= 2; i++)
            {
                for (int j = -2; j <= 2; j++)
                {
                    float weight = float((3 - abs(i)) * (3 - abs(j)));
                    vec3 c = texture(texture0, uv + vec2(i, j) * texel * 1.5).rgb;
                    float bright = max(c.r, max(c.g, c.b));
                    sum += c * (max(bright - threshold, 0.0) / max(bright, 1e-4)) * weight;
                    total += weight;
                }
            }
            finalColor = vec4(sum / total * intensity, 1.0);
        }
        """;

    private RShader? _shader;
    private RenderTexture2D? _image;

    /// <summary>Blooms the viewport at (x, y) of w × h pixels (origin top-left) of a surface surfaceHeight high.
    /// </summary>
    public void Draw(in PostProcessDraw effect, float x, float y, float w, float h, int surfaceHeight)
    {
        if (w < 1f || h < 1f) return;
        RenderTexture2D image = Image(Math.Max(1, (int)w / Shrink), Math.Max(1, (int)h / Shrink));
        Rlgl.DrawRenderBatchActive();
        Copy(image, (int)x, surfaceHeight - (int)(y + h), (int)w, (int)h);
        RShader shader = _shader ??= RL.LoadShaderFromMemory(null!, Fragment);
        Set(shader, "texel", new NVector2(1f / image.Texture.Width, 1f / image.Texture.Height),
            ShaderUniformDataType.Vec2);
        Set(shader, "threshold", effect.BloomThreshold, ShaderUniformDataType.Float);
        Set(shader, "intensity", effect.BloomIntensity, ShaderUniformDataType.Float);
        RL.BeginShaderMode(shader);
        RL.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        Rlgl.SetTexture(image.Texture.Id);
        ScreenQuad.Draw(x, y, w, h);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        RL.EndBlendMode();
        RL.EndShaderMode();
    }

    // The pass's pixels (GL rows, from the bottom) into the shrunk image, then drawing goes on where it was.
    private static void Copy(RenderTexture2D image, int x, int y, int w, int h)
    {
        uint current = Rlgl.GetActiveFramebuffer();
        Rlgl.BindFramebuffer(ReadFramebuffer, current);
        Rlgl.BindFramebuffer(DrawFramebuffer, image.Id);
        BlitFramebuffer(x, y, w, h, 0, 0, image.Texture.Width, image.Texture.Height, ColourBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, current);
    }

    private RenderTexture2D Image(int width, int height)
    {
        if (_image is { } kept && kept.Texture.Width == width && kept.Texture.Height == height) return kept;
        if (_image is { } old) RL.UnloadRenderTexture(old);
        RenderTexture2D made = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        _image = made;
        return made;
    }

    // The binding's own declaration of this call takes no arguments; the library's takes these.
    [DllImport(RL.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY,
        int dstWidth, int dstHeight, int bufferMask);

    private static void Set<T>(RShader shader, string name, T value, ShaderUniformDataType type) where T : unmanaged
        => RL.SetShaderValue(shader, RL.GetShaderLocation(shader, name), value, type);
}
