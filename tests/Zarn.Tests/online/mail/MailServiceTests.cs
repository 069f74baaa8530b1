/*
 * Drives MailService against a recording server while the test advances game time by hand. Start
 * builds the rig, sets how the server answers and usually subscribes a handler that notes each
 * mail in _received; it must run before anything else touches _rig. The rig then either runs time
 * forward, so that the service polls by itself, or runs one of the service's coroutines directly.
 * Results are read from the recorded requests, the tracking events, the console lines and
 * _received.
 */
using System.Text;
using Framework.Core;
using Online;
using Online.Tracking;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online.mail;

/// <summary>
/// The mail service over a recording server on game time the test steps: when it polls, how it dispatches what a
/// poll brings, and what it sends.
/// </summary>
public sealed class MailServiceTests : IDisposable
{
    /// <summary>
    /// One entry per mail handed to the subscriber, as kind, colon and payload text, with a dash
    /// for a null payload.
    /// </summary>
    private readonly List<string> _received = new();
    /// <summary>
    /// Null until Start runs, which is why Dispose checks for null.
    /// </summary>
    private ServiceRig<MailService> _rig = null!;

    public void Dispose()
    {
        _rig?.Dispose();
    }

    private MailService Start(bool loggedIn = true, Func<RecordedRequest, ServerAnswer>? answer = null,
        bool subscribe = true)
    {
        // The rig comes first because the answer is set on it. Without an answer argument the rig
        // keeps its own default.
        _rig = new ServiceRig<MailService>(loggedIn);
        if (answer != null) _rig.Answer = answer;
        if (subscribe) MailService.OnMailReceived += m => _received.Add(m.Kind + ":" + Text(m.Payload));
        return _rig.Service;
    }

    private static string Text(byte[]? payload) => payload == null ? "-" : Encoding.UTF8.GetString(payload);

    /// <summary>
    /// A mail in the form the server sends it, with a fresh entry id each time. A null payload
    /// stays null and does not become an empty array.
    /// </summary>
    private static Dictionary<string, object?> Mail(string kind, string? payload) => new()
    {
        ["entryId"] = Guid.NewGuid().ToString(), ["mailboxId"] = ServiceRig<MailService>.ProfileId, ["kind"] = kind,
        ["time"] = 1_700_000_000_000L, ["payload"] = payload == null ? null : Encoding.UTF8.GetBytes(payload),
    };

    private static ServerAnswer Pack(params Dictionary<string, object?>[] mails) =>
        ServiceRig<MailService>.Ok(new Dictionary<string, object?> { ["name"] = "box", ["entries"] = mails });

    // Answers the first poll with the mails, every later one with nothing.
    private static Func<RecordedRequest, ServerAnswer> Once(params Dictionary<string, object?>[] mails)
    {
        // Lives in the returned closure, so each call to Once starts a new count and can deliver
        // one more batch.
        int polls = 0;
        return _ => polls++ == 0 ? Pack(mails) : Pack();
    }

    private IEnumerable<RecordedRequest> Polls => _rig.Calls.Where(c => c.Target == "/api/mail/pop");

    [Fact]
    public void TheFirstPollComesFiveSecondsAfterTheStartThenEveryThirty()
    {
        Start();
        double start = Time.FrameTime;
        var times = new List<double>();
        int seen = 0;

        // Steps of half a second add up exactly in floating point, so the times can be compared
        // without a tolerance. Running to 96 seconds takes in the poll at 95 and stops short of
        // the one at 125.
        _rig.Rig.Run(96, 0.5f, () =>
        {
            // Adds one time per new poll, so two polls within a single step would show as a
            // repeated time.
            for (; seen < Polls.Count(); seen++) times.Add(Time.FrameTime - start);
        });

        Assert.Equal([5d, 35d, 65d, 95d], times);
        Assert.All(Polls, p => Assert.Equal("GET", p.Method));
    }

    [Fact]
    public void WithoutATokenThereIsNoPollUntilOneIsThere()
    {
        Start(loggedIn: false);

        // Long enough for the polls at 5 and 35 seconds, had there been a token.
        _rig.Rig.Run(40);
        Assert.Empty(Polls);
        _rig.Rig.Core.AuthToken = "token";
        _rig.Rig.Run(30);

        // Thirty seconds hold one regular poll, so a single request also shows that the skipped
        // ones are not made up for.
        Assert.Single(Polls);
    }

    [Theory]
    [InlineData("nil")]
    [InlineData("empty")]
    [InlineData("no key")]
    [InlineData("no data")]
    [InlineData("failed")]
    public void APollWithoutMailCallsNoSubscriber(string answer)
    {
        // Used by the first three cases only: entries present but null, present but empty, or
        // missing.
        var data = new Dictionary<string, object?> { ["name"] = "box" };
        if (answer == "nil") data["entries"] = null;
        if (answer == "empty") data["entries"] = Array.Empty<object>();
        Start(answer: _ => answer switch
        {
            "failed" => new ServerAnswer(503, []),
            "no data" => ServiceRig<MailService>.Ok(null),
            _ => ServiceRig<MailService>.Ok(data),
        });
        var result = new OperationResult<MailPack>();

        // Pops once directly to inspect the result, then lets time pass the five-second mark so
        // that the service's own poll meets the same answer.
        _rig.Run(_rig.Service.DoPopUnread(result));
        _rig.Rig.Run(6);

        Assert.Empty(_received);
        // Whatever form the missing mail takes, a successful pop yields an empty list and not
        // null, so callers can loop over it.
        if (answer != "failed") Assert.Empty(result.Data!.Mails!);
    }

