using System.Runtime.InteropServices;

namespace Vexel.UI;

public sealed partial class UIPanel
{
    private static readonly Comparison<UIWidget> ByDepth = static (a, b) =>
        a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.EnableOrder.CompareTo(b.EnableOrder);

    private readonly List<UIDrawCall> _callPool = new();
    private ScissorRect? _clip;
    private Rect _softRegion;
    private Vector2 _softness;

    internal List<Renderer> Models { get; } = new();

    /// <summary>The models as the last collection found them, before the draw sorted them.</summary>
    internal List<Renderer> CollectedModels { get; } = new();

    /// <summary>The panel's clip on screen as of the last draw; null when nothing clips it.</summary>
    internal ScissorRect? Clip => _clip;

    internal UIRoot? Root { get; private set; }

    /// <summary>Notices moved widgets; true when the panel must rebuild.</summary>
    internal bool CheckChanges(bool anyMoved)
    {
        if (!anyMoved) return IsDirty;
        foreach (UIWidget widget in _widgets)
        {
            if (widget.CheckMoved()) IsDirty = true;
        }
        return IsDirty;
    }

    internal void UpdateClip(UIFrame frame)
    {
        _clip = ComputeClip(frame);
        UpdateSoftEdge(frame);
    }

    // The own clip region on screen and its soft edge in pixels; an enclosing panel's edge does not fade.
    private void UpdateSoftEdge(UIFrame frame)
    {
        _softness = Vector2.zero;
        Vector2 soft = _clipSoftness;
        if (_clipping == UIClipping.None || (soft.x <= 0f && soft.y <= 0f)) return;
        Rect r = finalClipRegion;
        if (r.width <= 0f || r.height <= 0f) return;
        float hw = r.width * 0.5f, hh = r.height * 0.5f;
        _softRegion = frame.ToScreen(transform, r.x - hw, r.y - hh, r.x + hw, r.y + hh);
        _softness = new Vector2(MathF.Max(0f, soft.x) * _softRegion.width / r.width,
            MathF.Max(0f, soft.y) * _softRegion.height / r.height);
    }

    private void BeginClip(IRenderBackend backend, ScissorRect clip)
    {
        if (_softness.x > 0f || _softness.y > 0f) backend.BeginSoftScissor(clip, _softRegion, _softness);
        else backend.BeginScissor(clip);
    }

    internal void MarkAllChanged()
    {
        foreach (UIWidget widget in _widgets) widget.MarkSelfChanged();
        IsDirty = true;
    }

    internal void FindRoot() => Root = gameObject.GetComponentInParent<UIRoot>();

    /// <summary>Rebuilds changed widgets and the panel's draw list and draw calls.</summary>
    internal void Rebuild(UIFrame frame)
    {
        if (IsOrderDirty) _widgets.Sort(ByDepth);
        IsOrderDirty = false;
        _drawn.Clear();
        // Room for every widget: those shown may reach a new peak at any rebuild, such as a crowd's markers.
        _drawn.EnsureCapacity(_widgets.Count);
        _drawCalls.Clear();
        UIDrawCall? call = null;
        foreach (UIWidget widget in _widgets)
        {
            if (widget.IsChanged) widget.Build(frame);
            if (widget.Commands.Count == 0)
            {
                widget.drawCall = null;
                continue;
            }
            if (call is null || call.texture != widget.BatchTexture
                || !ReferenceEquals(call.shader, widget.BatchShader)
                || !ReferenceEquals(call.material, widget.BatchMaterial))
            {
                call = NextCall(widget);
            }
            call.widgetCount++;
            widget.drawCall = call;
            // The widgets' own command lists are replayed, not copied: a widget builds only inside this rebuild,
            // so between two rebuilds its list is what the copy would have held.
            _drawn.Add(widget);
        }
        IsDirty = false;
    }

    /// <summary>Numbers the draw calls from next (automatic mode); returns the next free queue.</summary>
    internal int AssignQueues(int next)
    {
        for (int i = 0; i < _drawCalls.Count; i++)
        {
            UIDrawCall call = _drawCalls[i];
            call.renderQueue = call.material is { } material && material ? material.renderQueue : renderQueue switch
            {
                UIRenderQueue.Explicit => startingRenderQueue,
                UIRenderQueue.StartAt => startingRenderQueue + i,
                _ => next + i,
            };
        }
        return renderQueue == UIRenderQueue.Automatic ? next + _drawCalls.Count : next;
    }

    /// <summary>The panel's clip on screen, met with every enclosing panel's; null when nothing clips it.</summary>
    internal ScissorRect? ComputeClip(UIFrame frame)
    {
        ScissorRect? outer = parentPanel?.ComputeClip(frame);
        if (_clipping == UIClipping.None) return outer;
        Rect r = finalClipRegion;
        float hw = r.width * 0.5f, hh = r.height * 0.5f;
        ScissorRect own = ScissorRect.Enclosing(frame.ToScreen(transform, r.x - hw, r.y - hh, r.x + hw, r.y + hh));
        return outer is { } o ? own.Intersect(o) : own;
    }

    /// <summary>Issues the panel's widgets, then the 3D objects placed under it, inside its clip.</summary>
    internal void Draw(UIFrame frame)
    {
        if (_drawn.Count == 0 && Models.Count == 0) return;
        ScissorRect? clip = _clip;
        IRenderBackend backend = frame.Backend;
        if (clip is { } c) BeginClip(backend, c);
        foreach (UIWidget widget in _drawn) Issue(widget, backend);
        if (Models.Count > 0) DrawModels(backend, UISystem.CameraFor(Root));
        if (clip is not null) backend.EndScissor();
    }

    /// <summary>Issues one of the panel's batches inside its clip, then its 3D objects when it is the panel's last
    /// batch (the pass that follows materials' queues across panels).</summary>
    internal void Draw(UIFrame frame, UIDrawCall call)
    {
        ScissorRect? clip = _clip;
        IRenderBackend backend = frame.Backend;
        if (clip is { } c) BeginClip(backend, c);
        foreach (UIWidget widget in CollectionsMarshal.AsSpan(_drawn).Slice(call.FirstWidget, call.widgetCount))
        {
            Issue(widget, backend);
        }
        if (Models.Count > 0 && ReferenceEquals(call, _drawCalls[^1])) DrawModels(backend, UISystem.CameraFor(Root));
        if (clip is not null) backend.EndScissor();
    }

    private static void Issue(UIWidget widget, IRenderBackend backend)
    {
        foreach (ref readonly UICommand command in CollectionsMarshal.AsSpan(widget.Commands)) command.Issue(backend);
    }

    private void DrawModels(IRenderBackend backend, in CameraView camera)
    {
        // Farther objects first, so nearer ones cover them (the interface camera looks along +z).
        Models.Sort(static (a, b) => b.transform.position.z.CompareTo(a.transform.position.z));
        backend.BeginCamera(camera);
        int frame = Engine.Timing.frameCount;
        foreach (Renderer model in Models)
        {
            model.Draw(backend);
            model.DrawnFrame = frame;
        }
        backend.EndCamera();
    }

    private UIDrawCall NextCall(UIWidget first)
    {
        if (_callPool.Count == _drawCalls.Count) _callPool.Add(new UIDrawCall(this));
        UIDrawCall call = _callPool[_drawCalls.Count];
        (call.texture, call.shader, call.material) = (first.BatchTexture, first.BatchShader, first.BatchMaterial);
        (call.widgetCount, call.FirstWidget) = (0, _drawn.Count);
        _drawCalls.Add(call);
        return call;
    }
}
