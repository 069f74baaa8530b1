/*
 * Runs social calls against a freshly started backend as two player sessions and, where needed, as
 * the host itself, then checks both the status and what is stored. Tables of rows (Rules, Writes,
 * Senders) drive three of the theories: the row picks a journal, writer or payload, and a switch
 * in the test turns that into a real call. Setup writes go first, because the calls under test
 * need existing entry ids, a club membership or a profile to act on. After a refusal the stored
 * state is read again, so a 403 that had still written something would fail the test.
 */
using Zarn.Backend.Tests.Support;
using static Zarn.Backend.Tests.Social.SocialCalls;

namespace Zarn.Backend.Tests.Social;

/// <summary>
/// Who may write and read what the social features write, on both providers, through the payloads the game
/// sends: a refused write leaves the journal, the mailbox or the folder as it was.
/// </summary>
public sealed class SocialRightsTests
{
    /// <summary>
    /// The calls tried in the first theory; a new value needs a row in Rules and its own arm in the
    /// switch, whose discard arm already serves CommentsOfAPost.
    /// </summary>
    public enum Call
    {
        ProfileOfAnother,
        OwnProfile,
        PenaltyFromAPlayer,
        ClubChatByAnOutsider,
        ClubChatByAMember,
        NewsOfAnother,
        CommentsOfAPost,
    }

    /// <summary>
    /// A row gives the call and its status; the provider attributes take the table by name, and the
    /// test method receives the store kind ahead of these two values.
    /// </summary>
    public static IEnumerable<object?[]> Rules =>
    [
        [Call.ProfileOfAnother, 403],
        [Call.OwnProfile, 200],
        [Call.PenaltyFromAPlayer, 403],
        [Call.ClubChatByAnOutsider, 403],
        [Call.ClubChatByAMember, 200],
        [Call.NewsOfAnother, 200],
        [Call.CommentsOfAPost, 200],
    ];

    [Theory]
    [OnSqlite(nameof(Rules))]
    [OnPostgres(nameof(Rules))]
    public async Task TheRulesTheSocialSideReliesOnHoldForItsOwnCalls(StoreKind kind, Call call, int status)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (me, token) = await backend.Host.CreateSessionAsync();
        var (other, otherToken) = await backend.Host.CreateSessionAsync();
        // Only the second player joins the club. That membership is what separates the
        // ClubChatByAMember row (200) from the ClubChatByAnOutsider row (403), since both query
        // the same journal.
        await backend.Host.AddGroupMemberAsync("club-1", other);
        string post = await PostAsync(backend, otherToken, other + "_news", NewsPost(other, "hello"));
        await PostAsync(backend, otherToken, "club-1_chat", """{"message":"hi","type":0}""", "chat");
        await PostAsync(backend, otherToken, post + "_comment", Comment(other, post, "first"), "comment");
        // Leaves a recognisable profile behind. The ProfileOfAnother row tries to replace it with
        // "{}", so a write that slipped through would show in the content compared at the end.
        Assert.Equal(200, await PutBlobAsync(backend, otherToken, other + "/profile", """{"userName":"O"}"""));

        int answer = call switch
        {
            Call.ProfileOfAnother => await PutBlobAsync(backend, token, other + "/profile", "{}"),
            Call.OwnProfile => await PutBlobAsync(backend, token, me + "/profile", "{}"),
            Call.PenaltyFromAPlayer => (await MailAsync(backend, token, other, """{"value":0,"type":0}""",
                "penalty")).Status,
            Call.ClubChatByAnOutsider => (await QueryAsync(backend, token, "club-1_chat")).Status,
            Call.ClubChatByAMember => (await QueryAsync(backend, otherToken, "club-1_chat")).Status,
            Call.NewsOfAnother => (await QueryAsync(backend, token, other + "_news")).Status,
            _ => (await QueryAsync(backend, token, post + "_comment")).Status,
        };

