/*
 * Steps a booting game frame by frame and compares the progress the screens read with that of the
 * start-up queue. Once the game has started, it also checks that the shell plays a known sound cue
 * and gives null for an unknown one.
 */
using Zarn.Screens;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>The shell the entry object gives the screens follows its start-up queue to the end.</summary>
public sealed class ScreenShellStartUpTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public ScreenShellStartUpTests(ShippedContent content) => _content = content;

    [Fact]
    public void TheStartUpProgressTheScreensReadIsTheQueuesMeanAndRisesToOne()
    {
        using var game = new BootedGame(_content.OutputRoot);
        var main = game.Boot(traces: false);
        var seen = new List<float>();
        // The limit of 3000 frames ends the loop if start-up hangs, and the check of
        // HasGameStarted then fails.
        for (int frame = 0; frame < 3000 && !main.HasGameStarted; frame++)
        {
            if (main.initializationQueue is { } queue)
            {
                Assert.Equal(queue.Progress, ScreenShell.Current.StartUpProgress);
                seen.Add(ScreenShell.Current.StartUpProgress);
            }
            game.Host.Step();
        }

        Assert.True(main.HasGameStarted);
        Assert.Contains(seen, p => p is > 0f and < 1f);
        // The list equals its sorted copy only if progress never fell; repeated values are
        // allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(1f, ScreenShell.Current.StartUpProgress);
        Assert.NotNull(ScreenShell.Play("OPENINGJINGLE", 0f));
        Assert.Null(ScreenShell.Play("NoSuchCue", 0f));
    }
}
