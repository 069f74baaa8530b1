/*
 * Checks the middleware back end, which turns cue names into posted events and follows the
 * resulting sounds through pooled handles. The constructor writes two waves and a bank, turns on
 * recording of posted events, then instantiates with flags 6, which gives this back end alone.
 * Cues go through the SoundManager facade, or straight to the back end where records matter. Tests
 * advance time by hand and check the posted events, the sounds still current and the pool counts.
 */
using Framework.Data;
using Vexel;
using Zarn.App.Sound;
using Zarn.App.Sound.Middleware;

namespace Zarn.Tests.app.sound;

public sealed class MiddlewareTests : IDisposable
{
    /// <summary>
    /// Dialog pairs two switch groups with two values, Uneven has two groups but one value, Silent
    /// names no event, and OnlyARecord has an ID with no event of that name.
    /// </summary>
    private readonly SoundWorld _world = new(
        new SoundData { ID = "Dialog", MiddlewareName = "BGM_LoopMenu", SwitchGroup = "Mood,Place",
            Switch = "calm,menu" },
        new SoundData { ID = "Uneven", MiddlewareName = "UI_GenSelect", SwitchGroup = "Mood,Place", Switch = "calm" },
        new SoundData { ID = "Silent", MiddlewareName = "" },
        new SoundData { ID = "OnlyARecord", MiddlewareName = "UI_GenSelect" });

    private readonly SoundManagerMiddleware _backEnd;

    public MiddlewareTests()
    {
        _world.WriteClip("Sounds/Events/ui_genselect.wav", 0.2f);
        _world.WriteClip("Sounds/Events/bgm_loopmenu.wav", 1f);
        // Each entry holds the event, its clip, whether it loops, and the event it stops. Names
        // are upper case here and mixed case when posted; they match because NameToId ignores
        // case.
        _world.WriteBank("Soundbank_Zarn",
            ("PLAY_UI_GENSELECT", "Sounds/Events/ui_genselect.wav", false, null),
            ("PLAY_BGM_LOOPMENU", "Sounds/Events/bgm_loopmenu.wav", true, null),
            ("STOP_BGM_LOOPMENU", null, false, "PLAY_BGM_LOOPMENU"),
            ("STOP_UI_GENSELECT", null, false, "PLAY_UI_GENSELECT"));
        // Posted is given a list before the back end starts, since the tests read the recorded
        // events from it.
        SoundMiddleware.Instance.Posted = new();
        SoundManager.Instantiate(6, ["Soundbank_Zarn"], null);
        _backEnd = (SoundManagerMiddleware)SoundManager.interfaces[0];
    }

    public void Dispose() => _world.Dispose();

    private SoundMiddleware Middleware => SoundMiddleware.Instance;

    [Fact]
    public void ACuePostsItsEventPlaysItsClipAndIsReleasedAtItsEnd()
    {
        var handle = (PlayingSoundMiddleware)SoundManager.Play("UI_GenSelect", 0f)!;

        Assert.Equal("Play_UI_GenSelect", Middleware.Posted![^1].Event);
        // With no emitter given, the event is posted on the object that follows the main camera.
        Assert.Same(SoundManager.mainCameraFollower!.gameObject, Middleware.Posted![^1].Target);
        var play = Assert.Single(_world.Backend.Calls, c => c.Kind == "Play");
        Assert.Equal(0.2, play.LengthSeconds, 3);
        Assert.Contains(handle, _backEnd.CurrentSounds);

        // The clip lasts 0.2 s, so 0.3 s takes it past its end. The handle then leaves
        // CurrentSounds and loses its emitter without any call to Release.
        _world.Step(0.3f);

        Assert.Empty(_backEnd.CurrentSounds);
        Assert.False(handle.IsPlaying());
        Assert.Null(handle.emitter);
    }

