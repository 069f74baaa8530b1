using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The no-overlap pass over the markers placed in a frame: taken from the nearest to the farthest, a marker that
/// overlaps one already kept goes to the nearest free place above (or, with none left under the top band, below)
/// that clears every kept one, so near markers stay on their point and farther ones stack round them; every marker
/// is kept whole inside its container and below the top band, before the pass and after it. Fixed boxes (texts
/// drawn in the world) are kept as they are and markers keep off them too. Positions are the markers' anchored
/// positions in the container's local frame (centred, y up). No allocation per frame.
/// </summary>
internal sealed class HudMarkerSpread
{
    /// <summary>Space kept between two markers, in interface pixels.</summary>
    public const float GapPx = 2f;

    private CanvasRect?[] _markers = new CanvasRect?[32];
    private Rect[] _boxes = new Rect[32];
    private float[] _distances = new float[32];
    private int[] _order = new int[32];
    // The kept boxes' sides, in the order they were kept: the search for a marker's blockers reads them alone.
    private float[] _keptLeft = new float[32], _keptRight = new float[32];
    private float[] _keptLow = new float[32], _keptHigh = new float[32];
    // Scratch of one marker's search: the bottom and top edges of the kept boxes across its columns. Those meet its
    // columns by how they were gathered, so a place is checked against their edges alone.
    private float[] _blockerLow = new float[32], _blockerHigh = new float[32];
    private int _lastBlocker;
    // The kept boxes' top and bottom edges, each rising: where the markers after them may go.
    private float[] _tops = new float[32], _bottoms = new float[32];
    private int _topCount, _bottomCount;
    private int _count;

    /// <summary>Forgets the markers of the last pass.</summary>
    public void Clear() => _count = 0;

    /// <summary>Adds a shown marker at distance metres from the camera, at its current place and scaled size.</summary>
    public void Add(CanvasRect marker, float distance) => Add(marker, marker.sizeDelta, distance);

    /// <summary>Adds a shown marker whose drawing reaches over size (before its scale) round its place.</summary>
    public void Add(CanvasRect marker, Vector2 unscaledSize, float distance)
    {
        Vector2 size = unscaledSize * marker.transform.localScale.x;
        Vector2 at = marker.anchoredPosition;
        Add(marker, new Rect(at.x - size.x / 2f, at.y - size.y / 2f, size.x, size.y), distance);
    }

    /// <summary>Adds a box that stays where it is, in the container's frame; markers keep off it.</summary>
    public void AddFixed(Rect box) => Add(null, box, float.NegativeInfinity);

    /// <summary>
    /// Makes room for count markers and fixed boxes in a pass, so that a pass reaching a new peak of shown ones
    /// mid-battle allocates nothing.
    /// </summary>
    public void Reserve(int count)
    {
        while (_markers.Length < count) Grow();
    }

    private void Add(CanvasRect? marker, Rect box, float distance)
    {
        if (_count == _markers.Length) Grow();
        (_markers[_count], _boxes[_count], _distances[_count]) = (marker, box, distance);
        _count++;
    }

    /// <summary>Spreads the markers added, then keeps them inside bounds with their tops at most topLimit.</summary>
    public void Spread(Rect bounds, float topLimit)
    {
        SortByDistance();
        float top = Math.Min(bounds.yMax, topLimit);
        // Kept inside first, so markers pushed in from past an edge are spread where they end up.
        for (int i = 0; i < _count; i++)
        {
            if (_markers[i] != null) _boxes[i] = Keep(_boxes[i], bounds, topLimit);
        }
        (_topCount, _bottomCount) = (0, 0);
        for (int k = 0; k < _count; k++)
        {
            int i = _order[k];
            if (_markers[i] != null) _boxes[i].y = FreeY(i, k, bounds.yMin, top);
            KeepEdges(_boxes[i], k);
        }
        for (int i = 0; i < _count; i++)
        {
            if (_markers[i] is { } marker) marker.anchoredPosition = Keep(_boxes[i], bounds, topLimit).center;
        }
        Clear();
    }