        // The checks after the status run for all rows, not just the refused ones: the second
        // player's profile must still hold its setup content, and the mailbox must be empty, which
        // for the penalty row shows that the refused mail was not delivered.
        Assert.Equal(status, answer);
        var profile = await backend.Host.Services.Files.FindAsync(other + "/profile", default);
        Assert.Equal("""{"userName":"O"}""", System.Text.Encoding.UTF8.GetString(profile!.Content));
        Assert.Empty(await PopAsync(backend, otherToken));
    }

    /// <summary>
    /// Who sends the write: Owner holds the news journal and wrote the post under test, Other is a
    /// second player, and System goes through the host instead of a session.
    /// </summary>
    public enum Writer
    {
        Owner,
        Other,
        System,
    }

    /// <summary>
    /// The payload to send. The NamingAnother and CreditingAnother values put a profile in the
    /// payload that differs from the writer, which is how a row tests the payload apart from the
    /// right to the journal.
    /// </summary>
    public enum Write
    {
        Post,
        Repost,
        RepostCreditingAnother,
        RepostOfAComment,
        RepostOfNoEntryId,
        PostNamingAnother,
        Comment,
        CommentNamingAnother,
        DevNews,
    }

    // The journal written ("news" the owner's news, "devnews", "comments" the comment journal of the owner's
    // post), the writer, what is written, the status.
    public static IEnumerable<object?[]> Writes =>
    [
        ["news", Writer.Owner, Write.Post, 200],
        ["news", Writer.Other, Write.Post, 403],
        ["news", Writer.System, Write.Post, 403],
        ["news", Writer.Other, Write.Repost, 200],
        ["news", Writer.Owner, Write.Repost, 200],
        ["news", Writer.Other, Write.RepostCreditingAnother, 403],
        ["news", Writer.Other, Write.RepostOfAComment, 403],
        ["news", Writer.Other, Write.RepostOfNoEntryId, 400],
        ["news", Writer.Owner, Write.PostNamingAnother, 403],
        ["comments", Writer.Other, Write.Comment, 200],
        ["comments", Writer.Owner, Write.Comment, 200],
        ["comments", Writer.Other, Write.CommentNamingAnother, 403],
        ["comments of no entry id", Writer.Other, Write.Comment, 400],
        ["devnews", Writer.System, Write.DevNews, 200],
        ["devnews", Writer.Owner, Write.DevNews, 403],
        ["devnews", Writer.Other, Write.Repost, 403],
    ];

    /// <summary>
    /// Builds one journal name and one payload from the row, sends it as the row's writer, and
    /// compares the journal before and after. For example, Other reposting to the owner's news
    /// takes that journal from one entry to two, while Other posting there gets 403 and leaves it
    /// at one.
    /// </summary>
    [Theory]
    [OnSqlite(nameof(Writes))]
    [OnPostgres(nameof(Writes))]
    public async Task EachSocialJournalTakesItsWritersOnlyAndARefusalLosesNothing(StoreKind kind, string journalOf,
        Writer writer, Write write, int status)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (owner, ownerToken) = await backend.Host.CreateSessionAsync();
        var (other, otherToken) = await backend.Host.CreateSessionAsync();
        // The post and its comment are written for all rows, since the repost and comment payloads
        // need real entry ids and the comment journal's name is built from the post's id.
        string post = await PostAsync(backend, ownerToken, owner + "_news", NewsPost(owner, "original"));
        string comment = await PostAsync(backend, otherToken, post + "_comment", Comment(other, post, "nice"),
            "comment");
        // The discard arm serves "comments of no entry id": "post-1" stands where an entry id
        // belongs, and the row expects 400 rather than 403.
        string journal = journalOf switch
        {
            "news" => owner + "_news",
            "devnews" => "devnews_news",
            "comments" => post + "_comment",
            _ => "post-1_comment",
        };
        // The profile the payload should name and, after an accepted write, the author the entry
        // must carry.
        string self = writer switch { Writer.Owner => owner, Writer.Other => other, _ => backend.Host.SystemIdentity };
        // RepostOfAComment passes a real entry id, but that of a comment, and expects 403;
        // RepostOfNoEntryId passes "post-1" and expects 400. PostNamingAnother names the second
        // player whoever writes, so it is a mismatch only with a different writer, such as Owner
        // in its row.
        string payload = write switch
        {
            Write.Post => NewsPost(self, "mine"),
            Write.Repost => Repost(owner, self, post),
            Write.RepostCreditingAnother => Repost(owner, owner, post),
            Write.RepostOfAComment => Repost(owner, self, comment),
            Write.RepostOfNoEntryId => Repost(owner, self, "post-1"),
            Write.PostNamingAnother => NewsPost(other, "theirs"),
            Write.Comment => Comment(self, post, "mine"),
            Write.CommentNamingAnother => Comment(writer == Writer.Owner ? other : owner, post, "theirs"),
            _ => """{"message":"patch notes","type":23}""",
        };
        // Rows expecting 400 skip the reads before and after, as one of them addresses the
        // malformed journal name "post-1_comment"; for them the status is the whole check.
        var before = status == 400 ? [] : await ReadAsync(backend, otherToken, journal);

        // The system has no session token, so its write goes through a helper of its own, which
        // returns the status directly.
        int answer = writer == Writer.System
            ? await AddAsSystemAsync(backend, journal, payload)
            : (await AddAsync(backend, writer == Writer.Owner ? ownerToken : otherToken, journal, payload)).Status;

        Assert.Equal(status, answer);
        if (status == 400) return;
        var after = await ReadAsync(backend, otherToken, journal);
        Assert.Equal(before.Count + (status == 200 ? 1 : 0), after.Count);
        // Reads the last entry as the one just written, so this relies on the journal being
        // returned oldest first.
        if (status == 200) Assert.Equal(self, after[^1]["author"]);
    }

    /// <summary>
    /// Writes entries and mail from two sessions and from the host, then reads them back by
    /// journal, by entry id and by mailbox, expecting the same author or issuer whichever way they
    /// are read.
    /// </summary>
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task EntriesAndMailCarryTheirWritingSessionAndTheHostsWritesTheSystemIdentity(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (author, authorToken) = await backend.Host.CreateSessionAsync();
        var (reader, readerToken) = await backend.Host.CreateSessionAsync();
        string system = backend.Host.SystemIdentity;
        string post = await PostAsync(backend, authorToken, author + "_news", NewsPost(author, "a"));
        string comment = await PostAsync(backend, readerToken, post + "_comment", Comment(reader, post, "b"),
            "comment");
        // The reader reposts into the author's journal, so this entry's author differs from the
        // journal's owner; deriving the author from the journal name would fail here.
        string repost = await PostAsync(backend, readerToken, author + "_news", Repost(author, reader, post));
        string news = (await backend.Host.AddSystemJournalEntryAsync("devnews_news", "news",
            Api.Utf8("""{"message":"patch notes","type":23}"""))).EntryId!;
        Assert.Equal(200, (await MailAsync(backend, authorToken, reader, """{"message":"hi"}""")).Status);
        await backend.Host.SendSystemMailAsync(reader, "penalty", Api.Utf8("""{"value":0,"type":1}"""));

        var queried = await ReadAsync(backend, readerToken, author + "_news");
        // The ids are asked for in an order that is not the order of writing, and the expected
        // list follows the request: news, comment, repost, post.
        var fetched = await EntriesAsync(backend, authorToken, news, comment, repost, post);
        var mails = await PopAsync(backend, readerToken);

        Assert.Equal([(post, author), (repost, reader)],
            queried.Select(e => ((string)e["entryId"]!, (string?)e["author"])));
        Assert.Equal([(news, system), (comment, reader), (repost, reader), (post, author)],
            fetched.Select(e => ((string)e["entryId"]!, (string?)e["author"])));
        Assert.Equal([("mail", author), ("penalty", system)],
            mails.Select(m => ((string)m["kind"]!, (string?)m["issuer"])));
    }

    /// <summary>
    /// Leaving the sender out is accepted, but a sender that is a number is refused like a wrong
    /// one.
    /// </summary>
    public static IEnumerable<object?[]> Senders =>
    [
        // who the payload's "senderProfileID" names, the status
        ["caller", 200],
        ["another", 403],
        ["none", 200],
        ["number", 403],
    ];

    [Theory]
    [OnSqlite(nameof(Senders))]
    [OnPostgres(nameof(Senders))]
    public async Task AMailMayNotNameAnotherSender(StoreKind kind, string named, int status)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (reader, readerToken) = await backend.Host.CreateSessionAsync();
        var (sender, senderToken) = await backend.Host.CreateSessionAsync();
        string payload = named switch
        {
            "caller" => $$"""{"senderProfileID":"{{sender}}","body":"hi"}""",
            "another" => $$"""{"senderProfileID":"{{reader}}","body":"hi"}""",
            "number" => """{"senderProfileID":7,"body":"hi"}""",
            _ => """{"body":"hi"}""",
        };

        var (answer, _) = await MailAsync(backend, senderToken, reader, payload);

        Assert.Equal(status, answer);
        var mails = await PopAsync(backend, readerToken);
        // An accepted mail carries the sending session as issuer even when the payload names
        // nobody; a refused one leaves the mailbox empty.
        Assert.Equal(status == 200 ? [sender] : [], mails.Select(m => (string?)m["issuer"]));
    }
}
