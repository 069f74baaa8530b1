using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Vexel.Raylib;

/// <summary>
/// A <see cref="GlyphSheet"/> on the GPU: each glyph is copied into the texture as the sheet adds it, and the texture
/// is made anew, at the new size, when the sheet grows. Only the glyphs text has drawn are ever rasterised, so a
/// font costs little to open. Main thread, window open.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private readonly GlyphSheet _sheet;
    private RTexture _texture;

    public GlyphAtlas(GlyphSheet sheet)
    {
        _sheet = sheet;
        _texture = Upload(sheet);
    }

    /// <summary>The size the glyphs were rasterised at, in pixels.</summary>
    public int SizePx => _sheet.SizePx;

    /// <summary>The texture holding the glyphs drawn so far; it changes when the sheet grows.</summary>
    public RTexture Texture => _texture;

    /// <summary>The glyph drawn for c, in the texture by the time this returns.</summary>
    public SheetGlyph Glyph(char c)
    {
        int count = _sheet.Count, height = _sheet.Height;
        SheetGlyph glyph = _sheet.Glyph(c);
        if (_sheet.Height != height)
        {
            // Quads already batched still name the old texture: they are drawn before it goes.
            Rlgl.DrawRenderBatchActive();
            RL.UnloadTexture(_texture);
            _texture = Upload(_sheet);
        }
        else if (_sheet.Count != count && glyph.Rec.Width > 0 && glyph.Rec.Height > 0)
        {
            fixed (byte* texels = _sheet.Region(glyph.Rec)) RL.UpdateTextureRec(_texture, glyph.Rec, texels);
        }
        return glyph;
    }

    public void Dispose() => RL.UnloadTexture(_texture);

    private static RTexture Upload(GlyphSheet sheet)
    {
        fixed (byte* texels = sheet.Pixels)
        {
            var image = new Image
            {
                Data = texels, Width = sheet.Width, Height = sheet.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            RTexture texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