    // Where marker i clears the k nearer ones: its own height when free, else the lowest free place just above a
    // kept one under the top, else the highest free place just below one; its own height when none is free.
    // Only kept boxes across the marker's columns can block it, whatever its height, so those are gathered once
    // and each place is checked against them alone. The places are taken from the kept edges in order, nearest
    // the marker's own height first, so the first free one is the one a look at every place would choose.
    private float FreeY(int i, int k, float bottom, float top)
    {
        Rect box = _boxes[i];
        int blockers = GatherBlockers(box, k);
        if (Clears(box, blockers)) return box.y;
        // Sums of a rising edge and a fixed size rise with it, so past the first place over the top (or under the
        // bottom) all are. Not so with a size that is not finite, whose sums may not be numbers: every place is
        // looked at then.
        bool rising = float.IsFinite(box.height);
        if (FreeAbove(box, blockers, top, rising, out float above)) return above;
        // Below only when nothing above is free.
        return FreeBelow(box, blockers, bottom, rising, out float below) ? below : box.y;
    }

    // A place that meets a kept box is followed, with a height that is not below zero, by places that meet it too
    // up to the first whose bottom reaches that box's top (going up), or whose top falls to its bottom (going
    // down): those are passed over at once, a crowd in one column otherwise asking the same box at every place.
    private bool FreeAbove(Rect box, int blockers, float top, bool rising, out float y)
    {
        float own = box.y;
        bool leaps = rising && box.height >= 0f;
        for (int n = rising ? FirstTopAtOrAbove(own) : 0; n < _topCount; n++)
        {
            box.y = _tops[n] + GapPx;
            if (!(box.y >= own)) continue;
            if (!(box.y + box.height <= top))
            {
                if (rising) break;
                continue;
            }
            if (!Clears(box, blockers))
            {
                if (leaps) n = FirstTopAtOrAbove(_blockerHigh[_lastBlocker]) - 1;
                continue;
            }
            y = box.y;
            return true;
        }
        y = own;
        return false;
    }

    private bool FreeBelow(Rect box, int blockers, float bottom, bool rising, out float y)
    {
        float own = box.y;
        bool leaps = rising && box.height >= 0f;
        for (int n = rising ? LastBottomAtOrBelow(own, box.height) : _bottomCount - 1; n >= 0; n--)
        {
            box.y = _bottoms[n] - GapPx - box.height;
            if (!(box.y <= own)) continue;
            if (!(box.y >= bottom))
            {
                if (rising) break;
                continue;
            }
            if (!Clears(box, blockers))
            {
                if (leaps) n = LastBottomClearOf(_blockerLow[_lastBlocker], n, box.height) + 1;
                continue;
            }
            y = box.y;
            return true;
        }
        y = own;
        return false;
    }

    // Of the bottoms ahead of place `before`, the last whose place below, for a marker of that height, has its top
    // at or under low; -1 when none has. Those tops fall with the bottoms, so the first of them is found by halves.
    private int LastBottomClearOf(float low, int before, float height)
    {
        int first = 0, past = before;
        while (first < past)
        {
            int middle = (first + past) >>> 1;
            float place = _bottoms[middle] - GapPx - height;
            if (low < place + height) past = middle;
            else first = middle + 1;
        }
        return first - 1;
    }

