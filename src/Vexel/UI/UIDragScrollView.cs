namespace Vexel.UI;

/// <summary>
/// Put beside a collider: presses and drags on that collider move a scroll view (<see cref="scrollView"/>, else
/// the nearest one above). One per collider. Main thread only.
/// </summary>
public sealed class UIDragScrollView : Behaviour
{
    private UIDragScrollView()
    {
    }

    /// <summary>The view dragged; null finds the nearest scroll view above at each press.</summary>
    public UIScrollView? scrollView { get; set; }

    private UIScrollView? Target => scrollView ? scrollView : GetComponentInParent<UIScrollView>();

    private void OnPress(bool pressed) => Target?.Press(pressed);

    private void OnDrag(Vector2 delta) => Target?.Drag(delta);
}
