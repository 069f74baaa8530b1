using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Behaviors;

// Which child the view rests on, and the scroll toward a child.
public sealed partial class Carousel
{
    /// <summary>
    /// The child whose slot holds the panel's clip offset along the axis: slots meet halfway between one item's
    /// far edge and the next one's near edge; a position on a gap takes the item before it, except on the last.
    /// The index in position order is used as a child index, so children are expected in position order.
    /// </summary>
    private int IndexAtView()
    {
        List<QRWElement> children = scrollArea!.Children;
        int n = children.Count;
        if (n < 2) return 0;
        bool horizontal = IsHorizontal;
        var sorted = children.OrderBy(c => horizontal ? c.X : c.Y).ToList();
        float Gap(int i, int j) => horizontal
            ? ((sorted[i].X + sorted[i].Width / 2f) + (sorted[j].X - sorted[j].Width / 2f)) / 2f
            : ((sorted[i].Y + sorted[i].Height / 2f) + (sorted[j].Y - sorted[j].Height / 2f)) / 2f;
        float b = ClipOffset(horizontal);
        if (b <= Gap(0, 1)) return 0;
        if (b >= Gap(n - 2, n - 1)) return n - 1;
        for (int k = 1; k <= n - 2; k++)
        {
            if (Gap(k - 1, k) <= b && b <= Gap(k, k + 1)) return k;
        }
        return n - 1;
    }

    private float ClipOffset(bool horizontal)
    {
        Vector2 offset = scrollArea!.UIGameObject?.GetComponent<Vexel.UI.UIPanel>()?.clipOffset ?? Vector2.zero;
        return horizontal ? offset.x : offset.y;
    }

    /// <summary>
    /// A tween moving the view onto the child, or none when the index is out of range or the duration is not
    /// positive (an in-range view then moves at once).
    /// </summary>
    private Tween? ScrollTo(int index, float duration)
    {
        if (ScrollView is not { } view || index < 0 || index >= scrollArea!.Children.Count) return null;
        bool horizontal = IsHorizontal;
        QRWElement child = scrollArea.Children[index];
        float goal = horizontal ? child.X : child.Y;
        void MoveTo(float offset)
        {
            float delta = offset - ClipOffset(horizontal);
            view.MoveRelative(horizontal ? new Vector3(-delta, 0f, 0f) : new Vector3(0f, -delta, 0f));
        }
        if (!(duration > 0f))
        {
            MoveTo(goal);
            return null;
        }
        return Tweens.Float(ClipOffset(horizontal), goal, duration, MoveTo).SetTarget(scrollArea.UIGameObject);
    }
}
