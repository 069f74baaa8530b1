namespace Vexel;

/// <summary>
/// A picture made by the engine's texture factory from a PNG or JPEG file. Destroying it lets go of the back
/// end's texture. Main thread only.
/// </summary>
public sealed class Texture2D : AssetObject
{
    private readonly ITextureFactory _factory;

    private Texture2D(Engine engine, string name, ITextureFactory factory, int handle, int widthPx, int heightPx)
        : base(engine, name)
    {
        _factory = factory;
        Handle = handle;
        width = widthPx;
        height = heightPx;
    }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>The back end's handle of the texture; 0 once destroyed.</summary>
    public int Handle { get; private set; }

    /// <summary>The handle as the render back end draws it; <see cref="TextureId.None"/> once destroyed.</summary>
    public TextureId Id => new(Handle);

    /// <summary>
    /// Decodes an image file through the current engine's texture factory. Throws <see cref="InvalidDataException"/>
    /// when the bytes are not a picture.
    /// </summary>
    public static Texture2D Decode(string name, ReadOnlySpan<byte> encoded)
    {
        Engine engine = Engine.Require();
        ITextureFactory factory = ResourceStore.For(engine).TextureFactory;
        int handle = factory.CreateTexture(encoded, out int widthPx, out int heightPx);
        return new Texture2D(engine, name, factory, handle, widthPx, heightPx);
    }

    /// <summary>A texture from width × height RGBA pixels (4 bytes each, rows top first), named name.</summary>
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
        Engine engine = Engine.Require();
        ITextureFactory factory = ResourceStore.For(engine).TextureFactory;
        return new Texture2D(engine, name, factory, factory.CreateTexture(width, height, rgba), width, height);
    }

    /// <summary>
    /// Copies the pixels of <see cref="RenderTexture.active"/> into this texture at once. Only the whole picture is
    /// copied: source is read from its corner (0, 0) and must match this texture's size, or the call is refused.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        RenderTexture active = RenderTexture.active
            ?? throw new InvalidOperationException("No render texture is active to read from.");
        if (destX != 0 || destY != 0 || (int)source.width != width || (int)source.height != height
            || active.width != width || active.height != height)
        {
            throw new ArgumentException("Only a whole render texture of the same size can be read.");
        }
        Engine.RenderBackend.CopyPixels(active.Id, Id);
    }

    /// <summary>Uploads pixels changed on the device's side; <see cref="ReadPixels"/> already has.</summary>
    public void Apply()
    {
    }

    /// <inheritdoc />
    protected override void OnDestroyAsset()
    {
        _factory.DestroyTexture(Handle);
        Handle = 0;
    }
}
