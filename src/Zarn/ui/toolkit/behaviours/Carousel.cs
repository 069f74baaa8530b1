using Framework.Core;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Behaviors;

/// <summary>
/// Turns free dragging of a scroll area into item-by-item paging: when the drag ends it selects the child
/// whose slot holds the view position and scrolls to it with a slight overshoot, raising
/// "OnCarouselSelectionStart" and "OnCarouselSelectionEnd". Only a scroll area can carry it.
/// </summary>
public sealed partial class Carousel : QRWAbstractBehaviour
{
    public float AnimDuration { get; set; } = 0.3f;

    public int SelectedIndex { get; private set; }

    /// <summary>The snap running now, or none.</summary>
    public Tween? animationTweener => _snap.IsAlive ? _snap.Tween : null;

    public QRWScrollArea? scrollArea { get; private set; }

    private TweenHandle _snap;
    private bool isDragging;
    private bool skipNextUpdate;

    private UIScrollView? ScrollView => scrollArea?.UIGameObject?.GetComponent<UIScrollView>();

    private bool IsHorizontal => ScrollView is { movement: UIScrollMovement.Horizontal };

    protected override void OnInit()
    {
        scrollArea = Element as QRWScrollArea;
        if (scrollArea == null) Log.Error("Carousel is currently only allowed on an QRWScrollArea");
    }

    // The view stops where the finger leaves it: the carousel alone settles it.
    protected override void Start()
    {
        if (ScrollView is not { } view) return;
        view.dragEffect = UIDragEffect.None;
        view.restrictWithinPanel = false;
        view.momentumAmount = 0f;
    }

    protected override void Update()
    {
        if (scrollArea == null) return;
        bool draggingNow = ScrollView is { isDragging: true };
        if (skipNextUpdate) skipNextUpdate = false;
        else if (!isDragging)
        {
            if (draggingNow) KillSnap();
        }
        else if (!draggingNow)
        {
            // The drag has just ended; with no child, try again next frame.
            if (scrollArea.Children.Count == 0) return;
            SelectItem(IndexAtView(), -1f);
        }
        isDragging = draggingNow;
    }

    protected override void OnDestroy() => KillSnap();

    public void SelectItem(int newSelectedIndex, float animDuration)
    {
        if (scrollArea == null || (_snap.IsAlive && newSelectedIndex == SelectedIndex)) return;
        if (animDuration < 0f) animDuration = AnimDuration;
        int previous = SelectedIndex;
        SelectedIndex = newSelectedIndex;
        Element!.TryCallFunction("OnCarouselSelectionStart", [this, SelectedIndex, previous]);
        KillSnap();
        // The area's own scroll: it becomes the area's momentum, which any other scroll of the area cancels.
        Tween? snap = scrollArea.ScrollTo(SelectedIndex, animDuration);
        _snap = snap;
        if (snap != null)
        {
            snap.SetEase(Ease.OutBack).OnComplete(() =>
            {
                Element?.TryCallFunction("OnCarouselSelectionEnd", [this, SelectedIndex, previous]);
                _snap = default;
            });
        }
        else Element.TryCallFunction("OnCarouselSelectionEnd", [this, SelectedIndex, previous]);
        // The frame after a selection must not take the view's state for the end of a drag.
        skipNextUpdate = true;
    }

    public void SelectItem(QRWElement? childElement, float animDuration)
    {
        if (childElement == null || scrollArea == null) return;
        int index = scrollArea.Children.IndexOf(childElement);
        if (index >= 0) SelectItem(index, animDuration);
        else Log.Error("Element {0} is not a child of {1}", childElement, Element);
    }

    private void KillSnap()
    {
        _snap.Kill();
        _snap = default;
    }
}
