/*
 * Tests the screens' shell against recording sound back ends, on a bare GameHost and without a
 * booted game. Each test adds a OneCueBackEnd to the SoundManager, acts through ScreenShell and
 * then reads from the back end what arrived there. The constructor installs the shell, and Dispose
 * ends the host.
 */
using Vexel;
using Zarn.App;
using Zarn.App.Sound;
using Zarn.Screens;
using Zarn.Tests.app.sound;

namespace Zarn.Tests.app;

/// <summary>The shell as the screens reach it: a known cue gives a handle that stops it, an unknown one none.</summary>
public sealed class ShellForScreensTests : IDisposable
{
    private readonly GameHost _game = new();

    /// <summary>
    /// The field initializer has already created the host when this runs. The delegate returns
    /// null, so the shell has no start-up queue, and StartUpProgress must then read 1.
    /// </summary>
    public ShellForScreensTests() => ScreenShell.Current = new ShellForScreens(static () => null);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AKnownCueStopsThroughItsHandleAndAnUnknownCueGivesNone()
    {
        var backEnd = new OneCueBackEnd("UI_GenBack");
        SoundManager.AddSoundInterface(backEnd, 0);

        IShellSound? known = ScreenShell.Play("UI_GenBack", 0.2f);
        Assert.Null(ScreenShell.Play("NoSuchCue", 0f));

        Assert.NotNull(known);
        known.Stop();
        // Plays is 1 because the unknown cue never reached Play, the delay arrived unchanged, and
        // stopping the handle stopped the back end's own sound.
        Assert.Equal((1, 0.2f, true), (backEnd.Plays, backEnd.LastDelay, backEnd.Sound.Stopped));
    }

    [Fact]
    public void VolumesReachTheBackEndsAndWithoutAQueueTheStartUpIsDone()
    {
        var backEnd = new OneCueBackEnd("x");
        SoundManager.AddSoundInterface(backEnd, 0);

        ScreenShell.Current.SetEffectsVolume(30f);
        ScreenShell.Current.SetMusicVolume(70f);

        Assert.Equal((30f, 70f), (backEnd.SFXVolume, backEnd.BGMVolume));
        Assert.Equal(1f, ScreenShell.Current.StartUpProgress);
    }

    /// <summary>
    /// Knows a single cue and records the number of plays and the last delay. Each play returns the
    /// same Sound, so a test can inspect it without keeping the handle.
    /// </summary>
    private sealed class OneCueBackEnd(string known) : SoundManagerDefaultLike
    {
        public StoppedSound Sound { get; } = new();

        public int Plays { get; private set; }

        public float LastDelay { get; private set; }

        public override bool HasSoundId(string soundId) => soundId == known;

        public override PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay)
        {
            (Plays, LastDelay) = (Plays + 1, delay);
            return Sound;
        }
    }

    /// <summary>
    /// Only Stop has an effect; the sound counts as playing until then, and the other calls do
    /// nothing.
    /// </summary>
    private sealed class StoppedSound : PlayingSound
    {
        public bool Stopped { get; private set; }

        public override void FadeOut(float duration, float to, Action? callback) { }
        public override void FadeIn(float duration, float to, Action? callback) { }
        public override void Play() { }
        public override void Stop() => Stopped = true;
        public override void ChangeState(string newState) { }
        public override void Release() { }
        public override bool IsPlaying() => !Stopped;
        public override void Discard() { }
    }
}