    /// <summary>
    /// The second argument decides: false hands back the handle already playing that cue, true
    /// makes a new one for each play.
    /// </summary>
    [Fact]
    public void SingleInstancePlaysShareAHandleAndMultiplePlaysDoNot()
    {
        var first = SoundManager.Play("BGM_LoopMenu", false, 0f);
        var again = SoundManager.Play("BGM_LoopMenu", false, 0f);
        var one = SoundManager.Play("UI_GenSelect", true, 0f);
        var two = SoundManager.Play("UI_GenSelect", true, 0f);

        Assert.Same(first, again);
        Assert.NotSame(one, two);
    }

    [Fact]
    public void ADelayedHandleIsInertUntilItStarts()
    {
        var handle = (PlayingSoundMiddleware)SoundManager.Play("BGM_LoopMenu", true, 0.5f)!;
        int posted = Middleware.Posted!.Count;

        // During the 0.5 s delay these calls post nothing and do not cancel the start. After 0.6 s
        // the event is posted and the handle is still valid, even though Release was called.
        handle.Stop();
        handle.Play();
        handle.Release();
        Assert.Equal(posted, Middleware.Posted!.Count);

        _world.Step(0.6f);
        Assert.Equal("Play_BGM_LoopMenu", Middleware.Posted![^1].Event);
        Assert.True(handle.IsValid);
    }

    [Fact]
    public void FadeOutStopsAtOnceAndNeverRunsItsCallback()
    {
        var handle = SoundManager.Play("BGM_LoopMenu", false, 0f)!;
        bool called = false;

        handle.FadeOut(2f, 0f, () => called = true);
        // The wait outlasts the requested 2 s fade, so a callback that was merely postponed would
        // have run by now. The stop event is posted in place of a gradual fade.
        _world.Step(2.5f);

        Assert.Equal("Stop_BGM_LoopMenu", Middleware.Posted![^1].Event);
        Assert.False(handle.IsPlaying());
        Assert.False(called);
        Assert.Equal(0, Middleware.PlayingCount);
    }

    [Fact]
    public void SwitchesAreSetOnlyWhenBothListsHaveTheSameLength()
    {
        var emitter = new GameObject("gun").transform;

        // Dialog is played on the back end directly, because HasSoundId goes by events and the
        // facade would not find an ID known only from a record.
        _backEnd.Play("Dialog", false, emitter, 0f);
        var set = emitter.GetComponent<MiddlewareEmitter>()!.Switches;
        // Groups and values are split at commas and paired by position: Mood with calm, Place with
        // menu. Uneven has two groups for one value, so none is set, not even the first.
        Assert.Equal(new Dictionary<string, string> { ["Mood"] = "calm", ["Place"] = "menu" }, set);
        Assert.False(emitter.GetComponent<MiddlewareEmitter>()!.enableEnvironmentalEffects);

        var other = new GameObject("other").transform;
        _backEnd.Play("Uneven", true, other, 0f);
        Assert.Empty(other.GetComponent<MiddlewareEmitter>()!.Switches);
    }

    [Fact]
    public void CuesAreKnownByTheirEventsNotByTheirRecords()
    {
        // Transition is not in the test bank yet is known, so the lookup does not depend on which
        // banks are loaded.
        Assert.True(_backEnd.HasSoundId("Transition"));
        Assert.True(_backEnd.HasSoundId("UI_GenSelect"));
        Assert.False(_backEnd.HasSoundId("OnlyARecord"));
        Assert.Equal(SoundMiddleware.NameToId("PLAY_TRANSITION"), SoundMiddleware.NameToId("Play_Transition"));
    }

    [Fact]
    public void ARecordNamingNoEventGivesTheSharedEmptyHandle()
    {
        var handle = _backEnd.Play("Silent", true, (Transform?)null, 0f)!;

        // The empty handle has no owner, so Stop and Release have nothing to act on. It is shared,
        // so callers must not keep state on it.
        Assert.Null(handle.owner);
        handle.Stop();
        handle.Release();
        Assert.Empty(_backEnd.CurrentSounds);
    }

