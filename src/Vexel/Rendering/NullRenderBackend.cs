namespace Vexel;

/// <summary>A headless back end: draws nothing, counts what it was asked to draw.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private readonly HeadlessResources _resources = new();

    /// <summary>A surface of width × height pixels (1280 × 720 unless given).</summary>
    public NullRenderBackend(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    /// <inheritdoc />
    public int Width { get; private set; }
    /// <inheritdoc />
    public int Height { get; private set; }
    /// <inheritdoc />
    public float Dpi => 96f;
    /// <inheritdoc />
    public string DeviceName => "Null";
    /// <summary>The full-screen flag of the last <see cref="SetSize"/>.</summary>
    public bool IsFullScreen { get; private set; }

    /// <summary>Frames begun so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int MeshCount { get; private set; }

    /// <summary>Rectangles, quads and texts drawn in the last frame.</summary>
    public int OverlayCount { get; private set; }

    /// <summary>Textures and fonts currently held.</summary>
    public int ResourceCount => _resources.Count;

    /// <inheritdoc />
    public void BeginFrame(Color clearColor)
    {
        FrameCount++;
        MeshCount = 0;
        OverlayCount = 0;
    }

    /// <inheritdoc />
    public void BeginCamera(in CameraView view)
    {
    }

    /// <inheritdoc />
    public void DrawMesh(PrimitiveType shape, in Placement placement, Color color) => MeshCount++;

    /// <inheritdoc />
    public void EndCamera()
    {
    }

    /// <inheritdoc />
    public void DrawRect(Rect rect, Color color) => OverlayCount++;

    /// <inheritdoc />
    public void DrawText(string text, Vector2 position, float sizePx, Color color) => OverlayCount++;

    /// <inheritdoc />
    public int CreateTexture(ReadOnlySpan<byte> encoded, out int widthPx, out int heightPx)
        => _resources.AddTexture(encoded, out widthPx, out heightPx);

    /// <inheritdoc />
    public int CreateTexture(int widthPx, int heightPx, ReadOnlySpan<byte> rgba) =>
        _resources.AddTexture(widthPx, heightPx);

    /// <inheritdoc />
    public void DestroyTexture(int handle) => _resources.Free(handle);

    /// <inheritdoc />
    public FontId LoadFont(FontFace face, int sizePx) => _resources.AddFont(face, sizePx);

    /// <inheritdoc />
    public void FreeFont(FontId font) => _resources.Free(font.Value);

    /// <inheritdoc />
    public void BeginScissor(ScissorRect clip)
    {
    }

    /// <inheritdoc />
    public void EndScissor()
    {
    }

    /// <inheritdoc />
    public void DrawQuad(in QuadDraw quad) => OverlayCount++;

    /// <inheritdoc />
    public void DrawTextRun(in TextRun run) => OverlayCount++;

    /// <inheritdoc />
    public void DrawShapedQuad(in ShapedQuadDraw shape) => OverlayCount++;

    /// <inheritdoc />
    public void EndFrame()
    {
    }

    /// <inheritdoc />
    public void SetSize(int width, int height, bool fullScreen)
    {
        Width = width;
        Height = height;
        IsFullScreen = fullScreen;
    }

    /// <inheritdoc />
    public bool SaveScreenshot(string path) => false;

    /// <inheritdoc />
    public bool SupportsRenderTextureFormat(RenderTextureFormat format) => format != RenderTextureFormat.Shadowmap;
    /// <inheritdoc />
    public int CreateRenderTexture(int widthPx, int heightPx, int depthBits, RenderTextureFormat format)
        => _resources.AddRenderTexture(widthPx, heightPx, depthBits, format);
    /// <inheritdoc />
    public void SetTextureFilter(TextureId texture, FilterMode mode)
    {
    }

    /// <inheritdoc />
    public void Blit(TextureId source, TextureId destination, in BlitPass pass)
    {
    }

    /// <inheritdoc />
    public void CopyPixels(TextureId source, TextureId destination)
    {
    }
}
