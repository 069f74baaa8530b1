/*
 * Moves the view to the content's edges or middle, finds the child at the view's centre and closes
 * the space left by destroyed children. The edge methods and CenterOnContent work by assigning
 * ContentAnchorPoint, whose setter stops a running scroll and places object and clip offset
 * afresh. PreventGap belongs to the update pass instead: DestroyChild raises a flag, and the next
 * DoUpdate slides position and clip offset together.
 */
using Framework.QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using static Framework.QuorWin.QRWAnchorPoint;

namespace QuorWin;

public partial class QRWScrollArea
{
    /// <summary>
    /// The side across the movement is kept: from BottomRight this gives BottomLeft.
    /// </summary>
    public void ScrollToLeft() =>
        ContentAnchorPoint = _contentAnchorPoint.IsAnchoredTop() ? TopLeft
            : _contentAnchorPoint.IsAnchoredBottom() ? BottomLeft : Left;

    public void ScrollToRight() =>
        ContentAnchorPoint = _contentAnchorPoint.IsAnchoredTop() ? TopRight
            : _contentAnchorPoint.IsAnchoredBottom() ? BottomRight : Right;

    public void ScrollToTop() =>
        ContentAnchorPoint = _contentAnchorPoint.IsAnchoredLeft() ? TopLeft
            : _contentAnchorPoint.IsAnchoredRight() ? TopRight : Top;

    public void ScrollToBottom() =>
        ContentAnchorPoint = _contentAnchorPoint.IsAnchoredLeft() ? BottomLeft
            : _contentAnchorPoint.IsAnchoredRight() ? BottomRight : Bottom;

    /// <summary>Centres a content smaller than the area across the scroll axis' cross direction.</summary>
    public void CenterOnContent()
    {
        QRWAnchorPoint point = _contentAnchorPoint;
        if (ScrollMovement == QRWScrollMovement.Horizontal && Width > _scrollContent.Width)
        {
            // Drops the side along the scroll axis, so TopLeft becomes Top.
            point = point is TopLeft or TopRight ? Top : point is BottomLeft or BottomRight ? Bottom : Center;
        }
        else if (ScrollMovement == QRWScrollMovement.Vertical && Height > _scrollContent.Height)
        {
            point = point is TopLeft or BottomLeft ? Left : point is TopRight or BottomRight ? Right : Center;
        }
        // Assigning even the same point restarts the scroll position, so an unchanged one is not
        // assigned.
        if (point != _contentAnchorPoint) ContentAnchorPoint = point;
    }

    /// <summary>The first child whose centre lies within half its size (plus margin) of the view's centre.</summary>
    public QRWElement? RetrieveCenteredElement()
    {
        // The three positions add up to the child's centre in the area's parent, whose origin
        // counts as the view's centre. A child 100 high with ContentOffsetY 20 matches up to 60
        // away.
        Vector3 p = UIGameObject!.transform.localPosition, q = _scrollContent.UIGameObject!.transform.localPosition;
        foreach (QRWElement child in _scrollContent.Children)
        {
            Vector3 r = child.UIGameObject!.transform.localPosition;
            if (MathF.Abs(p.y + q.y + r.y) <= (child.Height + ContentOffsetY) / 2f
                && MathF.Abs(p.x + q.x + r.x) <= (child.Width + ContentOffsetX) / 2f) return child;
        }
        return null;
    }

    /// <summary>After a child was destroyed, slides the content back so no empty space shows past its end.</summary>
    public void PreventGap()
    {
        if (!_shouldPreventGap) return;
        _shouldPreventGap = false;
        Transform t = UIGameObject!.transform;
        Vector3 p = t.localPosition;
        float w = LocalWidth, h = LocalHeight;
        // With content 500 high, a view of 200 and y at 350, the end is passed (550), so y slides
        // to 300 and the clip offset to -300.
        if (p.y + h >= _scrollContent.Height)
        {
            float y = _scrollContent.Height - h;
            SlideTo(new Vector3(p.x, y, p.z), new Vector2(0f, -y));
        }
        if (p.x + w > _scrollContent.Width)
        {
            float x = _scrollContent.Width - w;
            SlideTo(new Vector3(x, p.y, p.z), new Vector2(-x, 0f));
        }
    }

    private void SlideTo(Vector3 position, Vector2 clip)
    {
        Transform t = UIGameObject!.transform;
        Tweens.To(() => t.localPosition, v => t.localPosition = v, position, 0.5f);
        if (!_panel) return;
        UIPanel panel = _panel!;
        // The drag-end handler re-reads position and clip offset into the cached values once the
        // slide is over.
        Tweens.To(() => panel.clipOffset, v => panel.clipOffset = v, clip, 0.5f).OnComplete(ScrollViewDidEndDragging);
    }
}
