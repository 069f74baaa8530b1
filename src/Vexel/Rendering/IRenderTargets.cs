namespace Vexel;

/// <summary>
/// Off-screen drawing of a render back end: render textures, their filtering, copies through a shader and reads
/// back into plain textures. Main thread only; callable inside and outside the draw phase. Render textures share
/// the handle space of <see cref="ITextureFactory"/> and are freed with <see cref="ITextureFactory.DestroyTexture"/>.
/// </summary>
public interface IRenderTargets
{
    /// <summary>True when the device can draw into a render texture of that format.</summary>
    bool SupportsRenderTextureFormat(RenderTextureFormat format);

    /// <summary>
    /// Makes a render texture of width × height pixels (both positive) with depthBits of depth buffer (0, 16 or 24)
    /// and returns its handle; the caller frees it.
    /// </summary>
    int CreateRenderTexture(int widthPx, int heightPx, int depthBits, RenderTextureFormat format);

    /// <summary>Sets how a texture or render texture is sampled when stretched; unknown handles are ignored.</summary>
    void SetTextureFilter(TextureId texture, FilterMode mode);

    /// <summary>
    /// Copies source over the whole of destination (<see cref="TextureId.None"/>: the screen) through pass. Source
    /// and destination may be the same render texture.
    /// </summary>
    void Blit(TextureId source, TextureId destination, in BlitPass pass);

    /// <summary>Copies the pixels of a render texture into a texture of the same size (read back through memory).
    /// </summary>
    void CopyPixels(TextureId source, TextureId destination);
}

/// <summary>
/// How a copy is drawn: Shader null (a plain copy), "Hidden/FastBlur" (a down-sampling blur: Parameters.x the blur
/// size, Iterations passes, Downsample the size divisor) or "Hidden/2xBR" (an edge-aware 2× up-scale; Parameters.xy
/// the source size in pixels).
/// </summary>
public readonly record struct BlitPass(string? Shader, Vector4 Parameters, int Iterations = 1, int Downsample = 1)
{
    /// <summary>A plain copy.</summary>
    public static BlitPass Copy => new(null, default);
}
