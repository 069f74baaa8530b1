/*
 * Ties the base class's drag to one touch index, so another finger's events cannot disturb it.
 * OnMultiTouchBegan claims a finger, and moves and ends pass only for that finger until the end
 * frees it. While fingerID is -1, target is null too.
 */
using QuorWin.Events;
using Vexel;

namespace Behaviors;

/// <summary>Drag events bound to one finger among several, so several elements can be dragged at once.</summary>
public sealed class MultiTouchEvents : DragEventsBehaviour
{
    /// <summary>The touch index that owns the drag; −1 when free.</summary>
    public int fingerID { get; private set; } = -1;

    protected override void Subscribe(ITouchEvents touches)
    {
        touches.MultiTouchBegan += OnMultiTouchBegan;
        touches.MultiTouchMoved += OnMultiTouchMoved;
        touches.MultiTouchEnded += OnMultiTouchEnded;
    }

    protected override void Unsubscribe(ITouchEvents touches)
    {
        touches.MultiTouchBegan -= OnMultiTouchBegan;
        touches.MultiTouchMoved -= OnMultiTouchMoved;
        touches.MultiTouchEnded -= OnMultiTouchEnded;
    }

    public void OnMultiTouchBegan(int fingerId, GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (!IsLive || fingerID != -1) return;
        if (clickedGameObject != null && target == null && clickedGameObject == gameObject)
        {
            target = clickedGameObject;
            fingerID = fingerId;
        }
        // After a claim, target is already set, so Began goes straight to "OnDragStart". For a
        // touch elsewhere target is still null and Began returns silently.
        Began(clickedGameObject, touchPos);
    }

    /// <summary>
    /// With finger 2 owning the drag, a move of finger 0 returns false and reaches no script.
    /// </summary>
    public bool OnMultiTouchMoved(
        int fingerId,
        Vector3 translation,
        Vector3 touchPos,
        Vector3 startPos,
        GameObject? hit) =>
        IsLive && fingerId == fingerID && Moved(translation, touchPos, hit);

    public void OnMultiTouchEnded(int fingerId, GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (!IsLive || fingerId != fingerID) return;
        Ended(clickedGameObject, touchPos);
        // Freed after Ended, so the script still sees the owning finger during "OnDragEnd".
        fingerID = -1;
    }
}
