using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Vexel.Raylib;

/// <summary>The textures and fonts the window holds, by the ids handed to the engine. Main thread, window open.
/// </summary>
internal sealed class RaylibResources
{
    private readonly Dictionary<int, RTexture> _textures = new();
    private readonly Dictionary<int, GlyphAtlas> _fonts = new();
    private readonly Dictionary<int, RenderTexture2D> _targets = new();
    // Answers for the parts of pictures asked about: only whole-screen draws ask, so there are few, and a screen
    // that keeps making new pictures empties it rather than growing it.
    private readonly Dictionary<(int Id, Rect Uv), bool> _opacity = new();
    private const int MaxOpacityAnswers = 64;
    private int _nextId = 1;

    public int AddTexture(ReadOnlySpan<byte> encoded, out int widthPx, out int heightPx)
    {
        if (!ImageHeader.TryReadSize(encoded, out widthPx, out heightPx))
        {
            throw new InvalidDataException("The data is not a PNG or JPEG picture.");
        }
        string type = encoded[0] == 0x89 ? ".png" : ".jpg";
        Image image = RL.LoadImageFromMemory(type, encoded.ToArray());
        if (image.Width == 0) throw new InvalidDataException("The picture could not be decoded.");
        try
        {
            return Keep(RL.LoadTextureFromImage(image));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public unsafe int AddTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels, Width = width, Height = height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Keep(RL.LoadTextureFromImage(image));
        }
    }

    public RTexture? Texture(TextureId id) => _textures.TryGetValue(id.Value, out RTexture t) ? t : null;

    public void FreeTexture(int handle)
    {
        ForgetOpacity(handle);
        if (_targets.Remove(handle, out RenderTexture2D target))
        {
            _textures.Remove(handle);
            RL.UnloadRenderTexture(target);
            return;
        }
        if (_textures.Remove(handle, out RTexture texture)) RL.UnloadTexture(texture);
    }

    public int AddRenderTexture(int width, int height)
    {
        RenderTexture2D target = RL.LoadRenderTexture(width, height);
        int id = Keep(target.Texture);
        _targets[id] = target;
        return id;
    }

    public RenderTexture2D? Target(TextureId id) => _targets.TryGetValue(id.Value, out RenderTexture2D t) ? t : null;

    public bool IsTarget(TextureId id) => _targets.ContainsKey(id.Value);

    /// <summary>
    /// Whether every texel a draw of the part uv of the picture can sample is opaque; false for render textures
    /// (their content changes as they are drawn into), mipmapped pictures and ids not held. The part is read back
    /// the first time it is asked about.
    /// </summary>
    public bool IsOpaque(TextureId id, Rect uv)
    {
        if (IsTarget(id) || Texture(id) is not { } texture || texture.Mipmaps > 1) return false;
        if (_opacity.TryGetValue((id.Value, uv), out bool known)) return known;
        if (_opacity.Count >= MaxOpacityAnswers) _opacity.Clear();
        bool opaque = TextureOpacity.IsOpaque(texture, uv);
        _opacity[(id.Value, uv)] = opaque;
        return opaque;
    }

    /// <summary>Forgets what is known of the picture's opacity, once its pixels have been replaced.</summary>
    public void PixelsChanged(TextureId id) => ForgetOpacity(id.Value);

    private void ForgetOpacity(int handle)
    {
        if (_opacity.Count == 0) return;
        foreach ((int Id, Rect Uv) key in _opacity.Keys)
        {
            if (key.Id == handle) _opacity.Remove(key);
        }
    }

    // Opening a font rasterises one glyph: the others are made when text first draws them.
    public FontId AddFont(FontFace face, int sizePx)
    {
        if (face.IsBuiltIn) return FontId.BuiltIn;
        int id = _nextId++;
        _fonts[id] = new GlyphAtlas(new GlyphSheet(face.Data, face.Name, sizePx));
        return new FontId(id);
    }

    /// <summary>The font's glyphs, or null for the built-in font (and any id not loaded).</summary>
    public GlyphAtlas? Font(FontId id) => _fonts.GetValueOrDefault(id.Value);

    public void FreeFont(FontId id)
    {
        if (_fonts.Remove(id.Value, out GlyphAtlas? font)) font.Dispose();
    }

    private int Keep(RTexture texture)
    {
        int id = _nextId++;
        _textures[id] = texture;
        return id;
    }
}
