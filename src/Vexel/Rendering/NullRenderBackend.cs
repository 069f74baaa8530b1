namespace Vexel;

/// <summary>A headless back end: draws nothing, counts what it was asked to draw.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public NullRenderBackend(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float Dpi => 96f;
    public string DeviceName => "Null";
    public bool IsFullScreen { get; private set; }

    /// <summary>Frames begun so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int MeshCount { get; private set; }

    /// <summary>Rectangles and texts drawn in the last frame.</summary>
    public int OverlayCount { get; private set; }

    public void BeginFrame(Color clearColor)
    {
        FrameCount++;
        MeshCount = 0;
        OverlayCount = 0;
    }

    public void BeginCamera(in CameraView view)
    {
    }

    public void DrawMesh(PrimitiveType shape, in Placement placement, Color color) => MeshCount++;

    public void EndCamera()
    {
    }

    public void DrawRect(Rect rect, Color color) => OverlayCount++;

    public void DrawText(string text, Vector2 position, float sizePx, Color color) => OverlayCount++;

    public void EndFrame()
    {
    }

    public void SetSize(int width, int height, bool fullScreen)
    {
        Width = width;
        Height = height;
        IsFullScreen = fullScreen;
    }

    public bool SaveScreenshot(string path) => false;
}
