using Zarn.Tests.online;
using Framework.UI;
using Online;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Tests.battle.presentation.photo;

public sealed class PhotoModeRigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so every
    /// case gets its own engine and data folder, and Dispose deletes that folder again.
    /// </summary>
    private readonly PhotoWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void RecordingSamplesEveryTenthOfASecondAndStopsItselfAfterTheFirstWaitPastTheCap()
    {
        PhotoModeRig rig = _world.Open();

        // One press starts the take and there is no second one: 1210 frames of 0.05 s make 60.5 s,
        // so the rig itself must have stopped by then.
        _world.PressRecord();
        _world.Step(1210, 0.05f);

        Assert.False(rig.isRecording);
        RecordingSequence take = Assert.Single(rig.currentCinematic.sequences);
        float[] times = take.frames.Select(f => f.timeSinceStart).ToArray();
        Assert.Equal(0f, times[0]);
        // Samples can fall only on frame boundaries 50 ms apart, so a gap is two frames (100 ms)
        // or three (150 ms) when rounding puts the second just short of a tenth. The extra
        // millisecond at each end absorbs float error.
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 99f, 151f));
        // With gaps of up to 150 ms the last sample lies no more than 150 ms before the 60,000 ms
        // cap, and never beyond it.
        Assert.InRange(times[^1], 59850f, 60000f);
        // The take was saved when the button stopped it.
        Assert.True(File.Exists(PhotoModeRig.ReplayPath));
    }

    /// <summary>
    /// The same button starts and stops, so a press just after a stop would otherwise open another
    /// take. The third press comes with no time passed and is dropped; two frames later 0.1 s has
    /// gone by and the fourth is accepted.
    /// </summary>
    [Fact]
    public void ANewTakeStartedWithinATenthOfASecondOfAStopIsIgnored()
    {
        PhotoModeRig rig = _world.Open();
        _world.PressRecord();
        _world.Step(5, 0.05f);
        _world.PressRecord();

        _world.PressRecord();
        Assert.False(rig.isRecording);
        _world.Step(2, 0.05f);
        _world.PressRecord();

        Assert.True(rig.isRecording);
        // The second take is running at this point, yet the list still holds a single sequence.
        Assert.Single(rig.currentCinematic.sequences);
    }

    [Fact]
    public void TheButtonRefusesANewTakeOnceTheCinematicLasts59Seconds()
    {
        // Two frames are enough, because a take's length comes from its frame times and not from
        // how many frames it has: this one lasts 59,000 ms.
        var full = new Cinematic { sequences = { Frames.Take(0f, 59000f) } };
        PhotoModeRig rig = _world.Open(full);
        _world.Step(5);

        _world.PressRecord();

        Assert.False(rig.isRecording);
    }

    /// <summary>
    /// One unit of vertical drag is one degree, starting from 60: a drag of -20 gives 40. The other
    /// two rows hit the limits, 160 being cut to 80 and -40 raised to 5.
    /// </summary>
    [Theory]
    [InlineData(100f, 80f)]
    [InlineData(-100f, 5f)]
    [InlineData(-20f, 40f)]
    public void TheFieldOfViewChangesByTheDragWithinItsLimits(float dragY, float fov)
    {
        PhotoModeRig rig = _world.Open();
        rig.cam.fieldOfView = 60f;

        // The large horizontal part must have no effect on the result.
        rig.ChangeFOV(new Vector2(500f, dragY));

        Assert.Equal(fov, rig.cam.fieldOfView);
    }

    [Fact]
    public void ALookDragTurnsThePivotAndTheTurningSpeedDecaysEachFrame()
    {
        PhotoModeRig rig = _world.Open();
        float startYaw = rig.cameraPivot.localEulerAngles.y;

        rig.ReceiveCameraOrientation(10f, 0f);
        // A drag of 10 units becomes a yaw speed of 2, a factor of 0.2, and horizontal movement
        // turns about the y axis.
        Assert.Equal(new Vector3(0f, 2f, 0f), rig.rotateVelocity);
        _world.Step(1, 0.1f);

        Assert.Equal(2f * (1f - 2.5f * 0.1f), rig.rotateVelocity.y, 4);
        // The frame turns the pivot by the speed it had before the decay: 2 times 0.1 s gives 0.2
        // degrees. Decaying first would give 0.15.
        Assert.Equal(startYaw + 0.2f, rig.cameraPivot.localEulerAngles.y, 3);
        _world.Step(1, 0.1f);
        // Each 0.1 s frame keeps three quarters of the speed, so it goes from 2 to 1.5 and then
        // 1.125.
        Assert.Equal(2f * 0.75f * 0.75f, rig.rotateVelocity.y, 4);
    }

    [Fact]
    public void TheSticksMoveThePivotAlongItsOwnAxesAndStopMotionRecentresThem()
    {
        PhotoModeRig rig = _world.Open();
        Vector3 start = rig.cameraPivot.localPosition;
        // The search starts at the direction pad because the height pad has a stick of its own,
        // which moves the pivot differently.
        QuorWin.QRWElement stick = _world.Find("DirectionContainer").FindChild("Joystick", false)!;
        stick.Y = -100f;

        _world.Step(1, 0.1f);

        // Half the area down is y = 0.5 (negated): forward at 3.5 m/s for 0.1 s.
        Assert.Equal(start.z + 0.175f, rig.cameraPivot.localPosition.z, 4);
        rig.StopMotion(_world.Mode);
        Assert.Equal(0f, stick.Y);
    }

    /// <summary>
    /// The takes last 300 ms and 200 ms. After 0.25 s the index has moved on to the second take,
    /// and a further 0.5 s is enough for the whole cinematic to end. What happens then depends only
    /// on the lock: a locked cinematic takes the rig and its window away, an unlocked one leaves
    /// both open with the controls showing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACinematicFromTheFeedPlaysFromItsFirstTakeAndALockedOneClosesPhotoModeAtItsEnd(bool locked)
    {
        var cinematic = new Cinematic
        {
            sequences = { Frames.Take(Frames.Every100Ms(4)), Frames.Take(Frames.Every100Ms(3)) }, isLocked = locked,
        };
        PhotoModeRig rig = _world.Open(cinematic);
        Assert.True(rig.isPlaying && rig.playAllSequence);
        Assert.Equal(0, rig.sequenceIndex);

        _world.Step(5, 0.05f);
        Assert.Equal(1, rig.sequenceIndex);
        _world.Step(10, 0.05f);

        Assert.False(rig.isPlaying);
        Assert.Equal(locked, _world.Services.photoRig is null);
        Assert.Equal(locked, UIManager.Get(GameInterface.PhotoModeWindow) is null);
        // Find goes through the rig, which is null once photo mode has closed, so only the
        // unlocked case can look up an element.
        if (!locked) Assert.True(_world.Find("ControlContainer").Visible);
    }

    [Fact]
    public void AVideoPlayOfTheCinematicEndsWithTheDesktopsNoticeAndTheWaitOverlayClosed()
    {
        PhotoModeRig rig = _world.Open(new Cinematic { sequences = { Frames.Take(0f, 100f, 200f) } });
        // A cinematic passed to Open starts playing at once. These 0.5 s let that 200 ms playback
        // finish, so that what follows is the video play alone.
        _world.Step(10);
        // The overlay is put up by hand, so the last assertion shows that the end of the video
        // play takes it down.
        _world.Services.DisplayWait(true);

        rig.PlayAllSequence(true);
        Assert.True(rig.recordMp4Video);
        _world.Step(10);

        Assert.False(rig.recordMp4Video || rig.playAllSequence);
        // One video play writes the notice twice, and the count covers every console line since
        // the world was made.
        Assert.Equal(2, _world.Lines.Count(l => l.Contains("Video recording is not available")));
        Assert.Null(UIManager.Get(GameInterface.TransactionInProgressWindow));
    }

    [Fact]
    public void TheTimelineDrawsABarPerTakeByLengthWithAMarkOnEachEventFrame()
    {
        PhotoModeRig rig = _world.Open();
        rig.currentCinematic.sequences.Add(Frames.Take(Frames.Every100Ms(31)));
        rig.currentCinematic.sequences.Add(Frames.Take(0f, 1000f));
        rig.currentCinematic.AddEventOnFrame(0.25f, rig, "st", "one");
        rig.currentCinematic.AddFXOnFrame(0.5f, rig, "Explosion", Vector3.zero, Vector3.forward);

        rig.RefreshTimeLine();

        QuorWin.QRWElement[] bars = [_world.Find("PhotoModeTimeLineBar0"), _world.Find("PhotoModeTimeLineBar1")];
        // The timeline is 900 units wide and is shared out by length: 3000 ms of 4000 ms gives
        // 675, and 1000 ms gives 225.
        Assert.Equal([675f, 225f], bars.Select(b => b.Width));
        // Both events fall within the first take, so its bar gets two marks and the second bar
        // none.
        Assert.Equal(2, ((QuorWin.QRWContainer)bars[0]).ChildrenCount);
        Assert.Equal(0, ((QuorWin.QRWContainer)bars[1]).ChildrenCount);
    }

    [Fact]
    public void TheSavedReplayFileIsReplacedWholeAndReadsBackToTheSameTakes()
    {
        PhotoModeRig rig = _world.Open();
        rig.currentCinematic.sequences.Add(Frames.Take(Frames.Every100Ms(12)));
        rig.currentCinematic.AddEventOnFrame(0.5f, rig, "st", "Hello");

        // The take was added straight to the list without the record button, so the file read
        // below does not come from a button's save. Photo mode has to be closed before it can be
        // opened anew from disk.
        _world.Services.TogglePhotoMode(false, null, null);
        _world.Step();
        PhotoModeRig again = _world.Open();

        Assert.True(again.loadedFromDisk);
        Assert.False(again.isPlaying);
        RecordedFrame[] frames = again.currentCinematic.sequences.Single().frames.ToArray();
        Assert.Equal(Frames.Every100Ms(12), frames.Select(f => f.timeSinceStart));
        // The fixture's frames carry their index as the camera's x, so frame 7 having x = 7 shows
        // that poses and times were kept together.
        Assert.Equal(new Vector3(7f, 0f, 0f), frames[7].cameraPosition);
        Assert.Equal("Hello", frames[6].e!["st"]);
        // The replay must be the folder's only file, so a temporary file left behind by the save
        // would fail here.
        Assert.Equal([Path.GetFileName(PhotoModeRig.ReplayPath)],
            Directory.GetFiles(Path.GetDirectoryName(PhotoModeRig.ReplayPath)!).Select(Path.GetFileName));
    }

    [Fact]
    public void AnUnsafeReplayFileIsLeftAloneAndPhotoModeStartsEmpty()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PhotoModeRig.ReplayPath)!);
        // This is well-formed JSON that the cinematic reader rejects because of its content, so
        // the test covers more than a parse failure.
        const string crafted = "{ \"sequences\": [{ \"frames\": [{ \"s\": [\"0\", 0, 0, 0, 0] }] }] }";
        File.WriteAllText(PhotoModeRig.ReplayPath, crafted);

        PhotoModeRig rig = _world.Open();

        Assert.Empty(rig.currentCinematic.sequences);
        Assert.False(rig.loadedFromDisk);
        // Opening with a rejected replay must not overwrite it with the empty cinematic that takes
        // its place.
        Assert.Equal(crafted, File.ReadAllText(PhotoModeRig.ReplayPath));
        Assert.Contains(_world.Lines, l => l.Contains("not loaded: Cinematic rejected"));
    }

    [Fact]
    public void SharingStoresBothBlobsInThePlayersFolderForOthersToReadAndPublishesThePost()
    {
        using var files = new StandInFiles();
        // The login must come before sharing: the blobs are stored under the player's identity,
        // and without a profile the storage refuses them.
        files.LogIn("p1");
        PhotoModeRig rig = _world.Open();
        rig.currentCinematic.sequences.Add(Frames.Take(0f, 1500f));
        rig.screenshot = [1, 2, 3];

        rig.ShareOnWithClub("msg", "My film");
        // Sharing runs over several frames as a coroutine, so the post and the stored files can be
        // checked only after stepping.
        _world.Step(3);

        (ChatMessageModel post, bool onClub, bool clubWelcome) = Assert.Single(SocialManager.Instance.sharedCinematics);
        Assert.Equal((ChatMessageType.SHARE_CINEMATIC, "msg", true, false),
            (post.type, post.message, onClub, clubWelcome));
        Dictionary<string, object?> variables = post.variables!;
        // The post carries the duration in seconds, while frame times are in milliseconds: 1500
        // becomes 1.5.
        Assert.Equal(1.5, variables["duration"]);
        Assert.Equal("My film", variables["title"]);
        string thumbPath = (string)variables["thumb"]!, cinematicPath = (string)variables["path"]!;
        Assert.StartsWith("p1/cinematic/", cinematicPath);
        Assert.StartsWith("p1/thumb/", thumbPath);
        Assert.EndsWith(".png", thumbPath);
        Assert.Equal(("p1", "image/png"), (files.Stored(thumbPath)?.Owner, files.Stored(thumbPath)?.ContentType));
        Assert.Null(UIManager.Get(GameInterface.TransactionInProgressWindow));

        // Another identity reads both files through its own client.
        files.LogIn("p2");
        var thumb = new OperationResult<Blob>();
        var story = new OperationResult<Blob>();
        // The rig only lends its coroutine runner here; the results arrive in the two
        // OperationResult objects once frames have been stepped.
        rig.StartCoroutine(files.Storage.GetBlob(thumbPath, thumb));
        rig.StartCoroutine(files.Storage.GetBlob(cinematicPath, story));
        _world.Step(2);
        Assert.Equal((200L, "image/png"), (thumb.Code, thumb.Data?.ContentType));
        Assert.Equal([1, 2, 3], thumb.Data!.Content);
        Assert.Equal((200L, "application/json"), (story.Code, story.Data?.ContentType));
        Assert.Equal(1500, CinematicJson.Read(story.Data!.Content).GetTotalLengthInMs());
    }

    [Fact]
    public void SharingWhileTheStorageFailsStillHidesTheOverlayAndLiftsTheLock()
    {
        // No profile: the storage refuses the blobs.
        using var files = new StandInFiles();
        PhotoModeRig rig = _world.Open();
        rig.currentCinematic.sequences.Add(Frames.Take(0f, 100f));

        rig.SetAsClubWelcome("welcome", "Club");
        _world.Step(3);

        // A lock left on would matter later, because a locked cinematic closes photo mode when its
        // playback ends.
        Assert.False(rig.currentCinematic.isLocked);
        Assert.Empty(SocialManager.Instance.sharedCinematics);
        Assert.Null(UIManager.Get(GameInterface.TransactionInProgressWindow));
    }
}
