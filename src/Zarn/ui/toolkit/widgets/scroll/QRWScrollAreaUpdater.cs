using Vexel;

namespace QuorWin;

/// <summary>Runs after the frame's updates: raises the area's moving event and refreshes its recycled rows.</summary>
public sealed class QRWScrollAreaUpdater : Behaviour
{
    public QRWScrollArea? ScrollArea { get; set; }

    protected override void LateUpdate()
    {
        if (ScrollArea is not { IsDestroyed: false } area) return;
        if (area.IsMoving) area.OnMoving();
        // Until the first display has completed, moving must not restart it every frame.
        if (area.UseOptimisation && area.IsMoving && area.Content.HasLoadedFirstDisplay) area.Content.UpdateContent();
    }
}
