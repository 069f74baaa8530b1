using QuorWin;
using Vexel;

namespace Behaviors;

// Which child the view rests on.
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
}
