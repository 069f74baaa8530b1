namespace Vexel;

/// <summary>A headless back end: draws nothing, counts what it was asked to draw.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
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

    /// <summary>Rectangles and texts drawn in the last frame.</summary>
    public int OverlayCount { get; private set; }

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
}
