/*
 * Scrolls the area from code: to a row or child, by a share of the content, or to a ratio or
 * offset. Each path moves the object and the panel's clip offset by opposite amounts, so the area
 * stays in place while its content slides. Animated scrolls share one tween handle through
 * RegisterMomentum, so a new one ends the one before. Paths that write the transform or drag
 * amount directly then call RessetToLocalPosition, which brings X, Y and the cached clip offset
 * back in step.
 */
using Framework.Core;
using Framework.QuorWin;
using Vexel;
using Vexel.Tweening;

namespace QuorWin;

public partial class QRWScrollArea
{
    /// <summary>Kills the running scroll tween and stops the view's glide.</summary>
    public void CancelMomentum()
    {
        // With no scroll running the handle is default, so Kill is also called on an empty handle.
        scrollingTween.Kill(false);
        scrollingTween = default;
        if (_scrollView) _scrollView!.currentMomentum = Vector3.zero;
    }

    /// <summary>Makes the tween the one scroll tween: its predecessor is killed, its completion forgets it.</summary>
    public void RegisterMomentum(Tween tween)
    {
        scrollingTween.Kill(false);
        scrollingTween = tween;
        tween.OnComplete(() =>
        {
            // A newer tween may hold the handle by now; only the tween's own entry is cleared.
            if (scrollingTween == tween) scrollingTween = default;
        });
    }

    /// <summary>Scrolls to a row (recycled) or child; animated when the duration is positive.</summary>
    public Tween? ScrollTo(int childIndex, float duration)
    {
        // Runs before the checks, so a refused index still stops the current scroll.
        CancelMomentum();
        int count = UseOptimisation ? _scrollContent.ItemsCount : _scrollContent.ChildrenCount;
        if (childIndex < 0 || childIndex >= count || !_panel || !_scrollView) return null;
        Vector2 start = _panelClipOffset;
        Vector2 end = ScrollTarget(childIndex, start);
        if (duration > 0f)
        {
            // The whole path is fixed at the start: each step sets a point between start and end,
            // not a distance from the last step.
            Tween tween = Tweens.Float(0f, 1f, duration, t => MoveClipTo(start + (end - start) * t));
            RegisterMomentum(tween);
            return tween;
        }
        MoveClipTo(end);
        return null;
    }

    public Tween? ScrollTo(QRWElement? childElement, float duration)
    {
        if (childElement == null) return null;
        int index = IndexOf(childElement);
        if (index >= 0) return ScrollTo(index, duration);
        Log.Error(string.Format("Element {0} is not a child of {1}", childElement, this));
        return null;
    }

    /// <summary>
    /// Scrolls by whole content heights. Without a duration it sets the view's drag amount on the area's axis;
    /// with one it tweens along y only. The callback runs once the scroll has ended.
    /// </summary>
    public void ScrollTo(float nbTurn, float duration, Action? callBack, Ease ease)
    {
        if (duration <= 0f)
        {
            if (ScrollMovement is not (QRWScrollMovement.Horizontal or QRWScrollMovement.Vertical))
            {
                // This exit skips the callback, so a caller waiting on it is not called for other
                // movements.
                Log.Error("ScrollTo behavior not implemented yet");
                return;
            }
            if (_scrollView)
            {
                if (ScrollMovement == QRWScrollMovement.Horizontal) _scrollView!.SetDragAmount(nbTurn, 0f, false);
                else _scrollView!.SetDragAmount(0f, nbTurn, false);
            }
            // SetDragAmount works on the view, so X, Y and the cached clip offset are read back
            // before listeners run.
            RessetToLocalPosition();
            OnStopDragging();
            callBack?.Invoke();
            return;
        }
        TurnTween(nbTurn, duration, callBack, ease);
    }

    private void TurnTween(float nbTurn, float duration, Action? callBack, Ease ease)
    {
        Transform t = UIGameObject!.transform;
        Vector3 oldPosition = t.localPosition;
        // The target is absolute, not added to the current place: with content 400 high, 0.5 turns
        // gives y 200 and clip offset (0, -200) from wherever the scroll starts.
        var newPosition = new Vector3(oldPosition.x, _scrollContent.Height * nbTurn, oldPosition.z);
        Vector2 oldClip = _panel ? _panel!.clipOffset : default;
        var newClip = new Vector2(0f, -newPosition.y);
        Tween tween = Tweens.Float(0f, 1f, duration, v =>
        {
            if (IsDestroyed) return;
            t.localPosition = oldPosition + (newPosition - oldPosition) * v;
            if (_panel) _panel!.clipOffset = oldClip + (newClip - oldClip) * v;
        }).SetEase(ease);
        RegisterMomentum(tween);
        tween.OnComplete(() =>
        {
            if (scrollingTween == tween) scrollingTween = default;
            // The steps above move the object without refreshing recycled rows, as MoveClipTo
            // would, so the visible rows are rebuilt once at the end.
            if (UseOptimisation && !IsDestroyed) _scrollContent.ResetVisibleItems();
            callBack?.Invoke();
        });
    }

