using Vexel.UI;

namespace Vexel;

/// <summary>
/// Tells the behaviours that listen (those overriding <c>OnBecameVisible</c> or <c>OnBecameInvisible</c>) when what
/// their object draws comes into or leaves the cameras' view. Runs once per frame right after the draw phase,
/// so the draw itself changes nothing; only the listening behaviours are visited. Main thread only.
/// </summary>
internal sealed class VisibilityNotices
{
    private readonly List<Behaviour> _listeners = new();
    private readonly List<Behaviour> _round = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<UIWidget> _widgets = new();

    public void Watch(Behaviour behaviour)
    {
        if (!_listeners.Contains(behaviour)) _listeners.Add(behaviour);
    }

    // Enabled again later, it starts from unseen: the first frame it is drawn tells it so.
    public void Unwatch(Behaviour behaviour)
    {
        _listeners.Remove(behaviour);
        behaviour.IsSeenVisible = false;
    }

    public void Notify(Engine engine)
    {
        if (_listeners.Count == 0) return;
        int frame = engine.Timing.frameCount;
        var screen = new ScissorRect(0, 0, engine.RenderBackend.Width, engine.RenderBackend.Height);
        // A notice may switch listeners on or off: the round walks a copy.
        _round.AddRange(_listeners);
        foreach (Behaviour listener in _round)
        {
            if (!listener.IsEnabledState || listener.IsDestroyed) continue;
            bool visible = IsDrawn(listener.gameObject, frame, screen);
            if (visible != listener.IsSeenVisible) listener.NotifyVisibility(visible);
        }
        _round.Clear();
    }

    private bool IsDrawn(GameObject gameObject, int frame, ScissorRect screen)
    {
        gameObject.GetComponents(_renderers);
        bool drawn = false;
        foreach (Renderer renderer in _renderers) drawn |= renderer.DrawnFrame == frame;
        _renderers.Clear();
        if (drawn) return true;
        gameObject.GetComponents(_widgets);
        foreach (UIWidget widget in _widgets) drawn |= widget.IsOnScreen(screen);
        _widgets.Clear();
        return drawn;
    }
}
