namespace Vexel;

/// <summary>
/// Where textures are made from encoded image files and let go again. A render back end that draws textures
/// implements it; without one, <see cref="HeadlessTextureFactory"/> reads only the picture's size. Main thread.
/// </summary>
public interface ITextureFactory
{
    /// <summary>
    /// Decodes a PNG or JPEG file into a texture; returns the back end's handle (never 0) and the size in
    /// pixels. Throws <see cref="InvalidDataException"/> when the bytes are not a picture it can read.
    /// </summary>
    int CreateTexture(ReadOnlySpan<byte> encoded, out int widthPx, out int heightPx);

    /// <summary>
    /// Makes a texture from widthPx × heightPx RGBA pixels (4 bytes each, rows top first); returns its handle
    /// (never 0).
    /// </summary>
    int CreateTexture(int widthPx, int heightPx, ReadOnlySpan<byte> rgba);

    /// <summary>Lets go of a texture; unknown handles and 0 are ignored.</summary>
    void DestroyTexture(int handle);
}
