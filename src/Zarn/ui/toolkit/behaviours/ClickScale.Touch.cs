using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Behaviors;

// The touch handlers and the click step with its tutorial gate.
public sealed partial class ClickScale
{
    private const float CancelInches = 0.2f;

    public void HandleOnTouchBegan(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (Element is not { IsDestroyed: false } element || clickedGameObject != gameObject) return;
        if (_state != ClickScaleAnimationState.None) return;
        _touchStartPos = touchPos;
        _elementRect = element.CalculateScreenRect();
        StartHoverAnimation();
    }

    /// <summary>Answers whether the move cancelled the press.</summary>
    public bool HandleOnTouchMoved(Vector3 translation, Vector3 touchPos, Vector3 startPos, GameObject? hit)
    {
        if (Element is not { IsDestroyed: false } element) return false;
        float length = (touchPos - _touchStartPos).magnitude;
        float dx = MathF.Abs(touchPos.x - _touchStartPos.x), dy = MathF.Abs(touchPos.y - _touchStartPos.y);
        float dpi = Screen.dpi, axisThreshold = 0f;
        // Without a density the offsets stay in pixels and any move along the scroll axis cancels.
        if (dpi != 0f)
        {
            (length, dx, dy) = (length / dpi, dx / dpi, dy / dpi);
            axisThreshold = CancelInches;
        }
        if (length > CancelInches && isTouched) return Cancel();
        // A scroll area's children sit in its content, one level below the area.
        if (isTouched && (element.Parent?.Parent as QRWScrollArea ?? element.Parent?.Parent?.Parent as QRWScrollArea)
            is { } area)
        {
            QRWScrollMovement movement = ScrollMovementOf(area);
            if ((movement == QRWScrollMovement.Horizontal && dx > axisThreshold)
                || (movement == QRWScrollMovement.Vertical && dy > axisThreshold))
            {
                return Cancel();
            }
        }
        // A press refused at touch start because an animation still ran begins here instead.
        if (!isTouched && _elementRect.Contains(new Vector2(touchPos.x, touchPos.y))) StartHoverAnimation();
        return false;
    }

    public void HandleOnTouchEnded(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (Element is not { IsDestroyed: false } element) return;
        // The layout width is compared with a distance in pixels, as it always was.
        bool inside = _elementRect.Contains(new Vector2(touchPos.x, touchPos.y))
            && (touchPos - _touchStartPos).magnitude < 1.2f * element.Width;
        if (inside) StartClickAnimation();
        else ResetElement(null);
        isTouched = false;
    }

    /// <summary>The click step: the tutorial gate, then the settle and the click sequence.</summary>
    public void StartClickAnimation()
    {
        QRWElement element = Element!;
        if (ToolkitServices.TutorialFocus is { elementSelectedByTutorial: { } selected } focus)
        {
            if (!ReferenceEquals(selected, element))
            {
                focus.tutorialMissClick++;
                focus.MakeElementPunchPop(selected, 0f, 1.2f, 0f);
                return;
            }
            focus.RemoveArrowOnElement(element);
            focus.HideTutorialHighlight();
            if (ToolkitServices.TutorialGate is { HasCurrentTutorial: true } gate) gate.OnButtonClicked(element);
        }
        if (_state is not (ClickScaleAnimationState.OnPress or ClickScaleAnimationState.OnPressAnimOver)) return;
        LockControls();
        _state = ClickScaleAnimationState.OnRelease;
        if (element.FindChild("NewElementPink", true) is { Visible: true } badge)
        {
            badge.Visible = false;
            badge.Update();
        }
        ResetElement(ClickSequence);
    }

    private bool Cancel()
    {
        ResetElement(null);
        isTouched = false;
        return true;
    }

    private static QRWScrollMovement ScrollMovementOf(QRWScrollArea area)
    {
        UIScrollView? view = area.UIGameObject?.GetComponent<UIScrollView>();
        if (view == null) return (area.Model as QRWScrollAreaModel)?.ScrollMovement ?? QRWScrollMovement.Unrestricted;
        return view.movement switch
        {
            UIScrollMovement.Horizontal => QRWScrollMovement.Horizontal,
            UIScrollMovement.Vertical => QRWScrollMovement.Vertical,
            UIScrollMovement.Unrestricted => QRWScrollMovement.Unrestricted,
            _ => QRWScrollMovement.Custom,
        };
    }
}
