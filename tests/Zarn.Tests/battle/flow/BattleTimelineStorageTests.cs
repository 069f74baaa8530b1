/*
 * Exercises BattleTimeline by itself, with a first storage of four records so that it grows after
 * a few calls. Restart comes before the first Add, and again to empty a used timeline. A new block
 * is as large as all the room before it, so capacity runs 4, 8, 16, 32, 64, and 37 records need
 * 64.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;

namespace Zarn.Tests.battle.flow;

/// <summary>A timeline past its first storage: every record kept in order, growth without copying, and the
/// storage reused by the next battle.</summary>
public sealed class BattleTimelineStorageTests
{
    private const int First = 4;
    private static readonly string[] Units =
        Enumerable.Range(0, 40).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Takes at most 40 records, the number of texts in Units. Those are made beforehand so that
    /// filling adds no allocation of its own to the measurements.
    /// </summary>
    private static void Fill(BattleTimeline timeline, int count)
    {
        for (int i = 0; i < count; i++) timeline.Add(i, "death", "player", null, new Vector3(i, 0f, 0f), Units[i]);
    }

    [Theory]
    [InlineData(First, First)]
    [InlineData(First + 1, 2 * First)]
    [InlineData(2 * First + 1, 4 * First)]
    [InlineData(37, 16 * First)]
    public void RecordsPastTheFirstStorageReadBackInOrderAndEachBlockDoublesTheRoom(int records, int capacity)
    {
        var timeline = new BattleTimeline(First);
        timeline.Restart();
        Fill(timeline, records);

        Assert.Equal(records, timeline.Count);
        Assert.Equal(capacity, timeline.Capacity);
        Assert.Equal(Enumerable.Range(0, records).Select(i => $"{i} ({i}.0, 0.0, 0.0)"),
            timeline.Events.Select(e => e.unitID + " " + e.position));
    }

    [Fact]
    public void GrowingMakesOnlyTheNewBlockAndTheNextBattleOfAsManyRecordsAllocatesNothing()
    {
        var timeline = new BattleTimeline(First);
        timeline.Restart();
        // Eight records fill the blocks of 4 and 4 exactly, so the next Add has to grow.
        Fill(timeline, 2 * First);
        long before = GC.GetAllocatedBytesForCurrentThread();
        timeline.Add(0f, "death", "player", null, null, null);
        long grown = GC.GetAllocatedBytesForCurrentThread() - before;
        // A new block as large as the two before; a copy into doubled storage would make one twice that.
        int record = Unsafe.SizeOf<BattleTimelineRecord>();
        Assert.InRange(grown, 2 * First * record, 2 * First * record + 64);

        Assert.Equal(0, Allocations.Least(() =>
        {
            // The first run still grows from 16 to 64 records; a later one allocates nothing if
            // Restart keeps the blocks.
            timeline.Restart();
            Fill(timeline, 37);
        }));
        Assert.Equal(37, timeline.Events.Count);
        timeline.Restart();
        Assert.Empty(timeline.Events);
    }
}
