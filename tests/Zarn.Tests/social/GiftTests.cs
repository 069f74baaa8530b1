/*
 * Exercises the friend list, gifts, requests and invitations of SocialManager against a
 * SocialWorld whose clock the tests can set. Small helpers build friends and the nested maps that
 * the social network would deliver, so rows can leave out or spoil single entries. The constructor
 * records tracker events in _events, and tests of requests and invitations read their outcome
 * there as well as in the manager's lists. Much of the state checked is kept in the daily lists
 * for gifts sent, gifts asked and friends invited, which tests fill by hand before they call a
 * rule.
 */
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social;

/// <summary>
/// Social-network friends on a driven clock: telling the same person apart, importing the network's list, the
/// daily gift rules and their day-of-year check, incoming app requests, the playing split, the notification
/// count, the mass invitation and the made-up fill. Analytics events are read as the tracker logs them.
/// </summary>
public sealed class GiftTests : IDisposable
{
    /// <summary>
    /// The last day of the year, day 365, so that one step forward lands on day 1 and a full year
    /// on day 365 again.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 12, 31, 10, 0, 0, TimeSpan.Zero);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-gifts-" + Guid.NewGuid().ToString("N"));
    private readonly SocialWorld _world;
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Properties)> _events = new();

    public GiftTests()
    {
        _world = new SocialWorld(_folder, Start, ("00112233-4455-6677-8899-aabbccddeeff", null));
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) => _events.Add((name, properties));
    }

    private SocialManager Social => _world.Social;

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static FriendModel Friend(string? fb = null, string? token = null, string? name = null) =>
        new() { fbID = fb, inviteToken = token, name = name };

    /// <summary>
    /// A null id or name leaves the key out altogether. The picture has a flag of its own because
    /// null or an odd value may be meant as its content.
    /// </summary>
    private static Dictionary<string, object?> Entry(string? id, string? name, object? picture = null,
        bool withPicture = false)
    {
        var entry = new Dictionary<string, object?>();
        if (id != null) entry["id"] = id;
        if (name != null) entry["name"] = name;
        if (withPicture) entry["picture"] = picture;
        return entry;
    }

    private static Dictionary<string, object?> FriendList(params object?[] entries) =>
        new() { ["data"] = entries.ToList() };

    private static Dictionary<string, object?> Picture(string url) =>
        new() { ["data"] = new Dictionary<string, object?> { ["url"] = url } };

    /// <summary>
    /// The last two rows mark the limits: a network id is not compared with an invite token, and
    /// names differ by case.
    /// </summary>
    public static TheoryData<FriendModel, FriendModel, bool> SamePerson => new()
    {
        { Friend(fb: "1", name: "Ann"), Friend(fb: "1", name: "Bea"), true },
        { Friend(token: "t", name: "Ann"), Friend(token: "t", name: "Bea"), true },
        { Friend(fb: "1", name: "Ann"), Friend(fb: "2", name: "Ann"), true },
        // Two friends without a name are the same person, whatever their ids.
        { Friend(fb: "1"), Friend(fb: "2"), true },
        { Friend(fb: "1", name: "Ann"), Friend(fb: "2", name: "Bea"), false },
        { Friend(fb: "1", name: "Ann"), Friend(token: "1", name: "Bea"), false },
        { Friend(name: "Ann"), Friend(name: "ann"), false },
    };

    [Theory]
    [MemberData(nameof(SamePerson))]
    public void TheSamePersonIsTheSameNetworkIdTokenOrName(FriendModel listed, FriendModel model, bool same)
    {
        // Stands before the listed friend and shares nothing with the models, so a search that
        // just returned the first entry would fail.
        var other = Friend(fb: "9", token: "z", name: "Zoe");

        Assert.Equal(same ? listed : null, SocialManager.CheckListForDuplicate([other, listed], model));
        Assert.Null(SocialManager.CheckListForDuplicate(null, model));
    }

    [Fact]
    public void AnImportAddsEachPersonOnceAndAPlayerAlreadyListedAsInvitableTakesHisNetworkIdAndPicture()
    {
        // Only t1 and t5 should survive: t2 repeats Ann's name, t3 has a picture map without an
        // address, t4 lacks a name, Dee lacks an id, and the text is no map.
        Social.AddAllFriends(FriendList(
            Entry("t1", "Ann"), Entry("t2", "Ann"), Entry("t3", "Cid", new Dictionary<string, object?>(), true),
            Entry("t4", null), Entry(null, "Dee"), "not a map", Entry("t5", "Eve")), playing: false);

        Assert.Equal([("t1", "Ann"), ("t5", "Eve")], Social.allFriends.Select(f => (f.inviteToken, f.name)));
        Assert.All(Social.allFriends, f => Assert.False(f.isPlaying));

        // With playing set, the ids are network ids instead of invite tokens. Ann can be matched
        // by name alone, since fb1 is new to the list.
        Social.AddAllFriends(FriendList(
            Entry("fb1", "Ann", Picture("https://pics.example/ann.png"), true),
            Entry("fb6", "Fay", Picture("file:///etc/passwd"), true)), playing: true);

        FriendModel ann = Social.allFriends[0];
        // The entry from the first import is updated in place: it keeps the token t1 while gaining
        // the network id, the playing mark and the picture.
        Assert.Equal(("fb1", "t1", true, "https://pics.example/ann.png"),
            (ann.fbID, ann.inviteToken, ann.isPlaying, ann.imageURL));
        // A picture address with the file scheme is dropped, but the friend is still added.
        FriendModel fay = Assert.Single(Social.allFriends, f => f.name == "Fay");
        Assert.Equal(("fb6", true, (string?)null), (fay.fbID, fay.isPlaying, fay.imageURL));
        // Ann, Eve and Fay: the second import added one entry, not two.
        Assert.Equal(3, Social.allFriends.Count);
    }

    /// <summary>
    /// Nine others leave room for a tenth gift and ten do not. A friend already listed is refused
    /// even with three others, and missing lists count as empty.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, true)]
    [InlineData(true, 0, false, true)]
    [InlineData(true, 9, false, true)]
    [InlineData(true, 10, false, false)]
    [InlineData(true, 3, true, false)]
    public void AGiftGoesWhileTodaysListIsUnderTenAndDoesNotHoldTheFriend(
        bool withList, int others, bool friendListed, bool allowed)
    {
        FriendModel friend = Friend(fb: "fb0", name: "Ann");
        if (!withList) Social.giftSentToday = null;
        if (!withList) Social.giftAskedToday = null;
        for (int i = 0; i < others; i++)
        {
            Social.giftSentToday?.Add(Friend(fb: "o" + i, name: "Other " + i));
            Social.giftAskedToday?.Add(Friend(fb: "o" + i, name: "Other " + i));
        }
        // Listed without a name while the friend is called Ann, so the match has to come from the
        // network id.
        if (friendListed) Social.giftSentToday!.Add(Friend(fb: "fb0"));
        if (friendListed) Social.giftAskedToday!.Add(Friend(fb: "fb0"));

        // Sending and asking keep separate lists but follow the same rule, so both are compared at
        // once.
        Assert.Equal((allowed, allowed), (friend.CanSendGift(), friend.CanAskGift()));
    }

    /// <summary>
    /// The gift is collected on day 365. The same day is refused, and so is 2027-12-31, which is
    /// day 365 again; 2027-01-01 is day 1 and passes. Null stands for a friend with no recorded
    /// date.
    /// </summary>
    [Theory]
    [InlineData("2027-12-31", false)]
    [InlineData("2027-01-01", true)]
    [InlineData("2026-12-31", false)]
    [InlineData(null, true)]
    public void AGiftIsTakenOncePerFriendAndDayOfTheYear(string? requestDay, bool waiting)
    {
        FriendModel friend = Social.AddFriend("fb1", null, FriendModel.SocialNetwork);
        friend.hasSentYouAGift = true;
        // Clears the waiting gift and fixes the day that the later request is compared with, so it
        // has to run before the clock is moved.
        friend.CollectGift(null);
        Assert.False(friend.hasSentYouAGift);
        if (requestDay != null) _world.Clock.Now = DateTimeOffset.Parse(requestDay + "T09:00:00Z");
        else friend.lastGiftSentDate = default;

        string? id = Social.ProcessRequest(new Dictionary<string, object?>
        {
            ["id"] = "req-1",
            ["from"] = new Dictionary<string, object?> { ["id"] = "fb1" },
            ["data"] = SocialManager.GetJsonStringForRequestType(SocialManager.GiftRequest),
        });

        // The id comes back whether or not the gift was accepted, so a refused gift does not look
        // like an unreadable request.
        Assert.Equal("req-1", id);
        Assert.Equal(waiting, friend.hasSentYouAGift);
    }

    /// <summary>
    /// Columns are the data, the request id, the type to be logged and whether the sender is
    /// marked. Just type 1 marks him; the text "1" is not taken for the number and reads as type 0.
    /// </summary>
    public static TheoryData<object?, string?, int, bool> Requests => new()
    {
        { null, "r0", 0, false },
        { "{\"rt\":1}", "r1", 1, true },
        { "{\"rt\":2}", "r2", 2, false },
        { "{\"rt\":4}", "r4", 4, false },
        // Data from another player that is no request data reads as the plain invitation.
        { "not json", "r5", 0, false },
        { "{\"rt\":\"1\"}", "r6", 0, false },
        { "[1]", "r7", 0, false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void AnAppRequestIsCountedByItsTypeAndOnlyAGiftMarksItsSender(object? data, string? id, int type,
        bool gift)
    {
        FriendModel friend = Social.AddFriend("fb1", null, FriendModel.SocialNetwork);
        var request = new Dictionary<string, object?>
        {
            ["id"] = id, ["from"] = new Dictionary<string, object?> { ["id"] = "fb1" },
        };
        // The key is left out for the null row, which tests a request without data rather than one
        // holding null.
        if (data != null) request["data"] = data;

        Assert.Equal(id, Social.ProcessRequest(request));

        Assert.Equal(gift, friend.hasSentYouAGift);
        // One event per request, also for unreadable data, so the counts by type add up to the
        // requests received.
        var logged = Assert.Single(_events, e => e.Name == SocialManager.RequestReceivedEvent);
        Assert.Equal(type, logged.Properties["type"]);
    }

    [Fact]
    public void ARequestWithoutASenderOrATextIdMarksNobodyAndGivesNoId()
    {
        // Stored under an empty network id on purpose: it is the friend that a request without a
        // sender is matched with.
        FriendModel friend = Social.AddFriend(string.Empty, null, FriendModel.SocialNetwork);

        // The id is the number 7, not text, so null comes back, yet the gift data in the same
        // request is still handled.
        Assert.Null(Social.ProcessRequest(new Dictionary<string, object?> { ["id"] = 7, ["data"] = "{\"rt\":1}" }));

        // The empty sender id is looked up like any other: the friend stored under it takes the gift.
        Assert.True(friend.hasSentYouAGift);
        // Pins the exact text, without spaces, that the request rows above use as their input.
        Assert.Equal("{\"rt\":1}", SocialManager.GetJsonStringForRequestType(1));
    }

    /// <summary>
    /// The order of these calls matters, because building the list changes the friends and so
    /// changes what the next count returns.
    /// </summary>
    [Fact]
    public void TheSplitTurnsAFriendWithAGiftIntoAPlayerAndLeavesOutThoseInvitedToday()
    {
        FriendModel gifted = Social.AddFriend("fb1", null, FriendModel.SocialNetwork);
        gifted.hasRequestedAGift = true;
        FriendModel invited = Social.AddFriend("fb2", null, FriendModel.SocialNetwork);
        FriendModel idle = Social.AddFriend("fb3", null, FriendModel.SocialNetwork);
        FriendModel unticked = Social.AddFriend("fb4", null, FriendModel.SocialNetwork);
        unticked.shallNotInvite = true;
        Social.friendsInvitedToday!.Add("fb2");

        // The count marks nobody: the friend with a gift request is still counted among those who do not play.
        Assert.Equal(4, Social.GetNumberOfFriends(false));
        // Building this list marks gifted as playing because of his gift request, and leaves out
        // invited, who is in today's list. The count on the next line drops from 4 to 3 through
        // that mark.
        Assert.Equal([idle, unticked], Social.GetAllFriends(false));
        Assert.Equal(3, Social.GetNumberOfFriends(false));
        Assert.True(gifted.isPlaying);
        Assert.Equal([gifted], Social.GetAllFriends(true));
        // The rule differs from the list above: the friend invited today is offered again, while
        // shallNotInvite keeps unticked out.
        Assert.Equal([invited, idle], Social.GetAllFriendsToInvite());
        // gifted is the one playing friend at this point, and no gift has gone to him today.
        Assert.Equal(1, Social.GetNumberOfFriendYouCanGiveGift());
    }

    /// <summary>
    /// The single extra notice appears just when nobody is waiting: two waiting friends give 2
    /// whether or not a gift was sent, not 3.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, true, 0)]
    [InlineData(2, true, 2)]
    [InlineData(2, false, 2)]
    public void TheNotificationCountIsTheFriendsWaitingOrOneWhileNoGiftWentToday(int flagged, bool giftSent,
        int count)
    {
        for (int i = 0; i < 3; i++)
        {
            FriendModel friend = Social.AddFriend("fb" + i, null, FriendModel.SocialNetwork);
            if (i < flagged) friend.hasSentYouReferralGift = true;
        }
        // The recipient is none of the three friends, so what counts is that today's list is not
        // empty.
        if (giftSent) Social.giftSentToday!.Add(Friend(fb: "fb9"));

        Assert.Equal(count, Social.GetNumberOfNotif());
    }

    /// <summary>
    /// With 50 friends, 49 go into the first prompt and one stays pending; exactly 49 leave nothing
    /// over.
    /// </summary>
    [Theory]
    [InlineData(50, 49, 1)]
    [InlineData(49, 49, 0)]
    [InlineData(3, 3, 0)]
    public void AMassInvitationTakesAtMostFortyNineAndKeepsTheRestPending(int friends, int taken, int left)
    {
        List<FriendModel> list = Enumerable.Range(0, friends).Select(i => Friend(token: "t" + i, name: "F" + i))
            .ToList();
        // Held before the call, so the check below still works if the list passed in is changed.
        FriendModel last = list[^1];

        Social.SendMassInviteToNonePlayingFriends(null, list);

        Assert.Equal(left, Social.pendingFriendsToInvite.Count);
        // The friends are taken from the front, so the one left over is the last of the list.
        if (left > 0) Assert.Same(last, Social.pendingFriendsToInvite[0]);
        var prompt = Assert.Single(_events, e => e.Name == SocialManager.MassInvitePromptEvent);
        Assert.Equal(taken, prompt.Properties["friendInvited"]);
        // Showing the prompt does not yet count as inviting; today's list stays empty.
        Assert.Empty(Social.friendsInvitedToday!);
    }

    [Fact]
    public void AMassInvitationOfNobodyPromptsNothing()
    {
        // A count left from an earlier invitation, so the 0 below shows that it was reset and not
        // merely untouched.
        Social.friendInvited = 4;

        Social.SendMassInviteToNonePlayingFriends(null, []);
        // A missing list is treated like an empty one.
        Social.SendMassInviteToNonePlayingFriends(null, null);

        Assert.Equal(0, Social.friendInvited);
        Assert.DoesNotContain(_events, e => e.Name == SocialManager.MassInvitePromptEvent);
    }

    [Fact]
    public void TheFillAddsNetworkFriendsWithNewIdsAndThePictureOfTheSetting()
    {
        // Set before the fill, since the made-up friends take the address while they are created.
        Social.FakeFriendPictureUrl = "https://pics.example/placeholder.png";

        Social.OnFriendListFetchComplete();
        Social.FakeFillList(2);

        Assert.Equal(7, Social.allFriends.Count);
        // Counts the distinct ids that parse as a Guid, so both a repeated id and a malformed one
        // would bring the number below seven.
        Assert.Equal(7, Social.allFriends.Select(f => f.fbID).Distinct().Count(id => Guid.TryParse(id, out _)));
        Assert.All(Social.allFriends, f => Assert.Equal("https://pics.example/placeholder.png", f.imageURL));
    }

    [Fact]
    public void TheResetAndTheLogOutEmptyTheDailyListsAndTheLogOutForgetsEveryFriend()
    {
        Social.AddFriend("p1", null, FriendModel.OwnNetwork);
        Social.giftSentToday!.Add(Friend(fb: "1"));
        Social.giftAskedToday!.Add(Friend(fb: "2"));
        Social.friendsInvitedToday!.Add("3");
        Social.profilePictureURL = "https://pics.example/me.png";

        // Empties the three daily lists but keeps them as objects, so they can be filled again
        // right away.
        Social.ResetDailyGift();
        Assert.Equal((0, 0, 0), (Social.giftSentToday.Count, Social.giftAskedToday.Count,
            Social.friendsInvitedToday.Count));

        // Puts an entry back after the reset; otherwise the list would already be empty and the
        // log-out check would prove nothing.
        Social.giftSentToday.Add(Friend(fb: "1"));
        Zarn.Platform.QRUser.Instantiate();
        Social.FacebookLogOut();

        // The log-out has to reach the network's side too, not just clear the local lists.
        Assert.Contains("LogOut", Zarn.Platform.DesktopFacebook.Current.Calls);
        Assert.Empty(Social.allFriends);
        Assert.Empty(Social.giftSentToday);
        Assert.Null(Social.profilePictureURL);
    }
}
