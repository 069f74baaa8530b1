using QuorWin;
using QuorWin.Events;
using Vexel;

namespace Behaviors;

/// <summary>
/// Forwards the touches that begin on its own element to the <see cref="ScrollBehaviour"/> of
/// <see cref="Target"/>. That behaviour also hears the touch input itself, so a drag begun here reaches it twice
/// per move and per touch end, in subscription order: the move is reported twice and a lift may start two
/// glides. Layouts rely on the doubled speed, so it stays.
/// </summary>
public sealed class ScrollBehaviourDragUpdater : QRWAbstractBehaviour
{
    private readonly TouchHook _touches = new();

    /// <summary>The element whose scroll behaviour receives the touches; none until a script sets it.</summary>
    public QRWElement? Target { get; set; }

    /// <summary>The receiver found at the last accepted touch; kept after the touch ends.</summary>
    public ScrollBehaviour? scrollBehavior { get; private set; }

    protected override void OnInit()
    {
        Element!.AddBoxCollider();
        _touches.Hook(HandleOnTouchBegan, HandleOnTouchEnded, HandleOnTouchMoved);
    }

    public override void DestroyBehaviour() => _touches.Release();

    public void HandleOnTouchBegan(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (Target?.UIGameObject is not { } targetObject || clickedGameObject != gameObject) return;
        scrollBehavior = targetObject.GetComponent<ScrollBehaviour>();
        // The target's own object passes its own-object test; the touch must still lie in its rectangle.
        scrollBehavior?.HandleOnTouchBegan(targetObject, touchPos, Vector3.zero);
    }

    public bool HandleOnTouchMoved(Vector3 translation, Vector3 touchPos, Vector3 startPos, GameObject? hit) =>
        scrollBehavior != null && scrollBehavior.HandleOnTouchMoved(translation, Vector3.zero, Vector3.zero, null);

    public void HandleOnTouchEnded(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos) =>
        scrollBehavior?.HandleOnTouchEnded(null, Vector3.zero, Vector3.zero);
}
