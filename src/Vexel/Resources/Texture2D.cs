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

    /// <inheritdoc />
    protected override void OnDestroyAsset()
    {
        _factory.DestroyTexture(Handle);
        Handle = 0;
    }
}
