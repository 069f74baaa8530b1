/*
 * Checks the club's notification number by seeding one request for each reason to count or ignore
 * it, then walking the chat once. The number also includes boosters ready to activate, so the test
 * adds the booster count reported by the club manager instead of assuming it is zero.
 */
using QuorData;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>The club's notification count: the card requests the player can answer now, and the boosters.</summary>
public sealed class ChatNotificationCountTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-notif-").FullName;
    private readonly FakeChatJournal _journal = new(() => Start);
    private readonly ChatWorld _world;
    private readonly ClubModel _club;

    public ChatNotificationCountTests()
    {
        _world = new ChatWorld(_folder, Start, _journal);
        _club = _world.JoinClub("m1", "m2", "m3", "m4");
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
    /// Each gift costs 10 coins: with 100 the player can pay and two requests count, while with 5
    /// he can pay for none.
    /// </summary>
    [Theory]
    [InlineData(100, 2)]
    [InlineData(5, 0)]
    public void OnlyOpenRequestsOfOtherMembersThePlayerCanStillGiveToAndPayForAreCounted(int coins, int counted)
    {
        // A gift priced in coins: the player's purse decides whether he can pay for it.
        foreach (DonationData record in _world.Donations.GetData()!)
        {
            record.costToDonate = new CostData { currency = CurrencyType.COINS, value = 10 };
        }
        _world.Player.coins = coins;
        _world.Own("Rifle", collected: 3);
        // Only "open" and "fresh" should count. The others fail on one point each: the player's
        // own request, an age of the full 480 minutes, an author outside the club, a unit he does
        // not own, and a gift already made. "fresh" is 479 minutes old, and the one-second run
        // keeps it inside the limit.
        Request("open", "m1", "Rifle", 60);
        Request("mine", ChatWorld.Me, "Rifle", 60);
        Request("stale", "m2", "Rifle", 8 * 60);
        Request("fresh", "m2", "Rifle", 8 * 60 - 1);
        Request("stranger", "nobody", "Rifle", 60);
        Request("unowned", "m3", "Medic", 60);
        Request("given", "m4", "Rifle", 60);
        _journal.Seed(ChatWorld.ChatJournal, """{"profileID":"me","donateToMessageID":"given","type":3}""",
            _world.Now.AddMinutes(-30));
        _club.RefreshChatData();
        _world.Run(1);

        int boosters = _world.Clubs.GetNumberOfActivableBooster();

        Assert.Equal(counted + boosters, _club.GetNumberOfClubNotif());
    }
}
