using QuorWin;
using Vexel;
using Vexel.UI;

namespace Behaviors;

/// <summary>
/// Drag events of the one finger that went down on the element, straight from the interface's per-finger pointer
/// pass, so each of several elements follows its own finger: "OnDragStart" (position, the element's object),
/// "OnDragMove" (position, travel since the last move) and "OnDragEnd" (position, the element's object, or none
/// when the system took the touch away). Nothing moves; the script does.
/// </summary>
public sealed class FingerDragEvents : QRWAbstractBehaviour
{
    /// <summary>The finger that owns the drag; −1 when free.</summary>
    public int fingerID { get; private set; } = -1;

    protected override void OnInit() => Element!.AddBoxCollider();

    private bool IsLive => Element is { Visible: true, UserInteractionEnabled: true };

    private void OnFingerDown(UIFingerEvent e)
    {
        if (!IsLive || fingerID != -1) return;
        fingerID = e.fingerId;
        Element!.TryCallFunction("OnDragStart", [e.position, gameObject]);
    }

    private void OnFingerDrag(UIFingerEvent e)
    {
        if (e.fingerId != fingerID) return;
        if (IsLive) Element!.TryCallFunction("OnDragMove", [e.position, e.delta]);
    }

    private void OnFingerUp(UIFingerEvent e)
    {
        if (e.fingerId != fingerID) return;
        fingerID = -1;
        if (IsLive) Element!.TryCallFunction("OnDragEnd", [e.position, e.canceled ? null : gameObject]);
    }
}
