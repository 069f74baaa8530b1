/*
 * Tests how a fraction of a cinematic's total length is turned into a take and frame, and the
 * edits that build on it: cutting a take in two and placing events, effects and animations.
 * Lengths are in milliseconds and takes follow one another on a single timeline. The edits receive
 * a RecordingEditor, which only counts refreshes and saves, so a test can tell a real change from
 * an ignored one.
 */
using Vexel;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Tests.battle.presentation.photo;

public sealed class CinematicTimelineTests
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so the counts start at zero.
    /// </summary>
    private readonly RecordingEditor _rig = new();

    [Theory]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(3)]
    public void FractionsMapToTheTakeAndFrameTheyFallIn(int frames)
    {
        // Takes of 1000 and 3000 ms: L = 4000.
        RecordingSequence first = Frames.Take(Spread(1000f, 11)), second = Frames.Take(Spread(3000f, frames));
        var cinematic = new Cinematic { sequences = { first, second } };

        Assert.Equal(4000f, cinematic.GetTotalLengthInMs());
        // Half of 4000 ms is 2000 ms, which is 1000 ms or one third into the second take: frame 10
        // of 30, 10 of 31 and 1 of 3.
        Assert.Equal((second, frames / 3), cinematic.GetSequenceAndFrameForPercentage(0.5f));
        // 1000 ms is exactly where the takes meet; the boundary belongs to the last frame of the
        // earlier take.
        Assert.Equal((first, 10), cinematic.GetSequenceAndFrameForPercentage(0.25f));
        Assert.Equal((null, 0), cinematic.GetSequenceAndFrameForPercentage(1.5f));
        Assert.Equal(1000f / 4000f, cinematic.GetPercentageOfSequence(second, 0));
        // A frame index past the end counts as the end of the take, here 1. A take that is not in
        // the cinematic also gives 1.
        Assert.Equal(1f, cinematic.GetPercentageOfSequence(second, 9999));
        Assert.Equal(1f, cinematic.GetPercentageOfSequence(new RecordingSequence(), 0));
    }

    [Fact]
    public void EmptyTakesAndAnEmptyCinematicGiveNoFrame()
    {
        // The second take has a single frame at 0 ms, so the total length is zero. The take
        // without frames is passed over, and the percentage must be 0 despite the zero length.
        var cinematic = new Cinematic { sequences = { new RecordingSequence(), Frames.Take(0f) } };

        Assert.Equal((cinematic.sequences[1], 0), cinematic.GetSequenceAndFrameForPercentage(0f));
        Assert.Equal(0f, cinematic.GetPercentageOfSequence(cinematic.sequences[1], 0));
        Assert.Equal((null, 0), new Cinematic().GetSequenceAndFrameForPercentage(0.5f));
    }

    [Fact]
    public void ACutInTheMiddleMovesTheLaterFramesIntoANewTakeRetimedAndReEncoded()
    {
        RecordingSequence take = Frames.Take(Frames.Every100Ms(31));
        var cinematic = new Cinematic { sequences = { take, Frames.Take(0f, 100f) } };
        float[] times = take.frames.Select(f => f.timeSinceStart).ToArray();
        // 1500 of 3100 ms falls on frame 15 of the first take.
        float at = 1500f / cinematic.GetTotalLengthInMs();
        Assert.Equal((take, 15), cinematic.GetSequenceAndFrameForPercentage(at));

        cinematic.CutOnFrame(at, _rig);

        Assert.Equal(3, cinematic.sequences.Count);
        // The frame at the cut stays in the old take: frames 0 to 15 remain and 16 to 30 move.
        Assert.Equal(16, take.frames.Count);
        RecordingSequence moved = cinematic.sequences[1];
        Assert.Equal(15, moved.frames.Count);
        // Times are counted from the cut frame, so the first moved frame starts at 1600 - 1500 =
        // 100 ms, not at 0.
        Assert.Equal(times[16] - times[15], moved.frames[0].timeSinceStart);
        // This frame now opens a take and has no predecessor to refer to, so every placeholder
        // must have been replaced by its value.
        Assert.DoesNotContain(null, moved.frames[0].s);
        // This was frame 17, recorded at 1700 ms with x = 1700 / 100. Its position is written out,
        // while the unchanged orientation remains a placeholder.
        Assert.Equal("(17.000, 0.000, 0.000)", moved.frames[1].s[1]);
        Assert.Null(moved.frames[1].s[2]);
        Assert.Equal((1, 1), (_rig.TimelineRefreshes, _rig.Saves));
    }

    /// <summary>
    /// Of 3000 ms, 0.02 is 60 ms, still on the first frame, and 0.999 falls on the last. No cut is
    /// made at either end, and nothing is saved.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.02f)]
    [InlineData(0.999f)]
    public void CutsOnAFirstOrLastFrameChangeNothing(float fraction)
    {
        var cinematic = new Cinematic { sequences = { Frames.Take(Frames.Every100Ms(31)) } };

        cinematic.CutOnFrame(fraction, _rig);

        Assert.Single(cinematic.sequences);
        Assert.Equal(31, cinematic.sequences[0].frames.Count);
        Assert.Equal(0, _rig.Saves);
    }

    [Fact]
    public void PlacementsLandOnTheFrameAtTheFractionAndNeverOnAFirstFrame()
    {
        RecordingSequence take = Frames.Take(Frames.Every100Ms(11));
        var cinematic = new Cinematic { sequences = { take } };

        cinematic.AddEventOnFrame(0.5f, _rig, "st", "one");
        // Both events use the key "st" on the same frame, so the second text replaces the first.
        cinematic.AddEventOnFrame(0.5f, _rig, "st", "two");
        cinematic.AddFXOnFrame(0.5f, _rig, "Explosion", Vector3.one, Vector3.up);
        cinematic.AddAnimationOnFrame(0.5f, _rig, 1, "look", Vector3.up, "");
        cinematic.AddEventOnFrame(0f, _rig, "ti", "ignored");

        RecordedFrame frame = take.frames[5];
        Assert.Equal("two", frame.e!["st"]);
        Assert.Equal("Explosion", Assert.Single(frame.fx!).id);
        Assert.Equal(1, Assert.Single(frame.an!).i);
        Assert.Null(take.frames[0].e);
        // Four placements succeeded; the one aimed at the first frame is ignored and does not
        // save.
        Assert.Equal(4, _rig.Saves);
    }

    /// <summary>
    /// The last frame lies exactly at lengthMs, so there are count - 1 gaps. A single frame is
    /// handled apart because it would divide by zero.
    /// </summary>
    private static float[] Spread(float lengthMs, int count) => count == 1
        ? new[] { lengthMs }
        : Enumerable.Range(0, count).Select(i => lengthMs * i / (count - 1)).ToArray();

    private sealed class RecordingEditor : ICinematicEditor
    {
        public int TimelineRefreshes { get; private set; }
        public int Saves { get; private set; }

        public void RefreshTimeLine() => TimelineRefreshes++;

        public void SaveOnDisk() => Saves++;
    }
}
