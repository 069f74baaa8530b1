using Zarn.Platform;

namespace Zarn.Tests.platform;

public sealed class LocalNotificationManagerTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASendReplacesThePendingOneAndCancelReachesTheScheduledOnlyWhenNonePends()
    {
        LocalNotificationManager.Send("chest", "Ready", "first", 60);
        LocalNotificationManager.Send("chest", "Ready", "second", 90);
        LocalNotificationManager.Instance.SchedulePendingNotifications();
        LocalNotificationManager.Send("chest", "Ready", "third", 30);

        LocalNotificationManager.Cancel("chest");
        Assert.Empty(LocalNotificationManager.Instance.Pending);
        Assert.Equal("second", LocalNotificationManager.Instance.Scheduled["chest"].body);

        LocalNotificationManager.Cancel("chest");
        Assert.Empty(LocalNotificationManager.Instance.Scheduled);
    }
}