    // The first top whose place above is at or over own (the count when none is): by halves, as the places rise
    // with the tops. An own height that is not a number has none, as a look at each place finds.
    private int FirstTopAtOrAbove(float own)
    {
        if (float.IsNaN(own)) return _topCount;
        int low = 0, high = _topCount;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (_tops[middle] + GapPx >= own) high = middle;
            else low = middle + 1;
        }
        return low;
    }

    // The last bottom whose place below, for a marker of that height, is at or under own; -1 when none is.
    private int LastBottomAtOrBelow(float own, float height)
    {
        if (float.IsNaN(own)) return -1;
        int low = 0, high = _bottomCount;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (_bottoms[middle] - GapPx - height <= own) low = middle + 1;
            else high = middle;
        }
        return low - 1;
    }

    // Files a kept box's edges in rising order, equal ones in the order they came, and its sides as the k-th kept.
    // An edge that is not a number gives no place a marker could take, as every comparison with it fails, so it is
    // left out and the order holds.
    private void KeepEdges(Rect kept, int k)
    {
        _topCount = Insert(_tops, _topCount, kept.yMax);
        _bottomCount = Insert(_bottoms, _bottomCount, kept.yMin);
        (_keptLeft[k], _keptRight[k], _keptLow[k], _keptHigh[k]) = (kept.xMin, kept.xMax, kept.yMin, kept.yMax);
    }

    // After every edge at or below it, found by halves.
    private static int Insert(float[] edges, int count, float edge)
    {
        if (float.IsNaN(edge)) return count;
        int at = 0, past = count;
        while (at < past)
        {
            int middle = (at + past) >>> 1;
            if (edges[middle] > edge) past = middle;
            else at = middle + 1;
        }
        Array.Copy(edges, at, edges, at + 1, count - at);
        edges[at] = edge;
        return count + 1;
    }

    // Every kept box is written to the scratch and counted only when it meets the marker's columns: whether it does
    // is a toss-up in a crowd, and a branch on it is mostly guessed wrong.
    private int GatherBlockers(Rect box, int k)
    {
        float left = box.xMin, right = box.xMax;
        int count = 0;
        for (int n = 0; n < k; n++)
        {
            (_blockerLow[count], _blockerHigh[count]) = (_keptLow[n], _keptHigh[n]);
            count += _keptRight[n] > left & _keptLeft[n] < right ? 1 : 0;
        }
        _lastBlocker = 0;
        return count;
    }

    // The box that blocked the last place is asked first: the places rise (or fall) in order, and one tall kept
    // box mostly blocks several in a row. The order of asking does not change the answer. Afterwards the last
    // blocker is the one that blocked the place, when one did.
    private bool Clears(Rect box, int blockers)
    {
        float low = box.yMin, high = box.yMax;
        if (_lastBlocker < blockers && Meets(_lastBlocker, low, high)) return false;
        for (int n = 0; n < blockers; n++)
        {
            if (n == _lastBlocker || !Meets(n, low, high)) continue;
            _lastBlocker = n;
            return false;
        }
        return true;
    }

    // As the boxes' overlap test reads their heights.
    private bool Meets(int blocker, float low, float high) => _blockerHigh[blocker] > low && _blockerLow[blocker] < high;

    private static Rect Keep(Rect box, Rect bounds, float topLimit)
    {
        float top = Math.Min(bounds.yMax, topLimit);
        box.x = Math.Clamp(box.x, bounds.xMin, Math.Max(bounds.xMin, bounds.xMax - box.width));
        box.y = Math.Clamp(box.y, bounds.yMin, Math.Max(bounds.yMin, top - box.height));
        return box;
    }

    // Insertion sort, near first; equal distances keep the order of adding.
    private void SortByDistance()
    {
        for (int i = 0; i < _count; i++)
        {
            int j = i;
            for (; j > 0 && _distances[_order[j - 1]] > _distances[i]; j--) _order[j] = _order[j - 1];
            _order[j] = i;
        }
    }

    private void Grow()
    {
        int size = _markers.Length * 2;
        Array.Resize(ref _markers, size);
        Array.Resize(ref _boxes, size);
        Array.Resize(ref _distances, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _keptLeft, size);
        Array.Resize(ref _keptRight, size);
        Array.Resize(ref _keptLow, size);
        Array.Resize(ref _keptHigh, size);
        Array.Resize(ref _blockerLow, size);
        Array.Resize(ref _blockerHigh, size);
        Array.Resize(ref _tops, size);
        Array.Resize(ref _bottoms, size);
    }
}
