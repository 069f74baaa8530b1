namespace Vexel;

public sealed partial class Engine
{
    private readonly List<Camera> _drawCameras = new();
    private readonly List<Renderer> _passRenderers = new();
    private List<Renderer> _drawOrder = new();
    private List<Renderer> _mergedOrder = new();
    private readonly List<Renderer> _enabledSince = new();
    private long _drawOrderVersion = -1;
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
        // An order no pass brought up to date since the set changed: with no camera drawing the world (the menu
        // after a battle) it would keep every renderer of the battle, and its scene, alive.
        if (_drawOrderVersion != Renderers.Version) _drawOrder.Clear();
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

    // The pass comes from the renderers in draw order, so it needs no sort of its own unless a renderer it takes
    // changed queue since the order was made; then the order is made again and the pass put in it.
    private void CollectPass(Camera camera, in CameraView view)
    {
        _passRenderers.Clear();
        int mask = camera.cullingMask;
        if (mask == 0) return;
        List<Renderer> order = DrawOrder();
        Vector3 forward = view.Rotation * Vector3.forward;
        camera.BeginCullPass();
        bool inOrder = true;
        foreach (Renderer renderer in order)
        {
            if (renderer.IsInInterface) continue;
            int layer = renderer.gameObject.layer;
            if ((mask & (1 << layer)) == 0) continue;
            Bounds bounds = renderer.CullBounds;
            if (!WithinClip(bounds, view, forward)) continue;
            if (!camera.IsWithinPassCullDistance(layer, bounds.center)) continue;
            _passRenderers.Add(renderer);
            inOrder &= renderer.RenderQueue == renderer.OrderedQueue;
        }
        if (inOrder) return;
        SortDrawOrder(Renderers.Live);
        _drawOrderVersion = Renderers.Version;
        SortBySlot(_passRenderers);
    }

    // The enabled renderers by queue, equal queues in the order they were enabled. Keyed by queue and enable
    // serial, every key is distinct, so the order is a stable sort's. When the set changes the order kept is
    // brought up to date by one merge (pooled effects go on and off nearly every frame), and sorted again only
    // when a kept renderer changed queue or most of the set is new.
    private List<Renderer> DrawOrder()
    {
        RendererRegistry registry = Renderers;
        List<Renderer> live = registry.Live;
        if (_drawOrderVersion == registry.Version) return _drawOrder;
        if (_drawOrder.Count == 0 || !MergeChanges(live)) SortDrawOrder(live);
        _drawOrderVersion = registry.Version;
        return _drawOrder;
    }

    private void SortDrawOrder(List<Renderer> live)
    {
        int count = live.Count;
        EnsureSortRoom(count, live.Capacity);
        for (int i = 0; i < count; i++)
        {
            Renderer renderer = live[i];
            int queue = renderer.RenderQueue;
            renderer.OrderedQueue = queue;
            _queueKeys[i] = ((long)queue << 32) | (uint)i;
            _queueItems[i] = renderer;
        }
        Array.Sort(_queueKeys, _queueItems, 0, count);
        _drawOrder.Clear();
        for (int i = 0; i < count; i++)
        {
            Renderer renderer = _queueItems[i];
            renderer.OrderSlot = i;
            _drawOrder.Add(renderer);
        }
        Array.Clear(_queueItems, 0, count);
    }

    // The live list is in enable order, so the renderers enabled since the order was made are its tail: those
    // with a later serial. The kept order drops the disabled and the enabled again (they are in that tail).
    private bool MergeChanges(List<Renderer> live)
    {
        long orderedUpTo = _drawOrderVersion;
        List<Renderer> added = _enabledSince;
        added.Clear();
        int first = live.Count;
        while (first > 0 && live[first - 1].EnableSerial > orderedUpTo) first--;
        if (live.Count - first > live.Count / 2) return false;
        for (int i = first; i < live.Count; i++)
        {
            // Stable by queue: an insertion keeps equal queues in enable order.
            Renderer renderer = live[i];
            int queue = renderer.OrderedQueue = renderer.RenderQueue;
            int at = added.Count;
            while (at > 0 && added[at - 1].OrderedQueue > queue) at--;
            added.Insert(at, renderer);
        }
        List<Renderer> merged = _mergedOrder;
        merged.Clear();
        int next = 0;
        foreach (Renderer kept in _drawOrder)
        {
            if (kept.RegistrySlot < 0 || kept.EnableSerial > orderedUpTo) continue;
            if (kept.RenderQueue != kept.OrderedQueue)
            {
                merged.Clear();
                added.Clear();
                return false;
            }
            // Every added renderer was enabled after every kept one: on equal queues the kept goes first.
            while (next < added.Count && added[next].OrderedQueue < kept.OrderedQueue) Place(merged, added[next++]);
            Place(merged, kept);
        }
        while (next < added.Count) Place(merged, added[next++]);
        added.Clear();
        (_drawOrder, _mergedOrder) = (merged, _drawOrder);
        _mergedOrder.Clear();
        return true;
    }

    private static void Place(List<Renderer> order, Renderer renderer)
    {
        renderer.OrderSlot = order.Count;
        order.Add(renderer);
    }

    private void SortBySlot(List<Renderer> renderers)
    {
        int count = renderers.Count;
        EnsureSortRoom(count, renderers.Capacity);
        for (int i = 0; i < count; i++)
        {
            _queueKeys[i] = renderers[i].OrderSlot;
            _queueItems[i] = renderers[i];
        }
        Array.Sort(_queueKeys, _queueItems, 0, count);
        for (int i = 0; i < count; i++) renderers[i] = _queueItems[i];
        Array.Clear(_queueItems, 0, count);
    }

    private void EnsureSortRoom(int count, int capacity)
    {
        if (_queueKeys.Length >= count) return;
        _queueKeys = new long[capacity];
        _queueItems = new Renderer[capacity];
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
