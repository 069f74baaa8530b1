namespace Vexel;

/// <summary>
/// A picture held by the current engine's render back end: its pixel size and name. Made from PNG/JPEG bytes
/// or raw pixels; <see cref="Release"/> frees it (a released texture draws as nothing). Main thread only.
/// </summary>
public sealed class Texture2D
{
    private readonly IRenderBackend _backend;

    private Texture2D(IRenderBackend backend, TextureId id, int width, int height, string name)
    {
        _backend = backend;
        Id = id;
        this.width = width;
        this.height = height;
        this.name = name;
    }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>The name given at load time.</summary>
    public string name { get; }

    /// <summary>The back end's handle; <see cref="TextureId.None"/> once released.</summary>
    public TextureId Id { get; private set; }

    /// <summary>A texture from PNG or JPEG bytes, taking the picture's own size; throws
    /// <see cref="InvalidDataException"/> when the bytes are not one.</summary>
    public static Texture2D LoadImage(ReadOnlySpan<byte> encoded, string name)
    {
        (int w, int h) = ImageHeader.ReadSize(encoded);
        IRenderBackend backend = Engine.Require().RenderBackend;
        return new Texture2D(backend, backend.CreateTexture(encoded, name), w, h, name);
    }

    /// <summary>A texture from width × height RGBA pixels, rows top first.</summary>
    public static Texture2D FromPixels(int width, int height, ReadOnlySpan<byte> rgba, string name)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "The size must be positive.");
        }
        if (rgba.Length != width * height * 4)
        {
            string message = $"{width} × {height} RGBA pixels need {width * height * 4} bytes.";
            throw new ArgumentException(message, nameof(rgba));
        }
        IRenderBackend backend = Engine.Require().RenderBackend;
        return new Texture2D(backend, backend.CreateTexture(width, height, rgba, name), width, height, name);
    }

    /// <summary>Frees the back end's copy; later calls do nothing.</summary>
    public void Release()
    {
        if (Id == TextureId.None) return;
        _backend.FreeTexture(Id);
        Id = TextureId.None;
    }
}