    [Fact]
    public void ThreeMailsReachTheSubscriberInOrderOnceEachAndTheRankMailBecomesATrackingEvent()
    {
        // The kind is matched with case: LeaderboardRank goes to tracking and skips the
        // subscriber, while leaderboardrank is delivered like other mail. A rank mail with a null
        // payload is tracked as an empty object, {}.
        Start(answer: Once(Mail("mail", "1"), Mail("LeaderboardRank", """{"rank":3}"""), Mail("penalty", "2"),
            Mail("LeaderboardRank", null), Mail("leaderboardrank", "3")));

        // Covers the polls at 5, 35 and 65 seconds, so a mail delivered again later would show up
        // as a duplicate.
        _rig.Rig.Run(70);

        Assert.Equal(["mail:1", "penalty:2", "leaderboardrank:3"], _received);
        Assert.Equal([("LeaderboardRank", """{"rank":3}"""), ("LeaderboardRank", "{}")],
            _rig.Tracked().Where(e => e.Kind == "LeaderboardRank"));
    }

    [Fact]
    public void WithoutASubscriberMailIsDroppedAndAFailingHandlerDoesNotStopTheNextMail()
    {
        Start(answer: Once(Mail("mail", "1"), Mail("mail", "2"), Mail("mail", "3")), subscribe: false);
        _rig.Rig.Run(6);
        Assert.Single(Polls);

        // A fresh batch for the poll at 35 seconds. The handler is added only now, so receiving
        // just 4 shows that mails 1 to 3 were not kept for a late subscriber.
        _rig.Answer = Once(Mail("mail", "boom"), Mail("mail", "4"));
        MailService.OnMailReceived += m =>
        {
            if (Text(m.Payload) == "boom") throw new InvalidOperationException("handler broke");
            _received.Add(Text(m.Payload));
        };
        _rig.Rig.Run(30);

        Assert.Equal(["4"], _received);
        string error = Assert.Single(_rig.Rig.Lines(LogKind.Error));
        Assert.Contains("handler broke", error, StringComparison.Ordinal);
    }

    [Fact]
    public void EachMailLogsItsKindAndTheIssuerTheBackendStampedButNeverItsText()
    {
        // The payload claims one sender and the issuer field names another; the log must go by the
        // issuer.
        var stamped = Mail("mail", """{"profileID":"pid-claimed","text":"secret words"}""");
        stamped["issuer"] = "pid-friend";
        Start(answer: Once(stamped, Mail("penalty", "not json secret")));

        _rig.Rig.Run(6);

        var lines = _rig.Rig.Host.Console.Lines.Select(l => l.Message).ToList();
        Assert.Contains("[Online] Mail received: kind mail from pid-friend", lines);
        Assert.DoesNotContain(lines, l => l.Contains("pid-claimed", StringComparison.Ordinal));
        // Matches the whole line, so a mail without an issuer is logged with no "from" part.
        Assert.Contains("[Online] Mail received: kind penalty", lines);
        Assert.DoesNotContain(lines, l => l.Contains("secret", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("pid-other", "mail", true, true)]
    [InlineData("", "mail", true, false)]
    [InlineData("pid-other", "", true, false)]
    [InlineData("pid-other", "mail", false, false)]
    public void AMailIsSentOnlyWithAMailboxAKindAndAPayload(string mailbox, string kind, bool payload, bool sent)
    {
        Start(answer: _ => ServiceRig<MailService>.Ok(null));
        bool finished = false;
        var result = new OperationResult<DummyObject>(_ => finished = true);

        // With a mailbox, kind or payload missing, the coroutine ends without a request, a
        // tracking event or a call to the result's callback, and the code stays 0.
        _rig.Run(_rig.Service.SendPlayerMail(mailbox, kind, payload ? "{}"u8.ToArray() : null!, result));

        Assert.Equal(sent, finished);
        // Filtered by target, as polls may be recorded in the same list.
        var adds = _rig.Calls.Where(c => c.Target == "/api/mail/add").ToList();
        Assert.Equal(sent ? 1 : 0, adds.Count);
        Assert.Equal(sent ? [("MailSend", """{"kind":"mail"}""")] : [], _rig.Tracked());
        if (!sent)
        {
            Assert.Equal(0, result.Code);
            return;
        }
        var map = ServiceRig<MailService>.Map(adds[0].Body);
        // The sender fills in only mailbox and kind here; the entry id and the time go out as
        // null.
        Assert.Equal([null, mailbox, kind, null], new[] { "entryId", "mailboxId", "kind", "time" }.Select(k => map[k]));
        Assert.True(result.Successful);
    }

    [Theory]
    [InlineData("a\"b")]
    [InlineData("a\\b\nc")]
    public void TheSendEventIsValidJsonWhateverTheKindHolds(string kind)
    {
        // The server refuses with 403, so the test also shows that the event is tracked when the
        // send fails.
        Start(answer: _ => new ServerAnswer(403, []));
        var result = new OperationResult<DummyObject>();

        _rig.Run(_rig.Service.SendMail(new MailEntry { MailboxId = "p", Kind = kind, Payload = [1] }, result));

        Assert.Equal(403, result.Code);
        // The expected text comes from EventProperties.Write, which ties the service to that
        // writer's escaping of quotes, backslashes and line breaks.
        Assert.Equal([("MailSend", EventProperties.Write([new("kind", kind)]))], _rig.Tracked());
    }
}
