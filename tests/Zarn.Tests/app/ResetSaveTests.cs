/*
 * Boots a game, changes the player's record, resets the save and checks that User.Instance is then
 * a different, new record. The reset happens within the running game, so User.Instance has to be
 * read again afterwards; the old reference still points to the replaced record.
 */
using Framework.Save;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>Erasing the save on a booted game gives a freshly created record, with saving allowed again.</summary>
public sealed class ResetSaveTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public ResetSaveTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AResetSaveRunsTheGameOnANewRecord()
    {
        _game.Boot();
        // Boot returns before saving is allowed, so the test first waits for the start-up queue to
        // finish.
        _game.Host.StepUntil(() => SaveManager.Instance.CanSaveLocally, "the start-up queue's end");
        User old = User.Instance!;
        old.trophies = 420;
        old.coins = 1;
        _game.Host.Step(0.05f, 3);

        old.ResetSave();

        User fresh = User.Instance!;
        Assert.NotSame(old, fresh);
        Assert.False(fresh.FromSave);
        Assert.Equal(0, fresh.trophies);
        Assert.Equal(User.NewPlayerUnits, fresh.GetActiveDeck());
        Assert.True(SaveManager.Instance.CanSaveLocally);
        Assert.Empty(_game.Complaints);
    }
}
