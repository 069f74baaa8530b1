namespace Vexel;

public sealed partial class Engine
{
    private readonly List<Camera> _drawCameras = new();
    private readonly List<Renderer> _passRenderers = new();
    private long[] _queueKeys = Array.Empty<long>();
    private Renderer[] _queueItems = Array.Empty<Renderer>();

    /// <summary>Raised in the draw phase after the cameras, for 2D drawing in screen pixels.</summary>
    public event Action<IRenderBackend>? DrawingOverlay;

    /// <summary>Raised in the draw phase after the cameras and before the interface, for 2D drawing in screen
    /// pixels that belongs to the world's picture: under every interface panel.</summary>
    public event Action<IRenderBackend>? DrawingOverWorld;

    /// <summary>
    /// False while an opaque window covers the whole screen (a splash): the cameras' passes, which nothing would
    /// show, are skipped, and the frame is cleared, the world's overlay and the interface drawn as ever. A camera
    /// rendered on request (<see cref="Camera.Render"/>) still renders.
    /// </summary>
    public bool DrawsWorld { get; set; } = true;

    /// <summary>The colour the frame is cleared to before the cameras draw.</summary>
    public Color ClearColor { get; set; } = Color.black;

    internal List<Camera> Cameras { get; } = new();
    internal RendererRegistry Renderers { get; } = new();
    internal RenderTexturePool RenderPool { get; } = new();
    internal ShaderState ShaderState { get; } = new();
    internal SceneLook Look { get; } = new();
    internal ImmediateState Immediate { get; } = new();
    internal VisibilityNotices Visibility { get; } = new();

    /// <summary>The render texture 2D draws land in while a camera's post-render notice runs; null: the screen.
    /// </summary>
    internal RenderTexture? DrawingTarget { get; private set; }
    internal Action<Camera>? CameraPreRender { get; set; }
    internal Action<Camera>? CameraPostRender { get; set; }

    /// <summary>True while the immediate-mode pass (<see cref="DrawingOverlay"/>) runs.</summary>
    internal bool InImmediatePass { get; private set; }

    private void Draw()
    {
        IRenderBackend backend = RenderBackend;
        backend.BeginFrame(ClearColor);
        _drawCameras.Clear();
        _drawCameras.AddRange(Cameras);
        // Stable by depth: equal depths keep the order the cameras were enabled in.
        for (int i = 1; i < _drawCameras.Count; i++)
        {
            Camera moving = _drawCameras[i];
            int j = i - 1;
            for (; j >= 0 && _drawCameras[j].depth > moving.depth; j--) _drawCameras[j + 1] = _drawCameras[j];
            _drawCameras[j + 1] = moving;
        }
        Interface.CollectModels(Renderers.Live, Renderers.Version);
        if (DrawsWorld)
        {
            foreach (Camera camera in _drawCameras) RenderCamera(camera);
        }
        DrawingOverWorld?.Invoke(backend);
        Interface.Draw(backend);
        InImmediatePass = true;
        try
        {
            DrawingOverlay?.Invoke(backend);
        }
        finally
        {
            InImmediatePass = false;
        }
        backend.EndFrame();
        RenderPool.Trim(Time.frameCount);
    }

    /// <summary>One camera pass: notices before, the renderers in queue order inside its clip range, its image
    /// effects, then notices after. Used by the frame and by <see cref="Camera.Render"/>.</summary>
    internal void RenderCamera(Camera camera)
    {
        IRenderBackend backend = RenderBackend;
        camera.NotifyPreRender();
        CameraView view = camera.View;
        backend.BeginCamera(view);
        CollectPass(camera, view);
        int frame = Timing.frameCount;
        foreach (Renderer renderer in _passRenderers)
        {
            renderer.Draw(backend);
            renderer.DrawnFrame = frame;
        }
        _passRenderers.Clear();
        // Post-render drawing lands in the camera's target, before its image effects, as a capture expects.
        DrawingTarget = camera.targetTexture;
        try
        {
            camera.NotifyPostRender();
            DrawPostProcessing(camera, view, backend);
        }
        finally
        {
            DrawingTarget = null;
            backend.EndCamera();
        }
        camera.ApplyImageEffects();
        camera.NotifyPassFinished();
    }

    // Over the camera's own image (post-render drawing included), so a capture into its target carries it, and
    // under the interface.
    private static void DrawPostProcessing(Camera camera, in CameraView view, IRenderBackend backend)
    {
        if (camera.GetComponent<PostProcessingBehaviour>() is not { isActiveAndEnabled: true, profile: { } profile })
            return;
        PostProcessDraw effect = PostProcessDraw.Of(profile, view.Viewport);
        if (!effect.IsEmpty) backend.DrawPostProcessing(effect);
    }

    private void CollectPass(Camera camera, in CameraView view)
    {
        _passRenderers.Clear();
        Vector3 forward = view.Rotation * Vector3.forward;
        foreach (Renderer renderer in Renderers.Live)
        {
            if (renderer.IsInInterface) continue;
            if ((camera.cullingMask & (1 << renderer.gameObject.layer)) == 0) continue;
            // Read once: a renderer works its box out afresh on every read (a particle effect over all its
            // particles).
            Bounds bounds = renderer.bounds;
            if (!WithinClip(bounds, view, forward)) continue;
            if (!camera.IsWithinCullDistance(renderer.gameObject.layer, bounds.center)) continue;
            _passRenderers.Add(renderer);
        }
        SortByQueue(_passRenderers);
    }

    // Sorted by queue, equal queues kept in the order the renderers were enabled in. A pass most often comes in
    // order already and is only checked; otherwise each renderer is keyed by its queue and place, which makes
    // every key distinct and so the order the same as a stable sort's, at a sort's cost rather than the
    // insertion sort's moves over a crowd out of order.
    private void SortByQueue(List<Renderer> renderers)
    {
        int count = renderers.Count;
        int i = 1;
        while (i < count && renderers[i - 1].RenderQueue <= renderers[i].RenderQueue) i++;
        if (i >= count) return;
        if (_queueKeys.Length < count)
        {
            _queueKeys = new long[renderers.Capacity];
            _queueItems = new Renderer[renderers.Capacity];
        }
        for (i = 0; i < count; i++)
        {
            _queueKeys[i] = ((long)renderers[i].RenderQueue << 32) | (uint)i;
            _queueItems[i] = renderers[i];
        }
        Array.Sort(_queueKeys, _queueItems, 0, count);
        for (i = 0; i < count; i++) renderers[i] = _queueItems[i];
        Array.Clear(_queueItems, 0, count);
    }

    /// <summary>False when a box lies wholly nearer than the near plane or beyond the far plane.</summary>
    private static bool WithinClip(Bounds bounds, in CameraView view, Vector3 forward)
    {
        Vector3 extents = bounds.extents;
        float centre = Vector3.Dot(bounds.center - view.Position, forward);
        float reach = MathF.Abs(forward.x) * extents.x + MathF.Abs(forward.y) * extents.y
            + MathF.Abs(forward.z) * extents.z;
        return centre + reach >= view.NearClip && centre - reach <= view.FarClip;
    }
}
