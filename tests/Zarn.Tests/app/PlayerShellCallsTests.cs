/*
 * Calls PlayerShellCalls directly on a DayWorld, without booting a game, and checks how starting,
 * pausing and returning affect the player's reminders and play-day count. Each test gets its own
 * world, disposed after it.
 */
using Xunit;
using Zarn.App;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Tests.game.days;

namespace Zarn.Tests.app;

public sealed class PlayerShellCallsTests : IDisposable
{
    private readonly DayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The boundary is five practices: with 4 the training reminder must be scheduled, with 5 it
    /// must not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void APauseLeavesTheTrainingRemindersOnTheDeviceWhileTrainingIsUnfinished(int practices, bool reminded)
    {
        _world.Player.numberOfPratice = practices;

        PlayerShellCalls.OnPause(true);

        var device = DesktopLocalNotifications.Current;
        Assert.Empty(LocalNotificationManager.Instance.Pending);
        Assert.Equal(reminded, device.IsScheduled(LocalNotificationManager.NotificationId(User.CompleteTraining60)));
        Assert.False(device.IsScheduled(LocalNotificationManager.NotificationId(User.ForgetChest60)));
    }

    [Fact]
    public void StartUpAndEveryReturnFromAPauseCountThePlayDay()
    {
        PlayerShellCalls.OnStarted();
        // The jump carries the world into another play day, so the return below brings the count
        // from 1 to 2.
        _world.Jump(30);
        PlayerShellCalls.OnPause(false);

        Assert.Equal(2, _world.Player.numberOfDifferentPlayDay);
        Assert.NotNull(_world.Player.timerTillEndOfDay);
    }
}
