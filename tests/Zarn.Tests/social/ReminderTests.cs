/*
 * Drives the social manager's come-back reminders through a SocialWorld whose clock moves only
 * when stepped, so the hour limits can be tested exactly. The constructor listens to the tracking
 * events and keeps the properties of those named as a sent notification; the push test reads its
 * results from that list. The tests cover three stages: whether one friend may be reminded, what
 * sending to a list pushes and records on each friend, and which friends a presence answer marks
 * as away.
 */
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social;

/// <summary>
/// Come-back reminders to friends on a driven clock: how many, how often, and what each push carries.
/// </summary>
public sealed class ReminderTests : IDisposable
{
    /// <summary>
    /// The world's clock begins here, so expected times can be written as offsets from it.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-remind-" + Guid.NewGuid().ToString("N"));
    private readonly SocialWorld _world;
    private readonly List<IReadOnlyDictionary<string, object?>> _sent = new();

    public ReminderTests()
    {
        _world = new SocialWorld(_folder, Start, ("00112233-4455-6677-8899-aabbccddeeff", null),
            p => p.randomName = "Kestrel");
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) =>
        {
            if (name == SocialManager.NotificationSentEvent) _sent.Add(properties);
        };
    }

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Two limits apply together. With the last reminder 25 hours back, a count of 5 still passes
    /// and a count of 6 does not. The gap must be longer than a day: exactly 24.0 hours is refused
    /// and 24.1 is allowed. A friend with no earlier reminder passes.
    /// </summary>
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(5, 25.0, true)]
    [InlineData(6, 25.0, false)]
    [InlineData(2, 24.0, false)]
    [InlineData(2, 24.1, true)]
    public void AFriendIsRemindedAtMostSixTimesAndNotTwiceInADay(int reminded, double? hoursAgo, bool allowed)
    {
        var friend = new FriendModel("f1", null, FriendModel.OwnNetwork) { numberOfTimeNotified = reminded };
        if (hoursAgo is { } hours) friend.lastNotificationToComeBack = User.Now().AddHours(-hours);

        Assert.Equal(allowed, friend.CanBeNotifiedOfYourPresence());
    }

    [Fact]
    public void EachReminderIsPushedWithItsCountAndCountedOnTheFriend()
    {
        var first = new FriendModel("f1", null, FriendModel.OwnNetwork);
        var second = new FriendModel("f2", null, FriendModel.OwnNetwork) { numberOfTimeNotified = 3 };

        _world.Social.NotifyAllFriendsWhoAreNotPlayingOfYourLogin([first, second]);
        _world.Run(1);

        // The id carries the count from before the push: 0 and 3 go out, and the friends then hold
        // 1 and 4.
        Assert.Equal([("f1", "notification_0"), ("f2", "notification_3")],
            _sent.Select(s => ((string?)s["destinationProfileID"], (string?)s["uniqueID"])));
        Assert.All(_sent, s => Assert.Equal(("social", "remindFriendYourePlaying"), (s["category"], s["subcategory"])));
        Assert.Equal((1, 4), (first.numberOfTimeNotified, second.numberOfTimeNotified));
        // The stamp equals Start although Run has since moved the clock by a second, so it is
        // taken during the call itself.
        Assert.Equal(Start.UtcDateTime, first.lastNotificationToComeBack.ToUniversalTime());
    }

    /// <summary>
    /// The first row is the passing case and the refused rows change one thing each: a ping under a
    /// day old, six reminders already sent, no profile, a name without the "zarn:" prefix, and an
    /// id that is no friend's.
    /// </summary>
    [Theory]
    [InlineData("zarn:f1", 25.0, true, 0, true)]
    [InlineData("zarn:f1", 23.0, true, 0, false)]
    [InlineData("zarn:f1", null, true, 0, true)]
    [InlineData("zarn:f1", 25.0, true, 6, false)]
    [InlineData("zarn:f1", 25.0, false, 0, false)]
    [InlineData("f1", 25.0, true, 0, false)]
    [InlineData("zarn:f2", 25.0, true, 0, false)]
    public void APresenceEntryRemindsAFriendWithAProfileAwayADayOrMore(string name, double? pingHoursAgo,
        bool withProfile, int reminded, bool away)
    {
        var friend = new FriendModel("f1", null, FriendModel.OwnNetwork) { numberOfTimeNotified = reminded };
        // Without a ping in the answer, the profile's own last connection, two days back, decides.
        if (withProfile) friend.profileModel = new ProfileModel { lasConnectionTime = Start.UtcDateTime.AddDays(-2) };
        _world.Social.allFriends.Add(friend);
        DateTime? ping = pingHoursAgo is { } hours ? Start.UtcDateTime.AddHours(-hours) : null;

        var entry = new Online.Legacy.PresenceEntry { name = name, lastPing = ping };
        List<FriendModel> found = _world.Social.FriendsAway([entry]);

        Assert.Equal(away ? [friend] : [], found);
        // A ping that matches the friend replaces the profile's last connection even when the
        // friend is not returned, as in the rows with 23 hours or six reminders.
        if (withProfile && ping is { } seen && name == "zarn:f1")
        {
            Assert.Equal(seen, friend.profileModel!.lasConnectionTime);
        }
    }
}
