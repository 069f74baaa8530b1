using Vexel;
using Vexel.UI;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud.markers;

/// <summary>The no-overlap pass on markers 100 × 40 in a 1000 × 600 container whose top 100 units are the band.
/// </summary>
public sealed class HudMarkerSpreadTests : IDisposable
{
    private static readonly Rect Bounds = new(-500f, -300f, 1000f, 600f);
    private const float Top = 200f;
    private readonly GameHost _game = new();
    private readonly HudMarkerSpread _spread = new();

    public void Dispose() => _game.Dispose();

    private static CanvasRect Marker(float x, float y, float width = 100f, float height = 40f)
    {
        var go = new GameObject("Marker");
        CanvasRect rect = go.AddComponent<CanvasRect>();
        (rect.sizeDelta, rect.anchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        return rect;
    }

    private static Rect Box(CanvasRect marker) =>
        new(marker.anchoredPosition - marker.sizeDelta / 2f, marker.sizeDelta);

    [Fact]
    public void ThreeMarkersOnOneSpotStackWithTheNearestOnItsPoint()
    {
        CanvasRect near = Marker(0f, 0f), middle = Marker(10f, 5f), far = Marker(-10f, 0f);
        _spread.Add(far, 30f);
        _spread.Add(near, 5f);
        _spread.Add(middle, 12f);

        _spread.Spread(Bounds, Top);

        Assert.Equal(Vector2.zero, near.anchoredPosition);
        Assert.False(Box(near).Overlaps(Box(middle)) || Box(near).Overlaps(Box(far)) || Box(middle).Overlaps(Box(far)));
        Assert.True(Box(middle).yMin >= Box(near).yMax && Box(far).yMin >= Box(middle).yMax);
    }

    [Fact]
    public void AMarkerWithNoRoomAboveGoesBelowAndEveryMarkerStaysWholeBelowTheBand()
    {
        CanvasRect near = Marker(0f, 170f), far = Marker(0f, 175f), off = Marker(560f, -320f);
        _spread.Add(near, 5f);
        _spread.Add(far, 9f);
        _spread.Add(off, 9f);

        _spread.Spread(Bounds, Top);

        Assert.True(Box(near).yMax <= Top && Box(far).yMax <= Box(near).yMin, $"{Box(near)} and {Box(far)}");
        Assert.Equal(new Vector2(450f, -280f), off.anchoredPosition);
    }

    [Fact]
    public void AMarkerWithNoRoomAboveFindsAPlaceClearOfEveryNearerOne()
    {
        // Under the band there is no room above the upper one, just below it lies the lower one, and the gap
        // between the two is too narrow: the only free place is below both.
        CanvasRect upper = Marker(0f, 160f), lower = Marker(0f, 80f), far = Marker(0f, 140f);
        _spread.Add(upper, 5f);
        _spread.Add(lower, 6f);
        _spread.Add(far, 9f);

        _spread.Spread(Bounds, Top);

        Assert.Equal((new Vector2(0f, 160f), new Vector2(0f, 80f)), (upper.anchoredPosition, lower.anchoredPosition));
        Assert.False(Box(far).Overlaps(Box(upper)) || Box(far).Overlaps(Box(lower)), $"{Box(far)}");
        Assert.True(Box(far).yMax <= Box(lower).yMin, $"{Box(far)} below {Box(lower)}");
    }

    [Fact]
    public void MarkersPastAnEdgeThatMeetOnceKeptInsideStillKeepApart()
    {
        // Apart where they were placed, on one another once both are brought in from past the left edge.
        CanvasRect near = Marker(-600f, 0f), far = Marker(-430f, 10f);
        _spread.Add(near, 5f);
        _spread.Add(far, 9f);

        _spread.Spread(Bounds, Top);

        Assert.False(Box(near).Overlaps(Box(far)), $"{Box(near)} and {Box(far)}");
        Assert.True(Box(near).xMin >= Bounds.xMin && Box(far).xMin >= Bounds.xMin, $"{Box(near)} and {Box(far)}");
    }

    [Fact]
    public void AMarkerKeepsOffAFixedBoxWhichStaysWhereItIs()
    {
        CanvasRect marker = Marker(0f, 0f);
        var label = new Rect(-30f, -10f, 60f, 20f);
        _spread.AddFixed(label);
        _spread.Add(marker, 2f);

        _spread.Spread(Bounds, Top);

        Assert.False(Box(marker).Overlaps(label), $"{Box(marker)} over the label {label}");
    }

    [Theory]
    [InlineData(1, 40, false, 300)]
    [InlineData(2, 90, false, 300)]
    [InlineData(3, 160, false, 300)]
    [InlineData(4, 60, true, 300)]
    [InlineData(5, 200, true, 300)]
    // Stacked in one column, where a marker meets most kept ones and passes many places each blocks.
    [InlineData(6, 120, true, 20)]
    [InlineData(7, 150, false, 4)]
    public void ACrowdLandsWhereTryingEveryPlaceAgainstEveryKeptMarkerPutsIt(int seed, int count, bool sized,
        int across)
    {
        // Crowded round the centre, so most markers are pushed and some find no free place at all.
        var random = new System.Random(seed);
        var markers = new CanvasRect[count];
        var boxes = new Rect[count];
        var distances = new float[count];
        for (int i = 0; i < count; i++)
        {
            // Sizes from a short list, so edges of different markers often meet at one height.
            (float width, float height) = sized ? (random.Next(1, 5) * 30f, random.Next(1, 4) * 15f) : (100f, 40f);
            markers[i] = Marker(random.Next(-across, across), random.Next(-250, 250), width, height);
            boxes[i] = Box(markers[i]);
            distances[i] = random.Next(0, 12);
            _spread.Add(markers[i], distances[i]);
        }

        _spread.Spread(Bounds, Top);

        Rect[] expected = SpreadByTryingAll(boxes, distances);
        for (int i = 0; i < count; i++) Assert.Equal(expected[i].center, markers[i].anchoredPosition);
    }

    // A crowd of shown bars past any earlier pass's peak: room made ahead for every entry takes it without a copy.
    [Fact]
    public void APassReachingANewPeakOfMarkersAllocatesNothingOnceRoomIsReserved()
    {
        CanvasRect[] markers = Enumerable.Range(0, 150).Select(i => Marker(i * 3f - 250f, (i % 7) * 20f - 150f))
            .ToArray();
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least != 0; attempt++)
        {
            var spread = new HudMarkerSpread();
            spread.Add(markers[0], 1f);
            spread.Spread(Bounds, Top);
            spread.Reserve(markers.Length + 1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < markers.Length; i++) spread.Add(markers[i], i);
            spread.AddFixed(new Rect(0f, 0f, 10f, 10f));
            spread.Spread(Bounds, Top);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    // The pass as its rule reads: each place above or below a nearer kept marker checked against all of them.
    private static Rect[] SpreadByTryingAll(Rect[] boxes, float[] distances)
    {
        int[] order = Enumerable.Range(0, boxes.Length).OrderBy(i => distances[i]).ToArray();
        Rect[] placed = boxes.Select(b => Keep(b)).ToArray();
        for (int k = 0; k < order.Length; k++)
        {
            Rect box = placed[order[k]];
            Rect[] kept = order.Take(k).Select(n => placed[n]).ToArray();
            bool Clears(Rect r) => kept.All(o => !r.Overlaps(o));
            if (Clears(box)) continue;
            float own = box.y;
            float? above = kept.Select(o => o.yMax + HudMarkerSpread.GapPx)
                .Where(y => y >= own && y + box.height <= Top && Clears(box with { y = y }))
                .Select(y => (float?)y).DefaultIfEmpty(null).Min();
            float? below = kept.Select(o => o.yMin - HudMarkerSpread.GapPx - box.height)
                .Where(y => y <= own && y >= Bounds.yMin && Clears(box with { y = y }))
                .Select(y => (float?)y).DefaultIfEmpty(null).Max();
            placed[order[k]].y = above ?? below ?? own;
        }
        return placed.Select(b => Keep(b)).ToArray();
    }

    private static Rect Keep(Rect box) => new(
        Math.Clamp(box.x, Bounds.xMin, Bounds.xMax - box.width),
        Math.Clamp(box.y, Bounds.yMin, Top - box.height), box.width, box.height);
}
