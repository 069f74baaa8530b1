using Raylib_cs;
using RShader = Raylib_cs.Shader;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Vexel.Raylib;

public sealed partial class RaylibRenderBackend
{
    // Nine taps around each texel, spread by the pass's distance: one box-blur pass.
    private const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 spread;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = vec4(0.0);
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    sum += texture(texture0, fragTexCoord + vec2(x, y) * spread);
            finalColor = sum / 9.0 * fragColor;
        }
        """;

    private RShader? _blur;

    /// <inheritdoc />
    public bool SupportsRenderTextureFormat(RenderTextureFormat format)
        => format is RenderTextureFormat.ARGB32 or RenderTextureFormat.Default or RenderTextureFormat.RGB565;

    /// <inheritdoc />
    public int CreateRenderTexture(int widthPx, int heightPx, int depthBits, RenderTextureFormat format)
    {
        if (widthPx <= 0 || heightPx <= 0) throw new ArgumentOutOfRangeException(nameof(widthPx));
        return _resources.AddRenderTexture(widthPx, heightPx);
    }

    /// <inheritdoc />
    public void SetTextureFilter(TextureId texture, FilterMode mode)
    {
        if (_resources.Texture(texture) is not { } found) return;
        RL.SetTextureFilter(found, mode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    /// <inheritdoc />
    public void Blit(TextureId source, TextureId destination, in BlitPass pass)
    {
        if (_resources.Target(source) is not { } from) return;
        Rlgl.DrawRenderBatchActive();
        if (pass.Shader == "Hidden/FastBlur" && _resources.Target(destination) is { } into)
        {
            Blur(from, into, pass);
            return;
        }
        // "Hidden/2xBR" has no edge-aware variant here: it copies with the source's filtering.
        Copy(from.Texture, destination, null, 0f);
    }

    /// <inheritdoc />
    public void CopyPixels(TextureId source, TextureId destination)
    {
        if (_resources.Target(source) is not { } from || _resources.Texture(destination) is not { } into) return;
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromTexture(from.Texture);
        try
        {
            RL.ImageFlipVertical(ref image);
            // The copy is a still picture: colour only, opaque whatever alpha the drawing left behind.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            unsafe
            {
                RL.UpdateTexture(into, image.Data);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private void Blur(RenderTexture2D from, RenderTexture2D into, in BlitPass pass)
    {
        _blur ??= RL.LoadShaderFromMemory(null, BlurFragment);
        int w = Math.Max(1, from.Texture.Width / pass.Downsample);
        int h = Math.Max(1, from.Texture.Height / pass.Downsample);
        RenderTexture2D a = RL.LoadRenderTexture(w, h), b = RL.LoadRenderTexture(w, h);
        try
        {
            RL.SetTextureFilter(a.Texture, TextureFilter.Bilinear);
            RL.SetTextureFilter(b.Texture, TextureFilter.Bilinear);
            Stretch(from.Texture, a, null, 0f);
            for (int i = 0; i < pass.Iterations; i++)
            {
                // Each pass spreads wider, as down-sampling blurs do.
                float spread = 1f + i + pass.Parameters.x;
                Stretch(a.Texture, b, _blur, spread);
                (a, b) = (b, a);
            }
            Stretch(a.Texture, into, null, 0f);
        }
        finally
        {
            RL.UnloadRenderTexture(a);
            RL.UnloadRenderTexture(b);
        }
    }

    private void Stretch(RTexture source, RenderTexture2D into, RShader? shader, float spread)
    {
        RL.BeginTextureMode(into);
        Copy(source, TextureId.None, shader, spread, into.Texture.Width, into.Texture.Height);
        RL.EndTextureMode();
    }

    private void Copy(RTexture source, TextureId destination, RShader? shader, float spread, int width = 0,
        int height = 0)
    {
        if (destination != TextureId.None && _resources.Target(destination) is { } target)
        {
            Stretch(source, target, shader, spread);
            return;
        }
        (width, height) = width > 0 ? (width, height) : (Width, Height);
        if (shader is { } s)
        {
            int location = RL.GetShaderLocation(s, "spread");
            var texel = new System.Numerics.Vector2(spread / source.Width, spread / source.Height);
            RL.SetShaderValue(s, location, texel, ShaderUniformDataType.Vec2);
            RL.BeginShaderMode(s);
        }
        // Render textures hold their rows bottom first: the negative height turns them the right way up.
        var sourceRect = new Rectangle(0, 0, source.Width, -source.Height);
        RL.DrawTexturePro(source, sourceRect, new Rectangle(0, 0, width, height), default, 0f, Raylib_cs.Color.White);
        if (shader is not null) RL.EndShaderMode();
    }
}
