/*
 * Checks the shell's default behaviour and that a shell set under one engine stays with it, by
 * switching the current engine between two hosts.
 */
using Zarn.Screens;

namespace Zarn.Tests.ui.screens.shared;

/// <summary>The screens' door to the shell: unfilled it logs cues and gives none; each engine has its own.</summary>
public sealed class ScreenShellTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void UnfilledAPlayIsLoggedAndGivesNoneAndTheRestDoesNothing()
    {
        // Turned on first, as the test reads the play back from the console.
        Framework.Core.Log.Enabled = true;

        Assert.Null(ScreenShell.Play("UI_GenBack", 0.5f));
        ScreenShell.Current.CycleQuality();
        ScreenShell.Current.FreezeScreen(502);
        ScreenShell.Current.UnfreezeScreen();

        Assert.Contains(_game.Console.Lines, l => l.Message.Contains("Play UI_GenBack after 0.5s"));
        Assert.Equal(("", 1f), (ScreenShell.Current.QualityName, ScreenShell.Current.StartUpProgress));
    }

    [Fact]
    public void EachEngineHasItsOwnShell()
    {
        var recorder = new RecordingShell();
        ScreenShell.Current = recorder;
        using (var other = new GameHost())
        {
            // ScreenShell.Current follows the current engine, so this play misses the recorder.
            other.Engine.MakeCurrent();
            Assert.Null(ScreenShell.Play("OPENINGJINGLE"));
        }
        // Switches back before the second play, which must reach the recorder; its single cue
        // proves the other play did not.
        _game.Engine.MakeCurrent();

        Assert.NotNull(ScreenShell.Play("OPENINGJINGLE"));
        Assert.Equal(["OPENINGJINGLE@0"], recorder.Cues);
    }
}
