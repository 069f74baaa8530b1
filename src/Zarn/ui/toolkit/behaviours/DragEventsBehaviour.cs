using QuorWin;
using QuorWin.Events;
using Vexel;

namespace Behaviors;

/// <summary>
/// The drag events a touch that began on the element raises to its screen script: "OnDragStart",
/// "OnDragMove", "OnDragOutTarget", "OnDragReenterTarget" and "OnDragEnd". Nothing moves; the script does.
/// </summary>
public abstract class DragEventsBehaviour : QRWAbstractBehaviour
{
    private ITouchEvents? _hookedTo;

    /// <summary>The dragged object while a drag is held, else none.</summary>
    public GameObject? target { get; protected set; }

    /// <summary>The finger is over the dragged object. A finished drag leaves it as it was.</summary>
    public bool inTarget { get; protected set; }

    protected override void OnInit()
    {
        Element!.AddBoxCollider();
        if (_hookedTo != null || TouchEvents.Current is not { } touches) return;
        Subscribe(touches);
        _hookedTo = touches;
    }

    protected abstract void Subscribe(ITouchEvents touches);

    protected abstract void Unsubscribe(ITouchEvents touches);

    protected override void OnDestroy()
    {
        if (_hookedTo != null) Unsubscribe(_hookedTo);
        _hookedTo = null;
    }

    protected bool IsLive => Element is { Visible: true, UserInteractionEnabled: true };

    protected void Began(GameObject? clickedGameObject, Vector3 touchPos)
    {
        if (clickedGameObject != null && target == null && clickedGameObject == gameObject) target = clickedGameObject;
        if (target == null) return;
        Element!.TryCallFunction("OnDragStart", [Flat(touchPos), clickedGameObject]);
        inTarget = true;
    }

    protected bool Moved(Vector3 translation, Vector3 touchPos, GameObject? hit)
    {
        if (target != null) Element!.TryCallFunction("OnDragMove", [Flat(touchPos), Flat(translation)]);
        bool overTarget = hit != null && hit == target;
        // Leaving is reported and not taken for a return in the same move.
        if (inTarget)
        {
            if (overTarget) return true;
            Element!.TryCallFunction("OnDragOutTarget", [Flat(touchPos)]);
            inTarget = false;
        }
        if (!overTarget) return true;
        Element!.TryCallFunction("OnDragReenterTarget", [Flat(touchPos)]);
        inTarget = true;
        return true;
    }

    protected void Ended(GameObject? clickedGameObject, Vector3 touchPos)
    {
        if (target != null) Element!.TryCallFunction("OnDragEnd", [Flat(touchPos), clickedGameObject]);
        target = null;
    }

    protected static Vector2 Flat(Vector3 v) => new(v.x, v.y);
}
