namespace Vexel;

/// <summary>
/// A picture cameras can draw into (<see cref="Camera.targetTexture"/>) and the interface or a blit can show.
/// Made on the current engine's render back end at first use; <see cref="Release"/> frees it. Temporary ones come
/// from a per-engine pool (<see cref="GetTemporary"/>) and go back with <see cref="ReleaseTemporary"/>. Main thread.
/// </summary>
public sealed class RenderTexture
{
    private readonly IRenderBackend _backend;
    private FilterMode _filterMode = FilterMode.Bilinear;
    private int _handle;

    /// <summary>A render texture of width × height pixels (positive), depth bits of depth buffer, a format.</summary>
    public RenderTexture(int width, int height, int depth, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width),
            "The size must be positive.");
        _backend = Engine.Require().RenderBackend;
        (this.width, this.height, this.depth, this.format) = (width, height, depth, format);
    }

    /// <summary>Width in pixels.</summary>
    public int width { get; }
    /// <summary>Height in pixels.</summary>
    public int height { get; }
    /// <summary>Depth-buffer bits.</summary>
    public int depth { get; }
    /// <summary>Colour format.</summary>
    public RenderTextureFormat format { get; }

    /// <summary>How the picture is sampled when stretched; bilinear by default.</summary>
    public FilterMode filterMode
    {
        get => _filterMode;
        set
        {
            _filterMode = value;
            if (_handle != 0) _backend.SetTextureFilter(Id, value);
        }
    }

    /// <summary>True once made on the back end and not released.</summary>
    public bool IsCreated() => _handle != 0;

    /// <summary>The back end's id, making the texture when it isn't yet.</summary>
    public TextureId Id
    {
        get
        {
            Create();
            return new TextureId(_handle);
        }
    }

    /// <summary>The render texture later reads (<see cref="Texture2D.ReadPixels"/>) take pixels from, or
    /// null.</summary>
    public static RenderTexture? active
    {
        get => Engine.Require().RenderPool.Active;
        set => Engine.Require().RenderPool.Active = value;
    }

    /// <summary>Makes the texture on the back end now; true when it exists afterwards.</summary>
    public bool Create()
    {
        if (_handle != 0) return true;
        _handle = _backend.CreateRenderTexture(width, height, depth, format);
        _backend.SetTextureFilter(new TextureId(_handle), _filterMode);
        return true;
    }

    /// <summary>Frees the back end's texture; a later use makes it again.</summary>
    public void Release()
    {
        if (_handle == 0) return;
        _backend.DestroyTexture(_handle);
        _handle = 0;
    }

    /// <summary>
    /// A pooled render texture of that size, depth and format, unused since it was last given back, or a new one.
    /// Give it back with <see cref="ReleaseTemporary"/>.
    /// </summary>
    public static RenderTexture GetTemporary(
        int width,
        int height,
        int depthBuffer = 0,
        RenderTextureFormat format = RenderTextureFormat.ARGB32)
        => Engine.Require().RenderPool.Get(width, height, depthBuffer, format);

    /// <summary>Gives a temporary texture back to the pool; null and textures given back already are ignored.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is not null) Engine.Require().RenderPool.Give(texture);
    }
}
