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

    // Edge-aware 2x up-scale: each output pixel takes its source texel's colour unless the texel's corner on its side
    // is cut by an edge (the two side neighbours alike, the texel unlike both): then it blends toward the nearer of
    // them, more the further into the corner it lies. Flat areas and straight edges stay exactly as a plain copy.
    private const string UpscaleFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 sourceSize;
        out vec4 finalColor;
        float diff(vec4 a, vec4 b) { return dot(abs(a.rgb - b.rgb), vec3(0.299, 0.587, 0.114)); }
        vec4 at(vec2 texel) { return texture(texture0, (texel + 0.5) / sourceSize); }
        void main()
        {
            vec2 pos = fragTexCoord * sourceSize;
            vec2 texel = floor(pos);
            vec2 offset = pos - texel - 0.5;
            vec2 dir = vec2(offset.x < 0.0 ? -1.0 : 1.0, offset.y < 0.0 ? -1.0 : 1.0);
            vec4 e = at(texel);
            vec4 side = at(texel + vec2(dir.x, 0.0));
            vec4 vert = at(texel + vec2(0.0, dir.y));
            vec4 corner = at(texel + dir);
            const float alike = 0.02;
            bool edge = diff(side, vert) < alike && diff(side, vert) < diff(e, corner)
                && diff(e, side) > alike && diff(e, vert) > alike;
            float weight = edge ? clamp((abs(offset.x) + abs(offset.y) - 0.25) * 2.0, 0.0, 1.0) : 0.0;
            vec4 toward = diff(e, side) <= diff(e, vert) ? side : vert;
            finalColor = mix(e, toward, weight) * fragColor;
        }
        """;

    private RShader? _blur;
    private RShader? _upscale;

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
    public void SetTextureFilter(TextureId texture, FilterMode mode) =>
        Record(Kept, () => SetTextureFilterNow(texture, mode));

    private void SetTextureFilterNow(TextureId texture, FilterMode mode)
    {
        if (_resources.Texture(texture) is not { } found) return;
        RL.SetTextureFilter(found, mode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    /// <inheritdoc />
    public void Blit(TextureId source, TextureId destination, in BlitPass pass)
    {
        BlitPass copy = pass;
        Record(Kept, () => BlitNow(source, destination, copy));
    }

    private void BlitNow(TextureId source, TextureId destination, in BlitPass pass)
    {
        if (_resources.Target(source) is not { } from) return;
        Rlgl.DrawRenderBatchActive();
        if (pass.Shader == "Hidden/FastBlur" && _resources.Target(destination) is { } into)
        {
            Blur(from, into, pass);
            return;
        }
        if (pass.Shader == "Hidden/2xBR")
        {
            Upscale(from.Texture, destination, pass);
            return;
        }
        Copy(from.Texture, destination, null, 0f);
    }

    private void Upscale(RTexture source, TextureId destination, in BlitPass pass)
    {
        _upscale ??= RL.LoadShaderFromMemory(null, UpscaleFragment);
        RShader shader = _upscale.Value;
        // The material names the reduced size; without one the texture's own size is the source grid.
        var size = new System.Numerics.Vector2(pass.Parameters.x > 0f ? pass.Parameters.x : source.Width,
            pass.Parameters.y > 0f ? pass.Parameters.y : source.Height);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "sourceSize"), size, ShaderUniformDataType.Vec2);
        // The shader picks its own taps: the source is read unfiltered.
        RL.SetTextureFilter(source, TextureFilter.Point);
        Copy(source, destination, shader, float.NaN);
    }

    /// <inheritdoc />
    public void CopyPixels(TextureId source, TextureId destination)
    {
        // Forgotten now as well as when the copy runs. The copy leaves the picture wholly opaque, so a cover asked
        // about before it runs errs only towards drawing.
        _resources.PixelsChanged(destination);
        Record(Kept, () => CopyPixelsNow(source, destination));
    }

    private void CopyPixelsNow(TextureId source, TextureId destination)
    {
        _resources.PixelsChanged(destination);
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
            // A NaN spread marks a shader that has its uniforms set already.
            if (!float.IsNaN(spread))
            {
                var texel = new System.Numerics.Vector2(spread / source.Width, spread / source.Height);
                RL.SetShaderValue(s, RL.GetShaderLocation(s, "spread"), texel, ShaderUniformDataType.Vec2);
            }
            RL.BeginShaderMode(s);
        }
        // Render textures hold their rows bottom first: the negative height turns them the right way up.
        var sourceRect = new Rectangle(0, 0, source.Width, -source.Height);
        RL.DrawTexturePro(source, sourceRect, new Rectangle(0, 0, width, height), default, 0f, Raylib_cs.Color.White);
        if (shader is not null) RL.EndShaderMode();
    }
}
