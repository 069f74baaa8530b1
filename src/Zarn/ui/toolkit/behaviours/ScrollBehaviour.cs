using Framework.QuorWin;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;

namespace Behaviors;

/// <summary>
/// Reports finger moves that began on the element as scroll amounts ("OnScroll"), normalised by the screen
/// size and density and held to one axis when asked, between "OnTouchStarted" and "OnTouchEnded"; after the
/// finger lifts the amount glides to zero. It moves nothing itself.
/// </summary>
public sealed class ScrollBehaviour : QRWAbstractBehaviour
{
    private Vector2 _slideMove;
    private TweenHandle _tween;
    private bool _moveValidated;
    private float _dpi = 160f;
    private int _currentlyTouched;
    private ITouchEvents? _hookedTo;

    public QRWScrollMovement Direction { get; set; } = QRWScrollMovement.Unrestricted;

    /// <summary>Seconds the amount takes to glide to zero after the finger lifts; 0 for no glide.</summary>
    public float DragTime { get; set; } = 0.3f;

    public Ease DragEase { get; set; } = Ease.OutSine;

    private static bool IsMobile => Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>The current scroll amount.</summary>
    public Vector2 SlideMove => _slideMove;

    protected override void OnInit()
    {
        Element!.AddBoxCollider();
        // A second Init (InitBehaviours run again) must not subscribe twice.
        if (_hookedTo == null && TouchEvents.Current is { } touches)
        {
            touches.TouchBegan += HandleOnTouchBegan;
            touches.TouchEnded += HandleOnTouchEnded;
            touches.TouchMoved += HandleOnTouchMoved;
            _hookedTo = touches;
        }
        _dpi = Screen.dpi;
        if (_dpi == 0f) _dpi = IsMobile ? 160f : 96f;
    }

    public override void DestroyBehaviour()
    {
        if (_hookedTo == null) return;
        _hookedTo.TouchBegan -= HandleOnTouchBegan;
        _hookedTo.TouchEnded -= HandleOnTouchEnded;
        _hookedTo.TouchMoved -= HandleOnTouchMoved;
        _hookedTo = null;
    }

    public void HandleOnTouchBegan(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (clickedGameObject != gameObject || Element == null) return;
        Rect rect = QRWUtils.GetRectScreenToViewport(Element.GetScreenRect(), false, Rect.zero);
        if (!rect.Contains(new Vector2(touchPos.x, touchPos.y))) return;
        if (_currentlyTouched == 0) Element.TryCallFunction("OnTouchStarted", []);
        _currentlyTouched++;
        _moveValidated = true;
        _tween.Kill();
        _tween = default;
        _slideMove = Vector2.zero;
        UpdateBehaviourImpl();
    }

    public bool HandleOnTouchMoved(Vector3 translation, Vector3 touchPos, Vector3 startPos, GameObject? hit)
    {
        if (!_moveValidated) return false;
        var move = new Vector2(translation.x / Screen.width, translation.y / Screen.height) / _dpi * 1000f;
        if (Direction == QRWScrollMovement.Vertical) move.x = 0f;
        else if (Direction == QRWScrollMovement.Horizontal) move.y = 0f;
        _slideMove = move;
        UpdateBehaviourImpl();
        return true;
    }

    /// <summary>Any touch ending anywhere; a glide still running from an earlier end keeps running.</summary>
    public void HandleOnTouchEnded(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (_currentlyTouched > 0)
        {
            _currentlyTouched--;
            Element?.TryCallFunction("OnTouchEnded", []);
        }
        _moveValidated = false;
        if (DragTime == 0f)
        {
            _slideMove = Vector2.zero;
            return;
        }
        Tween glide = null!;
        glide = Tweens.To(() => _slideMove, v => _slideMove = v, Vector2.zero, DragTime).SetEase(DragEase)
            .OnUpdate(UpdateBehaviourImpl)
            .OnComplete(() =>
            {
                if (_tween == glide) _tween = default;
            });
        _tween = glide;
    }

    /// <summary>Raises "OnScroll" with the current amount.</summary>
    public void UpdateBehaviourImpl() => Element?.TryCallFunction("OnScroll", [_slideMove]);
}
