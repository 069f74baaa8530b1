/*
 * Drives a MailManager inside a MailWorld and checks which mail ids are still pending afterwards.
 * Tests enter mails through RegisterNewMail, or straight into allPendingMail to get round its
 * checks, then either step game time with Run or go through Restart. Restart replaces _world with
 * a second one over the same folder, so only what the storage file carried survives. Mailbox and
 * PendingIds therefore read through _world on each use, and a mailbox kept in a local across a
 * restart would belong to the closed world.
 */
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.mail;

/// <summary>The mailbox restored by the game-logic provider from its storage file, on a driven game clock: the
/// load-time clean-ups, the entry rules and the expiry timers, across restarts.</summary>
public sealed class MailboxTests : IDisposable
{
    /// <summary>
    /// Noon at UTC+1 is 11:00 UTC, so local and UTC readings of this clock differ by an hour.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.FromHours(1));
    /// <summary>
    /// The random part gives each test instance a save folder of its own, so no stored mailbox
    /// leaks from one case into another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-mailbox-" + Guid.NewGuid().ToString("N"));
    private MailWorld _world;

    public MailboxTests() => _world = new MailWorld(_folder, Start);

    public void Dispose()
    {
        // The world goes first because its save manager still works on the folder deleted next.
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private MailManager Mailbox => _world.Mailbox;

    /// <summary>
    /// Evaluated anew at each enumeration, in list order, so the assertions on it check order as
    /// well as membership.
    /// </summary>
    private IEnumerable<string?> PendingIds => _world.Pending.Select(static m => m.uniqueID);

    /// <summary>Saves, closes, and starts the game again that much later on game time.</summary>
    private void Restart(TimeSpan later)
    {
        // Written explicitly, since the world's Dispose makes no Save call of its own.
        _world.Save();
        // Read before the world is replaced; the next one starts at this time plus the gap, so
        // time passes while no frame is stepped.
        DateTimeOffset now = _world.Clock.Now;
        _world.Dispose();
        _world = new MailWorld(_folder, now + later);
    }

    /// <summary>A mail the mailbox wrote itself, dated now.</summary>
    private static MailModel Mail(
        string id,
        MailType type = MailType.INFORMATION,
        string? objective = null,
        string? group = null,
        int lifetime = 0)
    {
        // The date comes from the game clock, so a world must already be running. A lifetime of 0
        // stands for a mail that does not expire.
        var mail = new MailModel
        {
            uniqueID = id, type = type, playerGroupID = group, validityTimeInSeconds = lifetime,
            originDate = User.Now(), issuer = MailModel.LocalIssuer,
        };
        // Without an objective id the mail carries no objective at all, not an empty one.
        if (objective != null)
        {
            mail.objective = new ObjectiveModel();
            mail.objective.SetData(objective);
        }
        // Set ahead of Initialize so that call already sees the flag.
        mail.FromSave = true;
        mail.Initialize();
        return mail;
    }

    /// <summary>
    /// The limit is all or nothing: 100 stored mails stay, while 101 leave 0 and not 100.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false)]
    [InlineData(101, 0, true)]
    public void LoadingMoreThanAHundredMailsClearsThemAllAndSaysSo(int stored, int kept, bool reported)
    {
        // Distinct ids keep the duplicate rule from refusing any, and the count below shows that
        // entry itself does not enforce the limit.
        for (int i = 0; i < stored; i++) Mailbox.RegisterNewMail(Mail("m" + i));
        Assert.Equal(stored, _world.Pending.Count);

        Restart(TimeSpan.Zero);

        Assert.Equal(kept, _world.Pending.Count);
        // Events is a new list in the restarted world, so the event has to come from loading.
        Assert.Equal(reported, _world.EventNames.Contains(MailManager.TooManyEvent));
    }

    [Fact]
    public void StoredDuplicateMissionsKeepOnlyTheEarlierOfEachObjective()
    {
        // Entered past the entry rules, as a damaged or older file would hold them.
        foreach (MailModel mail in new[]
                 {
                     Mail("a", MailType.OBJECTIVE, "X"), Mail("b", MailType.OBJECTIVE, "Y"), Mail("c"),
                     Mail("d", MailType.OBJECTIVE, "X"), Mail("e", MailType.OBJECTIVE, "Y"),
                     Mail("f", MailType.OBJECTIVE, "X"),
                 })
        {
            Mailbox.allPendingMail!.Add(mail);
        }

        Restart(TimeSpan.Zero);

        // X is held by a, d and f, and Y by b and e, so d, e and f go. c has no objective and is
        // not compared.
        Assert.Equal(["a", "b", "c"], PendingIds);
        // The objective must point back at the very mail instance in the list, not at a copy left
        // over from loading.
        Assert.Same(_world.Pending[0], _world.Pending[0].objective!.parentMail);
    }

    [Fact]
    public void ASecondMailWithAnIdentityOrAMissionAlreadyPendingIsRefused()
    {
        Mailbox.RegisterNewMail(Mail("a", MailType.OBJECTIVE, "X"));
        // Refused for its id alone, as it carries no objective; the next one has a new id but
        // repeats objective X.
        Mailbox.RegisterNewMail(Mail("a"));
        Mailbox.RegisterNewMail(Mail("b", MailType.OBJECTIVE, "X"));
        Mailbox.RegisterNewMail(Mail("c", MailType.OBJECTIVE, "Y"));

        Assert.Equal(["a", "c"], PendingIds);
        Assert.Equal(1, Mailbox.GetNumberMailWithSimilarObjective("X"));
    }

    [Theory]
    [InlineData("club-1", "club-1", false)]
    [InlineData("club-1", "club-2", true)]
    [InlineData(null, "club-2", true)]
    // Outside a club the player's group id is absent, and so is the invitation's: the two count as equal.
    [InlineData(null, null, false)]
    [InlineData("club-1", null, true)]
    public void AClubInvitationIsRefusedForThePlayersOwnClub(string? ownClub, string? invitedTo, bool accepted)
    {
        // Set before the mail is registered, because the club is compared on entry.
        ClubManager.Instance.playerGroupID = ownClub;

        Mailbox.RegisterNewMail(Mail("i", MailType.CLUB_INVITE, group: invitedTo));

        Assert.Equal(accepted ? 1 : 0, _world.Pending.Count);
    }

    [Fact]
    public void AfterJoiningAClubItsInvitationsGoAndTheOthersStay()
    {
        Mailbox.RegisterNewMail(Mail("i1", MailType.CLUB_INVITE, group: "club-2"));
        Mailbox.RegisterNewMail(Mail("i2", MailType.CLUB_INVITE, group: "club-2"));
        Mailbox.RegisterNewMail(Mail("i3", MailType.CLUB_INVITE, group: "club-3"));
        Mailbox.RegisterNewMail(Mail("n"));
        // i2 is missing because an invitation to club-2 was already pending.
        Assert.Equal(["i1", "i3", "n"], PendingIds);

        ClubManager.Instance.playerGroupID = "club-3";
        Mailbox.RemoveInvitation();

        Assert.Equal(["i1", "n"], PendingIds);
        // Mail sets only the mail's own group id, so the club model checked here was filled in
        // from it by the mail code.
        Assert.Equal("club-2", _world.Pending[0].clubModel!.playerGroupID);
    }

    [Fact]
    public void AMailThatExpiredWhileTheGameWasClosedIsRemovedRightAfterLoading()
    {
        Mailbox.RegisterNewMail(Mail("short", lifetime: 3600));
        Mailbox.RegisterNewMail(Mail("long", lifetime: 3 * 3600));
        Mailbox.RegisterNewMail(Mail("forever"));

        // After two hours away the one-hour mail is an hour overdue, the three-hour one has an
        // hour left, and the one with lifetime 0 has no end.
        Restart(TimeSpan.FromHours(2));
        // Exactly one frame of 0.5 s, so the overdue mail must go on the first step.
        _world.Run(0.5);

        Assert.Equal(["long", "forever"], PendingIds);
    }

    [Fact]
    public void AnExpiryTimerRunsOnGameTimeAcrossARestart()
    {
        Mailbox.RegisterNewMail(Mail("m", lifetime: 600));
        _world.Run(300);

        // Of the 600 s, 300 ran before closing and 200 pass while closed. Another 95 make 595,
        // still pending, and 10 more make 605, past the end.
        Restart(TimeSpan.FromSeconds(200));
        _world.Run(95);
        Assert.Equal(["m"], PendingIds);
        _world.Run(10);

        Assert.Empty(_world.Pending);
    }

    [Fact]
    public void RemovingAMailThatIsNoLongerPendingChangesNothing()
    {
        MailModel kept = Mail("k");
        MailModel gone = Mail("g");
        Mailbox.RegisterNewMail(kept);
        Mailbox.RegisterNewMail(gone);
        Mailbox.RemoveMail(gone);

        // The second removal finds no such mail and must not take k in its place.
        Mailbox.RemoveMail(gone);

        Assert.Same(kept, Assert.Single(_world.Pending));
    }
}
