/*
 * Drives the default sound back end through the SoundManager facade, from loading a clip to
 * returning its handle and source to the pools. The constructor writes a half-second wave and then
 * instantiates with flag 1, which puts SoundManagerDefault first in the list of interfaces. Clips
 * load over later frames, so a test that needs a Source steps the host until it is set. Time is
 * then advanced by hand, and pool counts, reference counts or recorded calls are compared.
 */
using Framework.Data;
using Vexel;
using Zarn.App.Sound;
using Zarn.App.Sound.Defaults;

namespace Zarn.Tests.app.sound;

public sealed class DefaultBackEndTests : IDisposable
{
    /// <summary>
    /// Three records cover the three outcomes: a wave that exists, a path with no file behind it,
    /// and no path at all.
    /// </summary>
    private readonly SoundWorld _world = new(
        new SoundData { ID = "Coin", SoundPath = "Sounds/coin.wav" },
        new SoundData { ID = "Missing", SoundPath = "Sounds/none.wav" },
        new SoundData { ID = "NoPath" });

    private readonly SoundManagerDefault _backEnd;

    public DefaultBackEndTests()
    {
        _world.WriteClip("Sounds/coin.wav", 0.5f);
        SoundManager.Instantiate(1, null, null);
        _backEnd = (SoundManagerDefault)SoundManager.interfaces[0];
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheFirstPlayLoadsTheClipOnceAndLaterPlaysStartFromTheCache()
    {
        var first = (PlayingSoundDefault)SoundManager.Play("Coin", 0f)!;
        var second = (PlayingSoundDefault)SoundManager.Play("Coin", 0f)!;
        // The handle comes back at once, but its Source stays null until the load completes. The
        // third play finds the clip cached and has a Source immediately.
        Assert.Null(first.Source);

        _world.Host.StepUntil(() => first.Source != null && second.Source != null, "both loads to complete");
        var third = (PlayingSoundDefault)SoundManager.Play("Coin", 0f)!;

        Assert.Equal(1, _backEnd.CachedClips);
        Assert.NotNull(third.Source);
        Assert.Equal(3, _world.Backend.Calls.Count(c => c.Kind == "Play"));
        // Without a path there is nothing to load, so the play gives null and not a waiting
        // handle.
        Assert.Null(SoundManager.Play("NoPath", 0f));
    }

    [Fact]
    public void AOneShotIsGivenBackWhenItsTimeHasPassedAndItsEmitterCountsItsSounds()
    {
        var emitter = new GameObject("chest").transform;
        var before = _backEnd.PoolCounts;
        var a = (PlayingSoundDefault)SoundManager.Play("Coin", emitter)!;
        var b = (PlayingSoundDefault)SoundManager.Play("Coin", emitter)!;
        _world.Host.StepUntil(() => a.Source != null && b.Source != null, "the clip to load");

        Assert.Equal(2, emitter.GetComponent<SoundEmitterBehaviour>()!.RefCount);
        a.StopAndRelease();
        Assert.Equal(1, emitter.GetComponent<SoundEmitterBehaviour>()!.RefCount);
        // The clip lasts 0.5 s, so 0.6 s ends the sound still playing. The count then falls from 1
        // to 0 and the behaviour is removed from the emitter.
        _world.Step(0.6f);

        Assert.Null(emitter.GetComponent<SoundEmitterBehaviour>());
        Assert.Equal(before, _backEnd.PoolCounts);
    }

    [Fact]
    public void DestroyingAnEmitterGivesEveryAttachedSourceBack()
    {
        var emitter = new GameObject("unit");
        var music = Enumerable.Range(0, 3).Select(_ =>
            (PlayingSoundDefault)SoundManager.Play("Coin", false, emitter.transform, 0f)!)
            .ToList();
        _world.Host.StepUntil(() => music.All(m => m.Source != null), "the clip to load");

        EngineObject.Destroy(emitter);
        // Destroying takes effect during the frame, so a step is needed before the pools are read.
        _world.Host.Step();

        Assert.Equal(SoundManagerDefault.StartSize, _backEnd.PoolCounts.Sources);
        Assert.Equal(0, _backEnd.PoolCounts.Playing);
    }

    [Fact]
    public void AFadeOutReachesItsTargetThenFinishesOneFrameLater()
    {
        var music = (PlayingSoundDefault)SoundManager.Play("Coin", false, 0f)!;
        _world.Host.StepUntil(() => music.Source != null, "the clip to load");
        int called = 0;

        music.FadeOut(0.5f, 0f, () => called++);
        _world.Step(0.4f, 0.1f);
        // The fade is linear from full volume: after 0.4 s of 0.5 s, 1 - 0.4 / 0.5 leaves 0.2.
        Assert.Equal(0.2f, music.Source!.volume, 4);
        _world.Host.StepUntil(() => music.Source.volume == 0f, "the fade to reach its target", 3, 0.1f);
        // Reaching zero volume does not yet run the callback; the next frame does, and it also
        // drops the finished animation.
        Assert.Equal(0, called);
        _world.Host.Step(0.1f);

        Assert.Equal(1, called);
        Assert.Equal(0, music.AnimationCount);
    }

    [Fact]
    public void LoopingMusicRaisesFinishedEveryLoopAndNeverEnds()
    {
        var music = (PlayingSoundDefault)SoundManager.Play("Coin", false, 0f)!;
        _world.Host.StepUntil(() => music.Source != null, "the clip to load");
        int loops = 0;
        music.Finished += () => loops++;

        _world.Step(1.6f, 0.1f);

        // A 0.5 s clip passes its end at 0.5, 1.0 and 1.5 s within the 1.6 s, hence three loops.
        Assert.Equal(3, loops);
        Assert.True(music.IsPlaying());
    }

    [Fact]
    public void AClipThatCannotLoadGivesItsHandleBack()
    {
        // A missing file is found out only while loading, so Play still returns a handle. Two
        // frames later that handle must be back in its pool, with no Source ever given.
        var handle = (PlayingSoundDefault)SoundManager.Play("Missing", 0f)!;
        _world.Host.Step();
        _world.Host.Step();

        Assert.Equal(SoundManagerDefault.StartSize, _backEnd.PoolCounts.Handles);
        Assert.Null(handle.Source);
    }
}
