namespace Vexel;

public sealed partial class Engine
{
    private readonly List<Camera> _drawCameras = new();

    /// <summary>Raised in the draw phase after the cameras, for 2D drawing in screen pixels.</summary>
    public event Action<IRenderBackend>? DrawingOverlay;

    /// <summary>The colour the frame is cleared to before the cameras draw.</summary>
    public Color ClearColor { get; set; } = Color.black;

    internal List<Camera> Cameras { get; } = new();
    internal List<Renderer> Renderers { get; } = new();

    private void Draw()
    {
        IRenderBackend backend = RenderBackend;
        backend.BeginFrame(ClearColor);
        _drawCameras.Clear();
        _drawCameras.AddRange(Cameras);
        _drawCameras.Sort(static (a, b) => a.depth.CompareTo(b.depth));
        Interface.CollectModels(Renderers);
        foreach (Camera camera in _drawCameras)
        {
            backend.BeginCamera(camera.View);
            foreach (Renderer renderer in Renderers)
            {
                if (renderer.IsInInterface) continue;
                if ((camera.cullingMask & (1 << renderer.gameObject.layer)) == 0) continue;
                renderer.Draw(backend);
            }
            backend.EndCamera();
        }
        Interface.Draw(backend);
        DrawingOverlay?.Invoke(backend);
        backend.EndFrame();
    }
}
