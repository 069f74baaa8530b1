/*
 * Tests the timeline editor by changing the rig's current cinematic directly and then working its
 * bars, buttons and cursor. UseTakes sets the timeline's width, adds takes and redraws, and must
 * come before a test looks up a bar. Positions are offsets from the timeline's centre, so on a 400
 * wide timeline they run from -200 to 200; At turns such an offset into the screen point that the
 * drag functions expect. Results are checked in three places: the elements, the cinematic in
 * memory and, through ReadSaved, the replay file on disk.
 */
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.Screens;
using Zarn.Tests.battle.presentation.photo;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.photo;

/// <summary>
/// The timeline editor of the shipped photo-mode window: the record, play and erase buttons, the timeline's bars
/// and markers, reordering and deleting takes by dragging their bars, and the cursor with its options. The
/// cinematic is edited in place after photo mode opened on an empty one; frames are 1/32 s.
/// </summary>
public sealed class PhotoModeEditorTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly PhotoScreensWorld _world;
    private readonly PhotoModeRig _rig;

    public PhotoModeEditorTests(ShippedContent content)
    {
        _world = new PhotoScreensWorld(content);
        _rig = _world.Open();
    }

    public void Dispose() => _world.Dispose();

    private Cinematic Cinematic => _rig.currentCinematic;
    private QRWElement TimeLine => _world.Find("TimeLine");
    private QRWElement Bar(int index) => _world.Find("PhotoModeTimeLineBar" + index);
    private string Total => ((QRWLabel)_world.Find("totalDuration")).Text ?? "";

    /// <summary>Takes of those lengths (ms), each a frame every 100 ms from 0, drawn on a timeline that wide.
    /// </summary>
    private RecordingSequence[] UseTakes(float timelineWidth, params float[] lengthsMs)
    {
        // The width is set before the refresh because the bars are laid out from it.
        TimeLine.Width = timelineWidth;
        // The extra frame closes the last interval: 2000 ms gives 21 frames, at 0 to 2000, so
        // frames[10] lies at 1 s. The takes are returned so that tests can compare them by
        // identity after a reorder or a cut.
        RecordingSequence[] takes = lengthsMs.Select(ms => Frames.Take(Frames.Every100Ms((int)(ms / 100f) + 1)))
            .ToArray();
        Cinematic.sequences.AddRange(takes);
        _rig.RefreshTimeLine();
        return takes;
    }

    [Theory]
    [InlineData(59000f, false)]
    [InlineData(58999f, true)]
    public void RecordRefusesANewTakeOnceTheTakesLast59Seconds(float finishedMs, bool starts)
    {
        // Two frames are enough, as a take lasts until the time of its last frame.
        Cinematic.sequences.Add(Frames.Take(0f, finishedMs));

        _world.Click("RecordButton");

        Assert.Equal(starts, _rig.isRecording);
        QRWElement? quick = _world.Find("RecordButton").FindChild(Zarn.UI.GameInterface.QuickTextWindow, true);
        // A refusal shows its message under the record button. When recording starts there is no
        // such element, and the null runs through to the expected null.
        Assert.Equal(starts ? null : "Max size reached", (quick?.FindChild("Label", true) as QRWLabel)?.Text);
        string[] hidden = ["PlayButton", "EraseAll", "CloseButton", "TimeLine", "Cursor"];
        // A started recording hides the other editing elements; a refused one leaves them on show.
        Assert.All(hidden, id => Assert.Equal(!starts, _world.Find(id).Visible));
    }

    [Fact]
    public void ATakeStartedAt58999MsIsEndedByTheRigPastTheCapAndTheEditorComesBack()
    {
        Cinematic.sequences.Add(Frames.Take(0f, 58999f));
        _world.Click("RecordButton");

        // Samples every 0.1 s: the one at 1.1 s is the first whose wait ends past the cap.
        _world.Step(34);
        // 34 frames are 1.06 s, before the sample at 1.1 s, so recording still runs. The next 6
        // frames bring it to 1.25 s, past that sample.
        Assert.True(_rig.isRecording);
        _world.Step(6);

        Assert.False(_rig.isRecording);
        Assert.Equal(2, Cinematic.sequences.Count);
        // With 58999 ms already there, the new take may add between 901 and 1001 ms.
        Assert.InRange(Cinematic.GetTotalLengthInMs(), 59900f, 60000f);
        Assert.All(new[] { "PlayButton", "EraseAll", "CloseButton", "TimeLine", "Cursor" },
            id => Assert.True(_world.Find(id).Visible, id));
        Assert.Equal(2, ((QRWContainer)TimeLine).ChildrenCount);
    }

    [Fact]
    public void AnEmptyCinematicShowsNoBarsAndNoLengthAndPlaysNothing()
    {
        // No lengths are passed, so this adds no takes and only draws the empty timeline.
        UseTakes(400f);

        _world.Click("PlayButton");
        _world.Step();

        Assert.Equal(("0.0s", 0), (Total, ((QRWContainer)TimeLine).ChildrenCount));
        Assert.False(_rig.isPlaying);
        Assert.False(_world.Find("CinematicPlayer").Visible);
    }

    [Fact]
    public void BarsShareTheTimelineByTheirTakesLengthsInAlternatingColours()
    {
        UseTakes(400f, 2000f, 1000f, 1000f);

        Assert.Equal("4.0s", Total);
        // The takes last 4000 ms together, so 2000 ms gets 200 of the 400 width and 1000 ms gets
        // 100. The bars then cover -200 to 0, 0 to 100 and 100 to 200, and X is the centre of each
        // span.
        Assert.Equal([(200f, -100f, "0xFFFF00"), (100f, 50f, "0xFFB900"), (100f, 150f, "0xFFFF00")],
            Enumerable.Range(0, 3).Select(i => (Bar(i).Width, Bar(i).X, Bar(i).Color)));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(TimeLine.Height, Bar(i).Height));
    }

    [Fact]
    public void TakesThatAllEndAtTheirFirstFrameShareTheWidthEquallyAndShowNoLength()
    {
        TimeLine.Width = 300f;
        Cinematic.sequences.AddRange([Frames.Take(0f), Frames.Take(0f), Frames.Take(0f)]);

        _rig.RefreshTimeLine();

        Assert.Equal("0.0s", Total);
        // The total length is zero, so shares by length cannot be formed; each bar gets 300 / 3 =
        // 100 instead.
        Assert.Equal([(100f, -100f), (100f, 0f), (100f, 100f)], Enumerable.Range(0, 3).Select(i => (Bar(i).Width,
            Bar(i).X)));
    }

    [Fact]
    public void DraggingABarPastItsNeighboursCentresReordersTheTakesOnScreenAndInTheSavedCinematic()
    {
        RecordingSequence[] t = UseTakes(400f, 2000f, 1000f, 1000f);
        QRWElement a = Bar(0), b = Bar(1), c = Bar(2);

        Call(b, "OnDragStart", At(50f, 0f), null);
        // The first bar's centre is at -100, so -110 is just past it and the two takes swap while
        // the drag is still going on.
        Call(b, "OnDragMove", At(-110f, 0f), Vector2.zero);
        Assert.Equal([t[1], t[0], t[2]], Cinematic.sequences);
        // The saved file already has the new order, before the drag has ended.
        Assert.Equal([1000f, 2000f, 1000f], ReadSaved().sequences.Select(s => s.GetDuration()));
        // The long bar now covers -100 to 100 with its centre at 0. Moving to 60 passes that and
        // restores the first order, and 160 then passes the last bar's centre at 150.
        Call(b, "OnDragMove", At(60f, 0f), Vector2.zero);
        Call(b, "OnDragMove", At(160f, 0f), Vector2.zero);
        Call(b, "OnDragEnd", At(160f, 0f), null);

        Assert.Equal([t[0], t[2], t[1]], Cinematic.sequences);
        // Colours follow the place and not the take: the dragged bar, now third, has the first
        // colour, and the one that moved to second place has the other.
        Assert.Equal([(-100f, "0xFFFF00"), (50f, "0xFFB900"), (150f, "0xFFFF00")],
            new[] { a, c, b }.Select(bar => (bar.X, bar.Color)));
        Assert.Equal([2000f, 1000f, 1000f], ReadSaved().sequences.Select(s => s.GetDuration()));
        Assert.Equal(1f, b.Opacity);
    }

    public static TheoryData<float, float, int> Releases => new()
    {
        // Bar height over the drag's vertical offset; the opacity shown at that offset; takes left.
        { 1f, 1f, 3 },
        // Exactly the bar's height away: shown opaque, and still deleted.
        { 0f, 1f, 2 },
        { -1f, 0.5f, 2 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void ABarReleasedItsHeightAwayOrMoreDeletesItsTakeAndOneReleasedCloserGoesBack(float extraHeight,
        float opacity, int takesLeft)
    {
        RecordingSequence[] t = UseTakes(400f, 2000f, 1000f, 1000f);
        QRWElement b = Bar(1);
        Call(b, "OnDragStart", At(50f, 0f), null);
        Call(b, "OnDragMove", At(50f, 70f), Vector2.zero);
        // The height is set from the Y that the first move really produced, not from 70, so that
        // the middle case is an exact tie. The move is then repeated at the same point to have the
        // opacity worked out against the new height.
        b.Height = Math.Abs(b.Y) + extraHeight;

        Call(b, "OnDragMove", At(50f, 70f), Vector2.zero);
        Assert.Equal(opacity, b.Opacity);
        Call(b, "OnDragEnd", At(50f, 70f), null);
        _world.Step();

        Assert.Equal(takesLeft, Cinematic.sequences.Count);
        if (takesLeft == 3)
        {
            // Released within its height, the bar returns to its slot's centre at 50, back on the
            // centre line and opaque.
            Assert.Equal((50f, 0f, 1f), (b.X, b.Y, b.Opacity));
            return;
        }
        Assert.DoesNotContain(t[1], Cinematic.sequences);
        Assert.Equal([2000f, 1000f], ReadSaved().sequences.Select(s => s.GetDuration()));
        Assert.Equal(2, ((QRWContainer)TimeLine).ChildrenCount);
    }

    [Fact]
    public void ATitleAndASubtitleOnOneFrameGiveTwoGreyMarkersAndItsEffectABlueOneOnTheCentreLine()
    {
        RecordingSequence[] t = UseTakes(400f, 2000f, 1000f, 1000f);
        RecordedFrame frame = t[0].frames[10];
        frame.AddEvent("st", "sub");
        frame.AddEvent("ti", "title");
        frame.AppendFX("Heal", Vector3.zero, Vector3.forward);

        // The events were added after the bars were drawn, so the bar has to be told to rebuild
        // its markers.
        Bar(0).CallFunction("RefreshData", []);

        var markers = ((QRWContainer)Bar(0)).Children.ToList();
        // 1 s into a 2 s take on a bar 200 wide and 60 high, markers 16 high.
        Assert.Equal([(0f, -11f, "0x686868"), (0f, -11f, "0x686868"), (0f, 0f, "0x0080FF")],
            markers.Select(m => (m.X, m.Y, m.Color)));
        Assert.All(markers, m => Assert.Same(frame, m.DataContext));
    }

    [Fact]
    public void ACutOnATakesFirstFrameDoesNothingAndOneInsideItSplitsTheTake()
    {
        UseTakes(400f, 2000f, 1000f, 1000f);
        QRWElement cursor = _world.Find("Cursor");

        // -200 is the left end, the first take's first frame, where a cut would leave nothing
        // before it. -100 is a quarter of the 4 s, so that cut falls at 1 s and halves the 2 s
        // take.
        cursor.X = -200f;
        _world.Click("CutButton");
        Assert.Equal(3, Cinematic.sequences.Count);
        cursor.X = -100f;
        _world.Click("CutButton");

        Assert.Equal([1000f, 1000f, 1000f, 1000f], Cinematic.sequences.Select(s => s.GetDuration()));
        Assert.Equal(4, ((QRWContainer)TimeLine).ChildrenCount);
    }

    [Fact]
    public void ASubmittedTextBecomesATitleAtTheCursorAndClosesTheOptions()
    {
        RecordingSequence[] t = UseTakes(400f, 2000f, 1000f, 1000f);
        QRWElement cursor = _world.Find("Cursor"), options = _world.Find("OptionsButton");
        cursor.X = -100f;
        _world.Click("Cursor");
        Assert.True(options.Visible);

        // Searched from the options button because the animation bar has a child with the id
        // Container2 as well.
        _world.Find("OptionsButton").FindChild("Container2", true)!.OnClick();
        _world.Shell.Keyboard!.Value.Submitted("Opening");
        _world.Step();

        // The cursor at -100 stands for 1 s, which is frame 10 of the first take. The text is
        // stored there under "ti", the key of a title.
        Assert.Equal("Opening", t[0].frames[10].e!["ti"]);
        Assert.False(options.Visible);
        Assert.Equal(1, ((QRWContainer)Bar(0)).ChildrenCount);
        Assert.DoesNotContain(_world.Battle.Lines, line => line.Contains("Opening"));
    }

    [Fact]
    public void ACancelledTextAddsNothingAndClosesTheOptions()
    {
        RecordingSequence[] t = UseTakes(400f, 2000f, 1000f, 1000f);
        _world.Find("Cursor").X = -100f;
        _world.Click("Cursor");

        _world.Click("Container4");
        _world.Shell.Keyboard!.Value.Canceled();
        _world.Step();

        // A frame without events has a null event table, so this also shows that cancelling does
        // not leave an empty one behind.
        Assert.All(Cinematic.sequences.SelectMany(s => s.frames), f => Assert.Null(f.e));
        Assert.False(_world.Find("OptionsButton").Visible);
    }

    [Fact]
    public void DraggingTheCursorPausesPlaybackAndShowsTheFrameAtItsFraction()
    {
        RecordingSequence[] t = UseTakes(400f, 2000f, 1000f, 1000f);
        _world.Click("PlayButton");
        _world.Step(8);
        Assert.True(_rig.isPlaying);
        QRWElement cursor = _world.Find("Cursor");
        // 8 frames are 0.25 s of 4 s, so the cursor should be near -175; the range only asks that
        // it has left the start and not run far.
        Assert.InRange(cursor.X, -200f + 1f, -100f);

        Call(cursor, "OnDragStart", Vector2.zero, null);
        Assert.False(_rig.isPlaying);
        cursor.X = -200f;
        // The drag's travel is added to the cursor's place: -200 + 250 = 50, and (50 + 200) / 400
        // = 0.625. The later travel of 900 is held at the right end, 200.
        Call(cursor, "OnDragMove", Vector2.zero, new Vector2(250f, 0f));

        Assert.Equal(50f, cursor.X);
        Assert.Equal(0.625f, (float)Call(cursor, "GetPercentage")!, 4);
        // 62.5 % of 4 s is halfway into the second take: its frame 5 of 11, the camera posed from there.
        Assert.Same(t[1], _rig.currentSequence);
        Assert.Equal(5, _rig.currentSequence.frame);
        Assert.InRange(_rig.cameraPivot.localPosition.x, 5f, 6f);
        Call(cursor, "OnDragMove", Vector2.zero, new Vector2(900f, 0f));
        Assert.Equal(200f, cursor.X);
    }

    [Fact]
    public void PlayingTheWholeCinematicSwitchesToThePlayerAndBackAndEraseAllEmptiesTheTimeline()
    {
        UseTakes(400f, 500f, 500f);
        _world.Click("PlayButton");
        _world.Step();
        Assert.True(_world.Find("CinematicPlayer").Visible);
        Assert.False(_world.Find("PlayerContainer").Visible);

        // 49 frames since the click are about 1.5 s, well past the end of the two half-second
        // takes.
        _world.Step(48);
        Assert.False(_world.Find("CinematicPlayer").Visible);
        Assert.True(_world.Find("PlayerContainer").Visible);

        _world.Click("EraseAll");
        Assert.Empty(Cinematic.sequences);
        Assert.Equal(("0.0s", 0), (Total, ((QRWContainer)TimeLine).ChildrenCount));
    }

    [Fact]
    public void TappingABarPlaysItsTakeAlone()
    {
        RecordingSequence[] t = UseTakes(400f, 2000f, 1000f, 1000f);

        Bar(2).OnClick();

        Assert.True(_rig.isPlaying);
        Assert.Same(t[2], _rig.currentSequence);
        // The flag is what sets this apart from the play button, which runs through the whole
        // cinematic.
        Assert.False(_rig.playAllSequence);
    }

    private static object? Call(QRWElement element, string function, params object?[] args) =>
        element.CallFunction(function, args);

    // The screen point of a place on the timeline, in its own frame.
    private Vector2 At(float x, float y)
    {
        Vector2 centre = TimeLine.GetLayoutRect().center;
        return UIUtils.ConvertUIToScreen(new Vector2(centre.x + x, centre.y + y));
    }

    private Cinematic ReadSaved()
    {
        // A file that cannot be parsed fails the test here, which is why the result is not null
        // below.
        Assert.True(CinematicJson.TryRead(File.ReadAllBytes(PhotoModeRig.ReplayPath), out Cinematic? read, out _));
        return read!;
    }
}
