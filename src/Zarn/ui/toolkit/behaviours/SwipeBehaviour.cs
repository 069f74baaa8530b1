using Framework.QuorWin;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;

namespace Behaviors;

/// <summary>
/// Makes the element follow the finger along one axis, as a fraction of the screen (the swipe ratio), and
/// past <see cref="SwipeTriggerRatio"/> swipes it out of the screen and back in from the other side; otherwise
/// it slides back. The script may veto following through its answer to "OnSwipeMovement" and hears
/// "OnSwipeEnded" and "OnSwiped" with the direction.
/// </summary>
public sealed partial class SwipeBehaviour : QRWAbstractBehaviour
{
    private readonly TouchHook _touches = new();

    public QRWScrollMovement Movement { get; set; } = QRWScrollMovement.Horizontal;
    public bool AutoSwipeElement { get; set; } = true;
    public bool OnlySwipeElementWhenAllowed { get; set; }
    public float SwipeTriggerRatio { get; set; } = 0.5f;
    public float SwipeAnimDuration { get; set; } = 0.3f;
    public bool PlaySwipeOutAnim { get; set; } = true;
    public bool PlaySwipeInAnim { get; set; } = true;

    /// <summary>The offset as a fraction of the screen width (x) and height (y).</summary>
    public Vector2 SwipeRatio { get; private set; }

    public bool isPositionInitialized { get; private set; }
    public Vector3 initPosition { get; private set; }
    public bool swipeMovementResult { get; private set; }
    public bool isBeingSwiped { get; private set; }

    /// <summary>A swipe-out sequence runs; touches cannot begin.</summary>
    public bool animLocked { get; private set; }

    protected override void OnInit()
    {
        Element!.AddBoxCollider();
        _touches.Hook(HandleOnTouchBegan, HandleOnTouchEnded, HandleOnTouchMoved);
    }

    public override void DestroyBehaviour() => _touches.Release();

    private bool IsLive => Element is { Visible: true, UserInteractionEnabled: true };

    public void HandleOnTouchBegan(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (clickedGameObject != gameObject || animLocked || !IsLive) return;
        isBeingSwiped = true;
        if (isPositionInitialized) return;
        initPosition = transform.localPosition;
        isPositionInitialized = true;
    }

    /// <summary>Always answers not handled.</summary>
    public bool HandleOnTouchMoved(Vector3 translation, Vector3 touchPos, Vector3 startPos, GameObject? hit)
    {
        if (!isBeingSwiped || !IsLive) return false;
        Vector3 offset = touchPos - startPos;
        SwipeRatio = Movement switch
        {
            QRWScrollMovement.Vertical => new Vector2(0f, offset.y / Screen.height),
            QRWScrollMovement.Horizontal => new Vector2(offset.x / Screen.width, 0f),
            _ => Vector2.zero,
        };
        swipeMovementResult = Element!.TryCallFunctionResult(false, "OnSwipeMovement", [this]);
        if (AutoSwipeElement && (swipeMovementResult || !OnlySwipeElementWhenAllowed)) UpdateElementPosition();
        return false;
    }

    public void HandleOnTouchEnded(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (!isBeingSwiped || Element is not { Visible: true } element) return;
        isBeingSwiped = false;
        if (animLocked) return;
        element.TryCallFunction("OnSwipeEnded", [this, DirectionOf(SwipeRatio)]);
        float r = AxisRatio;
        // Only a script that said yes to the last move lets the release swipe.
        if (!swipeMovementResult || MathF.Abs(r) < MathF.Abs(SwipeTriggerRatio))
        {
            GetAnimTweener(r, 0f, SwipeAnimDuration, Ease.OutQuad);
        }
        else GoToNewPosition();
    }

    private float AxisRatio => Movement == QRWScrollMovement.Horizontal ? SwipeRatio.x : SwipeRatio.y;

    private static SwipeDirection DirectionOf(Vector2 ratio) =>
        ratio.x > 0f ? SwipeDirection.Right
        : ratio.x < 0f ? SwipeDirection.Left
        : ratio.y > 0f ? SwipeDirection.Top
        : ratio.y < 0f ? SwipeDirection.Bottom
        : SwipeDirection.Left;
}
