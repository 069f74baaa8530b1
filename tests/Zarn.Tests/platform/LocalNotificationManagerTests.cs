/*
 * Checks reminders in the two places they can be: the manager's Pending map, keyed by text id, and
 * the device's Scheduled list, keyed by the number that NotificationId computes. Send and Push
 * fill the first; SchedulePendingNotifications empties it and passes the valid reminders to the
 * second. The tests therefore call it before they look at Device, and Cancel is checked against
 * both places.
 */
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>The reminders kept while the game runs and what the device stand-in is asked when it pauses.</summary>
public sealed class LocalNotificationManagerTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private static LocalNotificationManager Manager => LocalNotificationManager.Instance;

    private static DesktopLocalNotifications Device => DesktopLocalNotifications.Current;

    private static int Id(string id) => LocalNotificationManager.NotificationId(id);

    /// <summary>
    /// The rows follow h = h * 31 + character. "Ab" is 65 * 31 + 98 and "BC" is 66 * 31 + 67, both
    /// 2113, so two ids can collide; the cancel test relies on this pair.
    /// </summary>
    [Theory]
    [InlineData("abc", 96354)]
    [InlineData("Ab", 2113)]
    [InlineData("BC", 2113)]
    [InlineData("", 0)]
    [InlineData("completeTraining60", -164963539)]
    public void TheDeviceNumberIsTheTextsHashWrappingIn32Bits(string id, int expected) =>
        Assert.Equal(expected, Id(id));

    [Fact]
    public void ALaterReminderOfAnIdReplacesTheEarlierAndIsScheduledWithTheDevicesParameters()
    {
        LocalNotificationManager.Send("x", "First", "body", 60);
        LocalNotificationManager.Send("x", "Second", "body", 120);

        Manager.SchedulePendingNotifications();

        var scheduled = Assert.Single(Device.Scheduled);
        Assert.Equal(new ScheduledNotification(Id("x"), 120, "Second", "body", "Ticker", false, true, true,
            "notification_icon", Vexel.Color.black, "large_icon"), scheduled);
        Assert.Empty(Manager.Pending);
    }

    /// <summary>
    /// Both ends are excluded: 0 and int.MaxValue are refused, while one less than int.MaxValue
    /// passes. A refused reminder leaves Pending too and is not retried.
    /// </summary>
    [Theory]
    [InlineData(0d, false)]
    [InlineData(-10d, false)]
    [InlineData(2_147_483_646d, true)]
    [InlineData(2_147_483_647d, false)]
    public void OnlyADelayStrictlyInsideTheDevicesRangeIsScheduled(double waitSeconds, bool scheduled)
    {
        LocalNotificationManager.Send("late", "Title", "body", waitSeconds);

        Manager.SchedulePendingNotifications();

        Assert.Equal(scheduled, Device.IsScheduled(Id("late")));
        Assert.Equal(!scheduled, _game.Console.Lines.Any(l => l.Message.Contains("Invalid fire date")));
        Assert.Empty(Manager.Pending);
    }

    [Fact]
    public void APreparedReminderWhoseDateHasPassedIsDroppedAndAValidOneKept()
    {
        var passed = new LocalNotificationEvent("old", "Title", "body", -1);
        var coming = new LocalNotificationEvent("new", "Title", "body", 30) { soundName = "bell" };

        passed.Send();
        coming.Send();
        Manager.SchedulePendingNotifications();

        // The sound flag follows soundName: "bell" gives true here, while the reminder sent
        // without one in the replacement test has false.
        Assert.True(Assert.Single(Device.Scheduled).sound);
        Assert.Equal(Id("new"), Device.Scheduled[0].id);
    }

    [Fact]
    public void CancelRemovesAPendingReminderElseTheDevicesOneOfThatNumber()
    {
        LocalNotificationManager.Send("Ab", "Ready", "first", 60);
        LocalNotificationManager.Send("chest", "Ready", "second", 90);
        Manager.SchedulePendingNotifications();
        // Without cancelPrevious the device keeps "second", so the id is now in both places and
        // the next Cancel must take the pending one alone.
        LocalNotificationManager.Push("chest", "Ready", "third", 30, cancelPrevious: false);

        LocalNotificationManager.Cancel("chest");
        Assert.Empty(Manager.Pending);
        Assert.Equal("second", Device.Scheduled.Single(n => n.id == Id("chest")).message);

        // With cancelPrevious the device's "second" goes at once, before "fourth" is scheduled.
        // Cancel("BC") then finds no pending reminder of that id and falls through to the device
        // number.
        LocalNotificationManager.Push("chest", "Ready", "fourth", 30, cancelPrevious: true);
        LocalNotificationManager.Cancel("BC");

        Assert.Equal("fourth", Manager.Pending["chest"].body);
        Assert.False(Device.IsScheduled(Id("chest")));
        Assert.False(Device.IsScheduled(Id("Ab")), "Ab and BC share their device number");
    }
}
