/*
 * Routes the single-touch events of ITouchEvents into the base class, whose Began, Moved and Ended
 * hold the dragged target and call the screen script. The base runs Subscribe from OnInit and
 * Unsubscribe from OnDestroy, so both must list the same handlers.
 */
using QuorWin.Events;
using Vexel;

namespace Behaviors;

/// <summary>Drag events for a single finger on the element.</summary>
public sealed class DragAndDrop : DragEventsBehaviour
{
    protected override void Subscribe(ITouchEvents touches)
    {
        touches.TouchBegan += OnTouchBegan;
        touches.TouchMoved += OnTouchMoved;
        touches.TouchEnded += OnTouchEnded;
    }

    protected override void Unsubscribe(ITouchEvents touches)
    {
        touches.TouchBegan -= OnTouchBegan;
        touches.TouchMoved -= OnTouchMoved;
        touches.TouchEnded -= OnTouchEnded;
    }

    public void OnTouchBegan(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (IsLive) Began(clickedGameObject, touchPos);
    }

    /// <summary>
    /// False while the element is hidden or not interactive; otherwise true, even when no drag is
    /// held.
    /// </summary>
    public bool OnTouchMoved(Vector3 translation, Vector3 touchPos, Vector3 startPos, GameObject? hit) =>
        IsLive && Moved(translation, touchPos, hit);

    public void OnTouchEnded(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (IsLive) Ended(clickedGameObject, touchPos);
    }
}