    private Vector2 ScrollTarget(int index, Vector2 end)
    {
        if (!IsHorizontal)
        {
            float s = _panel!.baseClipRegion.height, c = (int)_scrollContent.Height;
            // The content is centred on its origin, so half its size is taken off and y is
            // negated. With content 1000 high, a row at offset 300 and 100 high gives -(300 - 50 -
            // 500) = 250.
            end.y = UseOptimisation
                ? -(_scrollContent.GetItemOffset(index) - _scrollContent.GetItemHeight(index) / 2f - c / 2f)
                : _scrollContent.Children[index].Y;
            // Clip offsets run half the size difference either way: content 1000 in a view of 400
            // allows -300 to 300, so a target of 450 stops at 300.
            float limit = MathF.Abs(s - c) / 2f;
            end.y = Math.Clamp(end.y, -limit, limit);
        }
        else
        {
            float s = _panel!.baseClipRegion.width, c = (int)_scrollContent.Width;
            end.x = UseOptimisation
                ? _scrollContent.GetItemOffset(index) - _scrollContent.GetItemWidth(index) / 2f - c / 2f
                : _scrollContent.Children[index].X;
            float limit = MathF.Abs(s - c) / 2f;
            end.x = Math.Clamp(end.x, -limit, limit);
        }
        return end;
    }

    private void MoveClipTo(Vector2 target)
    {
        if (IsDestroyed || !_panel) return;
        Vector2 clip = _panel!.clipOffset;
        // The view moves opposite to its clip offset: going from clip y -100 to -250 moves it by
        // +150.
        _scrollView!.MoveRelative(new Vector3(clip.x - target.x, clip.y - target.y, 0f));
        // The cache must be current before the recycled content updates, since later reads of the
        // scroll position use it.
        _panelClipOffset = _panel.clipOffset;
        if (UseOptimisation) _scrollContent.UpdateContent();
    }

    /// <summary>Where the view is along the content on the scroll axis: 0 at one end, 1 at the other.</summary>
    public float ScrollRatio
    {
        get
        {
            // Zero and one stand for clip offsets a quarter of the content's size either side of
            // centre: for 1000, -250 gives 0, 0 gives 0.5 and 250 gives 1. The result is not
            // clamped.
            float h = (IsHorizontal ? _scrollContent.Width : _scrollContent.Height) / 2f;
            if (h == 0f) return 0f;
            return (h / 2f + (IsHorizontal ? _panelClipOffset.x : _panelClipOffset.y)) / h;
        }
    }

    public void ScrollToRatioH(float ratio)
    {
        float a = (_scrollContent.Width - Width) / 2f;
        // Content 1000 wide in a view of 400 gives a = 300; ratio 0.25 becomes offset 150, so clip
        // x is -150.
        ScrollToOffsetH(Mathf.Lerp(a, -a, Math.Clamp(ratio, 0f, 1f)));
    }

    public void ScrollToRatioV(float ratio)
    {
        float a = (_scrollContent.Height - Height) / 2f;
        // The ends are swapped against the horizontal case because y grows upwards: ratio 0 gives
        // the highest clip offset, the content's top.
        ScrollToOffsetV(Mathf.Lerp(-a, a, Math.Clamp(ratio, 0f, 1f)));
    }

    public void ScrollToOffsetH(float offset)
    {
        Transform t = UIGameObject!.transform;
        Vector2 clip = _panel ? _panel!.clipOffset : default;
        // Position plus clip offset is the unscrolled place. From x 50 and clip -30 (place 20),
        // offset 100 gives x 120 and clip -100, still 20.
        t.localPosition = new Vector3(t.localPosition.x + clip.x + offset, t.localPosition.y, t.localPosition.z);
        if (_panel) _panel!.clipOffset = new Vector2(-offset, clip.y);
        RessetToLocalPosition();
        OnStopDragging();
    }

    public void ScrollToOffsetV(float offset)
    {
        Transform t = UIGameObject!.transform;
        Vector2 clip = _panel ? _panel!.clipOffset : default;
        t.localPosition = new Vector3(t.localPosition.x, t.localPosition.y + clip.y + offset, t.localPosition.z);
        if (_panel) _panel!.clipOffset = new Vector2(clip.x, -offset);
        RessetToLocalPosition();
        OnStopDragging();
    }

    /// <summary>True once the view has reached 98 % of the content's height.</summary>
    public bool CheckReachBottom()
    {
        if (!_panel) return false;
        // Counts from a clip offset of zero: with content 1000 and a view of 400 it turns true at
        // clip y -580 or lower.
        return (double)_panel!.baseClipRegion.height - _panel.clipOffset.y >= 0.98 * _scrollContent.Height;
    }
}
