/*
 * Exercises mail, push and message-batch routes over HTTP against a backend each test starts for
 * itself on the given store. SendAsync posts a mail and leaves its status for the test to judge,
 * while PopAsync insists on a 200 and takes mail out of the caller's box, so the order of pops
 * matters. State the routes don't show, such as inviters, pushes and batches, is read back through
 * backend.Host. Refused calls are mixed with accepted ones, and the final read proves that only
 * the accepted ones left anything behind.
 */
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Mail;

/// <summary>
/// The mail routes on both providers: each mail popped once, the kinds players may send, invitations; and the
/// push and outbox functions.
/// </summary>
public sealed class MailRoutesTests
{
    /// <summary>
    /// A null payload is sent as a null field, not as empty bytes, so a test can post a mail
    /// without one. The entry id and time are also sent as null, which leaves both for the backend
    /// to fill in.
    /// </summary>
    private static Task<(int Status, Dictionary<object, object?>? Data)> SendAsync(TestBackend backend, string token,
        string? mailbox, string? kind, string? payload) =>
        Api.PostAsync(backend, "/api/mail/add", token, ("entryId", null), ("mailboxId", mailbox), ("kind", kind),
            ("time", null), ("payload", payload == null ? null : Api.Utf8(payload)));

    /// <summary>
    /// Popping changes state: mail returned here is gone from the next call's answer. Call it only
    /// where the test means to consume the box.
    /// </summary>
    private static async Task<List<Dictionary<object, object?>>> PopAsync(TestBackend backend, string token)
    {
        var (status, data) = await Api.GetAsync(backend, "/api/mail/pop", token);
        Assert.Equal(200, status);
        return Api.Maps(data, "entries");
    }

    private static string Text(Dictionary<object, object?> mail) =>
        System.Text.Encoding.UTF8.GetString((byte[])mail["payload"]!);