    [Fact]
    public void APositionalCueGivesItsDummyBackInactiveWhenItEnds()
    {
        var (_, idleBefore) = _backEnd.PoolCounts;
        var handle = (PlayingSoundMiddleware)SoundManager.Play("UI_GenSelect", new Vector3(5, 0, 0))!;
        // The dummy is taken from the handle now, because the handle's emitter is cleared when the
        // cue ends.
        var dummy = handle.emitter!.gameObject;
        Assert.Equal("Dummy UI_GenSelect", dummy.name);
        Assert.True(dummy.activeSelf);

        _world.Step(0.3f);

        Assert.False(dummy.activeSelf);
        // An equal idle count means the dummy went back to its pool and was not destroyed.
        Assert.Equal(idleBefore, _backEnd.PoolCounts.DummiesIdle);
    }

    [Fact]
    public void AThousandPlaysAndReleasesLeaveEveryPoolAsItStarted()
    {
        var before = _backEnd.PoolCounts;

        for (int i = 0; i < 1000; i++)
        {
            // Even rounds use a positional dummy and odd ones the camera follower, so both ways of
            // giving handles back are exercised.
            var handle = i % 2 == 0 ? SoundManager.Play("UI_GenSelect", new Vector3(i, 0, 0))
                : SoundManager.Play("UI_GenSelect", 0f);
            handle!.Release();
        }
        _world.Step(0.1f);

        Assert.Equal(before, _backEnd.PoolCounts);
        Assert.Empty(_backEnd.CurrentSounds);
        Assert.Equal(0, Middleware.PlayingCount);
    }

    [Fact]
    public void AnEarlyReleasedHandleIsNotTakenFromTheCueItServesNext()
    {
        var first = (PlayingSoundMiddleware)SoundManager.Play("BGM_LoopMenu", true, 0f)!;
        // Releasing returns the handle to the pool while its loop is still sounding, and the next
        // play takes that same object. This sets up an end notice that arrives for a handle
        // already serving another cue.
        _backEnd.ReleaseSound(first);
        var reused = (PlayingSoundMiddleware)SoundManager.Play("UI_GenSelect", 0f)!;
        Assert.Same(first, reused);

        // The loop keeps sounding until stopped; its end must not release the handle's new cue.
        SoundMiddleware.Instance.PostEvent("Stop_BGM_LoopMenu", null);
        _world.Step(0.1f);

        Assert.Contains(reused, _backEnd.CurrentSounds);
    }

    [Fact]
    public void VolumesAndParametersReachTheMiddleware()
    {
        // Volume is set on a scale of 100 before the play, so 50 reaches the audio back end as
        // 0.5.
        SoundManager.SFXVolume = 50;
        SoundManager.Play("UI_GenSelect", 0f);
        var play = _world.Backend.Calls.Last(c => c.Kind == "Play");

        Assert.Equal(0.5f, play.Volume, 3);
        Assert.True(_backEnd.SetGameParameter(SoundMiddleware.MusicVolumeParameter, 3));
        Assert.Equal(3f, Middleware.GetRTPCValue(SoundMiddleware.MusicVolumeParameter));
        // A parameter name the middleware does not know gives false, which lets the facade ask the
        // next back end.
        Assert.False(_backEnd.SetGameParameter("RTPC_Unknown", 1f));
    }

    [Fact]
    public void PausingStopsPlayingHandlesAndResumingPlaysThemAgain()
    {
        var music = SoundManager.Play("BGM_LoopMenu", false, 0f)!;

        SoundManager.PauseAllMusic();
        Assert.False(music.IsPlaying());
        SoundManager.ResumePausedMusic();

        Assert.True(music.IsPlaying());
        // Resuming starts the cue by posting its play event again.
        Assert.Equal("Play_BGM_LoopMenu", Middleware.Posted![^1].Event);
    }

    [Fact]
    public void AMissingBankIsAnErrorAndTheBackEndCarriesOn()
    {
        // Both a bank with no file and a name that climbs out of the folder give false without
        // throwing, and the bank loaded in the constructor keeps working.
        Assert.False(_backEnd.LoadBank("Nowhere"));
        Assert.False(_backEnd.LoadBank("../escape"));
        Assert.Contains(_world.Host.Console.Lines, l =>
            l.Message.Contains("Couldn't load sound bank sound bank Nowhere"));
        Assert.NotNull(SoundManager.Play("UI_GenSelect", 0f));
    }
}
