/*
 * Follows card requests from seeded journal entries to the cards paid out. Request and Gifts write
 * dated entries, and Walk refreshes the chat, steps the world and hands back the request's
 * donation model as recounted. The player is "me", beside members m1 to m12, which is enough
 * givers to pass a request's maximum of ten. World.Own sets the cards he holds, and the returned
 * unit shows what was paid in or given away. The last tests go the other way and read back what
 * the player's own actions post.
 */
using QuorData;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>Card requests: the recount of gifts, the requester's pay, expiry, and who may give or ask.</summary>
public sealed class ChatDonationTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-gifts-").FullName;
    private readonly FakeChatJournal _journal = new(() => Start);
    private readonly ChatWorld _world;
    private readonly ClubModel _club;

    public ChatDonationTests()
    {
        _world = new ChatWorld(_folder, Start, _journal);
        _club = _world.JoinClub(Enumerable.Range(1, 12).Select(static i => "m" + i).ToArray());
    }

    public void Dispose()
    {
        _world.Dispose();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Request(string id, string author, string unit, double minutesAgo) => _journal.Seed(
        ChatWorld.ChatJournal, $$"""{"profileID":"{{author}}","donationModel":{"refID":"{{unit}}"},"type":2}""",
        _world.Now.AddMinutes(-minutesAgo), id);

    /// <summary>
    /// Givers are dated one second apart in the order passed, which makes that order the order of
    /// the gifts. With zero minutes the first is dated now and the next a second ahead.
    /// </summary>
    private void Gifts(string request, double minutesAgo, params string[] givers)
    {
        for (int i = 0; i < givers.Length; i++)
        {
            _journal.Seed(ChatWorld.ChatJournal,
                $$"""{"profileID":"{{givers[i]}}","donateToMessageID":"{{request}}","type":3}""",
                _world.Now.AddMinutes(-minutesAgo).AddSeconds(i));
        }
    }

    /// <summary>
    /// Fetch the model again after each walk instead of keeping an old one. The request must still
    /// be in the chat, since a missing message would throw here.
    /// </summary>
    private DonationModel Walk(string request)
    {
        _club.RefreshChatData();
        _world.Run(1);
        return _club.GetChatMessageById(request)!.donationModel!;
    }

    [Fact]
    public void TheRequesterIsPaidForTheGiftsCountedSinceHisLastCollection()
    {
        UnitModel rifle = _world.Own("Rifle", collected: 0);
        Request("r", "me", "Rifle", 30);
        Gifts("r", 20, "m1", "m2", "m3");
        Assert.Equal((3, 3), (Walk("r").collected, rifle.collected));

        // Two more gifts raise the total to 5, and the cards go from 3 to 5, not to 3 + 5 = 8:
        // what was collected is remembered and the difference alone is paid. The new figure is
        // also written back into the request's journal entry.
        Gifts("r", 0, "m4", "m5");
        DonationModel request = Walk("r");

        Assert.Equal((5, 5, 5), (request.currentProgress, request.collected, rifle.collected));
        Assert.Equal(5, _world.Clubs.GetCollectionForMessage(request.chatMessageModel!));
        Assert.Contains("\"collected\":5", System.Text.Encoding.UTF8.GetString(
            _journal.Entries.Single(e => e.Id == "r").Payload));
    }

    [Fact]
    public void GiftsBeyondTheRecordsMaximumNeitherCountNorListTheirGivers()
    {
        Request("r", "m12", "Rifle", 30);
        // Twelve givers meet a maximum of 10. The earliest ten count, so m11 and the player are
        // neither added nor listed.
        Gifts("r", 20, Enumerable.Range(1, 11).Select(static i => "m" + i).Append("me").ToArray());

        DonationModel request = Walk("r");

        Assert.Equal(10, request.currentProgress);
        Assert.Equal(Enumerable.Range(1, 10).Select(static i => "m" + i), request.contributors.Keys);
    }

    [Fact]
    public void AGiftPaysTheRewardsShareRoundedDown()
    {
        // One gift is worth 7 / 3 = 2.33 cards, paid as 2. The record is changed before the walk
        // that pays from it.
        _world.Donations.Get("Medic")!.reward = new RewardData(CurrencyType.CARD, 7) { RefID = "Medic" };
        _world.Donations.Get("Medic")!.maxDonation = 3;
        UnitModel medic = _world.Own("Medic", collected: 0);
        Request("r", "me", "Medic", 30);
        Gifts("r", 20, "m1");

        Walk("r");

        Assert.Equal(2, medic.collected);
    }

    [Fact]
    public void AGiftPastItsEightHoursDropsOutWithoutTakingBackWhatWasPaid()
    {
        UnitModel rifle = _world.Own("Rifle", collected: 0);
        // Eight hours are 480 minutes. After the two-minute skip m1's gift is 481 minutes old and
        // drops out, while m2's at 477 and the request at 472 stay, which leaves two messages. The
        // two cards already paid are kept.
        Request("r", "me", "Rifle", 470);
        Gifts("r", 479, "m1");
        Gifts("r", 475, "m2");
        Assert.Equal(2, Walk("r").currentProgress);
        _world.Skip(TimeSpan.FromMinutes(2));

        DonationModel request = Walk("r");

        Assert.Equal((1, 2), (request.currentProgress, rifle.collected));
        Assert.Equal(["m2"], request.contributors.Keys);
        Assert.Equal(2, _club.allChatMessages.Count);
    }

    public static TheoryData<string, string, int, int, bool> Givers => new()
    {
        // why, requester, the player's cards of the unit, gifts already in the chat (by m1, then the player), may give
        { "another's open request", "m1", 3, 1, true },
        { "his own request", "me", 3, 0, false },
        { "no card to give", "m1", 0, 0, false },
        { "he gave already", "m1", 3, 2, false },
    };

    /// <summary>
    /// The first row is the allowed one; each other row has one reason to refuse. Its text is shown
    /// when the assertion fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Givers))]
    public void OnlyAMemberWithACardWhoHasNotGivenAndDidNotAskMayGive(string why, string requester, int cards,
        int gifts, bool may)
    {
        _world.Own("Rifle", collected: cards);
        Request("r", requester, "Rifle", 30);
        // A single gift comes from m2 and does not stop the player; the second is his own and
        // does.
        if (gifts >= 1) Gifts("r", 20, "m2");
        if (gifts >= 2) Gifts("r", 10, "me");

        Assert.True(may == Walk("r").CanContribute(), why);
    }

    [Fact]
    public void ARequestForAUnitThisDeviceHasNoRecordOfOffersNoGiftAndRegistersNobody()
    {
        // Cards of another unit must not open the request: the player holds Rifles, while "Ghost"
        // has no donation record.
        _world.Own("Rifle", collected: 3);
        Request("r", "m1", "Ghost", 30);
        Gifts("r", 20, "m2", "m3");

        DonationModel request = Walk("r");

        Assert.Equal((1, 0, false), (request.currentProgress, request.contributors.Count, request.CanContribute()));
    }

    [Theory]
    [InlineData(new[] { "Tank", "King" }, new string[0])]
    [InlineData(new[] { "Rifle", "Tank", "Medic", "King" }, new[] { "Rifle", "Medic" })]
    public void OnlyCommonAndRareUnitsOwnedAndUnlockedCanBeAskedFor(string[] owned, string[] offered)
    {
        foreach (string unit in owned) _world.Own(unit, collected: 1);
        // Rifle is owned in both rows but unlocked only where the row lists it, so the first row
        // shows that owning a locked unit is not enough. Tank and King are owned in both and
        // offered in neither.
        _world.Own("Rifle", collected: 1).unlocked = owned.Contains("Rifle");

        Assert.Equal(offered, _club.GetAllPossibleDonation().Select(static d => d.ID));
    }

    [Fact]
    public void OneDeviceSendsThreeGiftsToARequestBetweenTwoCompletedWalks()
    {
        UnitModel rifle = _world.Own("Rifle", collected: 5);
        Request("r", "m1", "Rifle", 30);
        ChatMessageModel request = Walk("r").chatMessageModel!;
        // No walk completes meanwhile: the gifts are not read back yet.
        _journal.FailQueries = true;

        // ToArray makes the four tries run here, once and in order; a lazy sequence would not send
        // anything until the assertion read it.
        bool[] sent = Enumerable.Range(0, 4).Select(_ =>
        {
            bool paid = request.TryToDonate(null);
            _world.Run(0.5);
            return paid;
        }).ToArray();

        // The fourth try is refused although two cards are left (5 - 3 = 2), so the limit comes
        // from the count of sends and not from the player's stock.
        Assert.Equal([true, true, true, false], sent);
        Assert.Equal(2, rifle.collected);
        Assert.Equal(3, _journal.Entries.Count(static e => e.Id != "r"));
        Assert.Equal(3, _world.Clubs.clubDonation);
        _journal.FailQueries = false;
        // Once queries work again, a completed walk lifts the limit for this request.
        Walk("r");
        Assert.True(_world.Clubs.CanContributeDonationToMessageID("r"));
    }

    [Fact]
    public void AskingPostsTheRequestAndWaitsEightHours()
    {
        var donation = new DonationModel();
        donation.SetData("Rifle");

        // The wait starts with the asking itself, so a second request is refused although no gift
        // has arrived.
        _club.AskDonation(donation);
        _world.Run(1);

        ChatMessageModel posted = _journal.Messages.Single();
        Assert.Equal((ChatMessageType.REQUEST_DONATION, "Rifle", "me"),
            (posted.type, posted.donationModel!.refID, posted.profileID));
        Assert.False(_world.Clubs.CanAskDonation());
        Assert.Equal(ClubManager.DonationTimerSeconds, _world.Clubs.timerAskDonation!.totalLengthInSeconds);
    }
}