    /// <summary>
    /// With a page size of 4 and six mails, the first pop returns 0 to 3 and leaves 4 and 5 for two
    /// simultaneous pops. Mails are sent one after another, awaiting each, because the expected
    /// order rests on their arrival.
    /// </summary>
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task EachMailIsPoppedOnceOldestFirstAPageAtATimeAlsoByPopsAtTheSameTime(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind, s => s.JournalPageSize = 4);
        var (reader, readerToken) = await backend.Host.CreateSessionAsync();
        var (sender, senderToken) = await backend.Host.CreateSessionAsync();
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(200, (await SendAsync(backend, senderToken, reader, "mail", "" + i)).Status);
        }

        var first = await PopAsync(backend, readerToken);
        var together = await Task.WhenAll(PopAsync(backend, readerToken), PopAsync(backend, readerToken));
        var after = await PopAsync(backend, readerToken);

        Assert.Equal(["0", "1", "2", "3"], first.Select(Text));
        // Either simultaneous pop may win the last two mails, so the results are joined and sorted
        // before comparing. A mail delivered twice would show up as an extra element here.
        Assert.Equal(["4", "5"], together.SelectMany(p => p).Select(Text).Order());
        // One pop must take the whole remainder and the other nothing. A 1 and 1 split would pass
        // the joined check above but fails this one.
        Assert.All(together, pop => Assert.True(pop.Count is 0 or 2));
        Assert.Empty(after);
        Assert.All(first, m => Assert.Equal((reader, sender, "mail"),
            ((string)m["mailboxId"]!, (string)m["issuer"]!, (string)m["kind"]!)));
        // No time was sent with the mail, so the value comes from the backend's clock, which here
        // still reads the test's start time.
        Assert.Equal(TestBackend.Start.ToUnixTimeMilliseconds(), Api.Long(first[0]["time"]));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task PlayersSendPlayerMailOnlyAndTheSystemKindsComeFromTheStandInItself(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind, s => s.MailPayloadBytes = 16);
        var (reader, readerToken) = await backend.Host.CreateSessionAsync();
        var (_, senderToken) = await backend.Host.CreateSessionAsync();

        // The expected statuses further down match these by position. The third differs from the
        // accepted kind only by its capital letter, which shows that kinds are compared with case.
        // The sixth payload is 17 bytes against the limit of 16 set above, and the last shows that
        // players may mail themselves.
        var statuses = new[]
        {
            (await SendAsync(backend, senderToken, reader, "penalty", "{}")).Status,
            (await SendAsync(backend, senderToken, reader, "LeaderboardRank", "{}")).Status,
            (await SendAsync(backend, senderToken, reader, "Mail", "{}")).Status,
            (await SendAsync(backend, senderToken, "no-such-profile", "mail", "{}")).Status,
            (await SendAsync(backend, senderToken, reader, "mail", null)).Status,
            (await SendAsync(backend, senderToken, reader, "mail", new string('x', 17))).Status,
            (await SendAsync(backend, readerToken, reader, "mail", "self")).Status,
        };
        await backend.Host.SendSystemMailAsync(reader, "penalty", Api.Utf8("""{"days":1}"""));
        // Seven posts and one system mail leave just two mails: the accepted one to self, then the
        // penalty sent by the host. The refused posts therefore stored nothing in this box.
        var popped = await PopAsync(backend, readerToken);

        Assert.Equal([403, 403, 403, 404, 400, 413, 200], statuses);
        Assert.Equal([("mail", reader), ("penalty", backend.Host.SystemIdentity)],
            popped.Select(m => ((string)m["kind"]!, (string)m["issuer"]!)));
    }

    /// <summary>
    /// An invitation mail is accepted with 200 whoever sends it, so the status alone says nothing
    /// about the record. The test changes one condition at a time: an outsider sends the right
    /// payload, a member sends type 1, and finally a member sends type 2.
    /// </summary>
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AClubInvitationIsRecordedOnlyWhenAMemberOfTheClubMailsIt(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (invited, _) = await backend.Host.CreateSessionAsync();
        var (member, memberToken) = await backend.Host.CreateSessionAsync();
        var (_, outsiderToken) = await backend.Host.CreateSessionAsync();
        await backend.Host.AddGroupMemberAsync("club-a", member);
        await backend.Host.AddGroupMemberAsync("club-b", member);
        const string Invite = """{"type":2,"playerGroupID":"club-a","text":"join us"}""";

        Assert.Equal(200, (await SendAsync(backend, outsiderToken, invited, "mail", Invite)).Status);
        Assert.Null(await backend.Host.ReadInviterAsync("club-a", invited));
        Assert.Equal(200, (await SendAsync(backend, memberToken, invited, "mail",
            """{"type":1,"playerGroupID":"club-b"}""")).Status);
        // The member does belong to club-b, so membership can't be why no inviter is recorded; the
        // payload's type is the only thing left that differs in kind from the accepted invitation.
        Assert.Null(await backend.Host.ReadInviterAsync("club-b", invited));
        Assert.Equal(200, (await SendAsync(backend, memberToken, invited, "mail", Invite)).Status);

        Assert.Equal(member, await backend.Host.ReadInviterAsync("club-a", invited));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task APushNeedsACallerAndAKnownTargetAndIsRecorded(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (sender, token) = await backend.Host.CreateSessionAsync();
        var (target, _) = await backend.Host.CreateSessionAsync();
        // Builds the request by hand because this route takes JSON rather than the field list
        // Api.PostAsync sends. The doubled braces are the interpolation holes, single ones are
        // literal JSON, and the é checks that text outside ASCII survives to the record.
        async Task<int> PushAsync(string? withToken, string to)
        {
            var request = backend.Request(HttpMethod.Post, "/prod-pushnot", withToken);
            string body = $$"""{"appId":"{{backend.AppId}}","contents":{"en":"hi é"},"profileId":"{{to}}"}""";
            request.Content = new StringContent(body,
                System.Text.Encoding.UTF8, "application/json");
            return (await backend.SendAsync(request)).Status;
        }

        int[] statuses = [await PushAsync(null, target), await PushAsync(token, "no-such-profile"),
            await PushAsync(token, target)];
        Assert.Equal([401, 404, 200], statuses);
        // The list must hold exactly one push, so the calls answered 401 and 404 recorded nothing.
        Assert.Equal([(sender, target, "hi é")], await backend.Host.ReadPushPostsAsync());
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AnOutboxBatchIsBoundedAndRecordedUnderItsCaller(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (pid, token) = await backend.Host.CreateSessionAsync();
        // Posts count messages, naming the caller's own profile unless another user is given. That
        // lets the same helper test both the size limit and a user id that does not match the
        // token.
        Task<(int Status, Dictionary<object, object?>? Data)> PushAsync(int count, string? user = null) =>
            Api.PostAsync(backend, "/prod-messages-prod", token, ("appId", backend.AppId), ("userId", user ?? pid),
                ("messages", Enumerable.Range(0, count).Select(i => new Dictionary<string, object?>
                {
                    ["kind"] = "TextEntry", ["data"] = new Dictionary<string, object?> { ["text"] = "m" + i },
                }).ToArray()));

        int[] statuses = [(await PushAsync(2)).Status, (await PushAsync(501)).Status,
            (await PushAsync(1, "someone-else")).Status];
        Assert.Equal([200, 400, 403], statuses);
        // Of the three posts only the batch of 2 may be stored. The batch of 501 must be refused
        // whole rather than cut down to the limit, and the batch for another user leaves no
        // record.
        var batch = Assert.Single(await backend.Host.ReadMessageBatchesAsync());
        Assert.Equal((pid, 2L), (batch.ProfileId, batch.Count));
    }
}
