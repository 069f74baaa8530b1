/*
 * Checks how JournalContext stamps, filters, converts, buffers and flushes battle entries, on an
 * engine whose clock moves only when a test steps it. An entry's time is the start's date plus the
 * scene seconds passed since the start, so the expected times are sums of the steps taken.
 * TrackedEvents is built over the same engine and stands at the receiving end: a flush moves
 * entries into its tracking buffer, and flushing that gives the events to compare. It is disposed
 * before the engine it was built on.
 */
using System.Text;
using System.Text.Json;
using Online;
using Online.Tracking;
using Vexel;

namespace Zarn.Tests.online;

/// <summary>
/// The battle journal context: entries stamped on the scene clock from the start's anchor, the white list, the
/// JSON form of a battle event, and a flush into the tracking service only while both services are there.
/// </summary>
public sealed class JournalContextTests : IDisposable
{
    /// <summary>
    /// A fixed server time, against which the anchors are worked out by hand.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly EngineHost _host = new(1f);
    private readonly TrackedEvents _tracked;

    public JournalContextTests() => _tracked = new TrackedEvents(_host.Engine);

    public void Dispose()
    {
        _tracked.Dispose();
        _host.Dispose();
    }

    private static string Text(JournalEntry entry) => Encoding.UTF8.GetString(entry.Payload!);

    [Fact]
    public void WithoutTheServerTimeAnEntryCarriesTheStartsUtcTimePlusTheSceneClocksProgress()
    {
        // Moves the scene clock off zero first, so a context that measured from zero instead of
        // from its own start would be caught. Five frames of 0.5 then make the entry 2.5 seconds
        // later than the start, although the clock reads 3.25.
        _host.Step(0.75f);
        DateTime utc = Framework.Core.WorldClock.Current.GetUtcNow().UtcDateTime;
        var journal = new JournalContext("Battle");
        _host.Step(0.5f, 5);

        journal.AddJsonEntry("BattleEvent-score", "{}");

        Assert.Equal((0.75f, utc), (journal.StartTime, journal.StartDateTime));
        JournalEntry entry = Assert.Single(journal.BufferedEntries);
        Assert.Equal(utc.AddSeconds(2.5), entry.Time);
        Assert.Equal(("Battle", "BattleEvent-score", null), (entry.JournalId, entry.Kind, entry.EntryId));
    }

    [Fact]
    public void AKnownServerTimeAnchorsTheStartAndAStartNowAnchorsAgain()
    {
        // Worked through: two steps after Noon is set, the context anchors at 12:00:02. Entry "a"
        // follows one second later, at 12:00:03. StartNow anchors again at 12:00:04, and "b",
        // added with no step between, carries exactly that time.
        ServerTimeFetcher fetcher = TestOnline.Add<ServerTimeFetcher>();
        // The clock counts a fetch only from the first second of real time on.
        _host.Step(1f, 2);
        fetcher.Clock.SetCurrentServerTime(Noon);
        _host.Step(1f, 2);
        var journal = new JournalContext("Battle");
        DateTime anchor = journal.StartDateTime;
        _host.Step(1f);
        journal.AddJsonEntry("a", "1");
        _host.Step(1f);
        journal.StartNow();
        journal.AddJsonEntry("b", "2");

        Assert.Equal(fetcher.Clock.CurrentExpectedServerTime, journal.StartDateTime);
        Assert.Equal([anchor.AddSeconds(1), anchor.AddSeconds(2)], journal.BufferedEntries.Select(e => e.Time!.Value));
        Assert.Equal(Noon.AddSeconds(2), anchor);
    }

    [Fact]
    public void AWhiteListDropsOtherKindsSilentlyInExactCaseAndNoListKeepsEveryKind()
    {
        // The second kind differs from the listed one only in the case of one letter and must
        // still be dropped. The console check covers the silence: a dropped entry leaves no line
        // about the journal.
        var listed = new JournalContext("Battle", ["BattleEvent-score"]);
        var open = new JournalContext("Battle");
        foreach (JournalContext journal in new[] { listed, open })
        {
            journal.AddJsonEntry("BattleEvent-score", "1");
            journal.AddJsonEntry("BattleEvent-Score", "2");
            journal.AddEntry("BattleEvent-death", new BattleEvent());
        }

        Assert.Equal(["BattleEvent-score"], listed.BufferedEntries.Select(e => e.Kind));
        Assert.Equal(3, open.BufferedEntries.Count);
        Assert.DoesNotContain(_host.Console.Lines, l => l.Message.Contains("Journal", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first item only labels the row in the test output; the test ignores it. The coordinates
    /// -0.04, 1e6 and 1e-7 try small, large and negative numbers where a hand-made number format
    /// could differ from the serializer's, and NaN has no JSON number at all.
    /// </summary>
    public static TheoryData<string, BattleEvent> Events => new()
    {
        { "no position", new BattleEvent { Category = "gameView", EventName = "FP_VIEW" } },
        { "every member", new BattleEvent
        {
            Category = "death", EventName = "player", Position = new Vector3(1f, 2.5f, -3f), Value = "v",
            UnitID = "Rifle",
        } },
        { "texts to escape", new BattleEvent
        {
            Category = "q\"b\\", EventName = "line\nbreak", Value = "é <b>&", UnitID = "\u0001",
            Position = new Vector3(-0.04f, 1e6f, 1e-7f),
        } },
        { "a coordinate without a JSON number", new BattleEvent { Position = new Vector3(float.NaN, 1f, 0f) } },
    };

    // The battle journal writes its events itself, to allocate nothing: it must write what the message's JSON
    // form is.
    [Theory]
    [MemberData(nameof(Events))]
    public void ABattleEventIsBufferedInTheJsonFormOfItsMessage(string _, BattleEvent ev)
    {
        var journal = new JournalContext("Battle");

        journal.AddEntry("BattleEvent-x", ev);

        // The expected text is produced by the general serializer and not typed out, so a member
        // added to the message but not to the journal's own writer fails here.
        Assert.Equal(new MessagePackHelper().SerializeJson(ev), Text(journal.BufferedEntries[0]));
    }

    /// <summary>
    /// Unset members are written as null rather than left out, so all five keys are present in a
    /// fixed order.
    /// </summary>
    [Fact]
    public void ABattleEventWithoutAPositionHasANullPositionAndAnyOtherMessageTakesItsJsonForm()
    {
        var journal = new JournalContext("Battle");

        journal.AddEntry("BattleEvent-gameView", new BattleEvent { Category = "gameView" });
        journal.AddEntry("Text", new TextEntry { Text = "hello" });

        Assert.Equal("""{"category":"gameView","eventName":null,"position":null,"value":null,"unitID":null}""",
            Text(journal.BufferedEntries[0]));
        Assert.Equal("""{"text":"hello"}""", Text(journal.BufferedEntries[1]));
    }

    /// <summary>
    /// Its getter throws, which makes the conversion to JSON fail partway.
    /// </summary>
    public sealed class Unreadable
    {
        public int Value
        {
            get => throw new InvalidOperationException("no value");
            set => _ = value;
        }
    }

    [Fact]
    public void AnObjectThatCannotBeConvertedIsLoggedWithTheWholeErrorAndLeftOut()
    {
        // With a capacity of 1 the buffer still ends up holding two entries, so the capacity does
        // not limit how many are kept. The failing entry sits between two good ones to show that
        // it leaves no partial text behind and does not stop the next.
        var journal = new JournalContext("Battle", capacity: 1);

        journal.AddEntry("BattleEvent-score", new BattleEvent { Value = "1" });
        journal.AddEntry("BattleEvent-death", new Unreadable());
        journal.AddEntry("BattleEvent-score", new BattleEvent { Value = "3" });

        Assert.Equal(["""{"category":null,"eventName":null,"position":null,"value":"1","unitID":null}""",
            """{"category":null,"eventName":null,"position":null,"value":"3","unitID":null}"""],
            journal.BufferedEntries.Select(Text));
        string error = Assert.Single(_host.Errors);
        Assert.StartsWith("Journal Battle: entry BattleEvent-death not written: ", error, StringComparison.Ordinal);
        // The " at " comes from the stack trace, so the log must hold the whole exception and not
        // just its message.
        Assert.Contains(" at ", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Names the one thing taken away before the flush; Nothing is the case in which the entries
    /// are sent.
    /// </summary>
    public enum Missing
    {
        Nothing,
        OnlineSwitch,
        JournalService,
        TrackingService,
    }

    /// <summary>
    /// Sent and kept add up to the two buffered entries in each row: a flush moves both or leaves
    /// both for a later one.
    /// </summary>
    [Theory]
    [InlineData(Missing.Nothing, 2, 0)]
    [InlineData(Missing.OnlineSwitch, 0, 2)]
    [InlineData(Missing.JournalService, 0, 2)]
    [InlineData(Missing.TrackingService, 0, 2)]
    public void AFlushQueuesEveryEntryAsATrackingEventOnlyWhileBothServicesAreAvailable(Missing missing, int sent,
        int kept)
    {
        var journal = new JournalContext("Battle");
        // Number goes out as text in the value member: 640 is expected back as "640".
        journal.AddEntry("BattleEvent-score", new BattleEvent { Category = "score", Number = 640 });
        _host.Step(0.5f);
        journal.AddJsonEntry("BattleEvent-death", """{"a":1}""");
        // Taken before the flush, which empties the buffer when it succeeds. The half second
        // stepped between the entries makes the two times differ.
        DateTime[] times = journal.BufferedEntries.Select(e => e.Time!.Value).ToArray();
        // Compared as a difference, so events already waiting in the service do not matter.
        int before = _tracked.Tracking.BufferedCount;
        if (missing == Missing.OnlineSwitch) OnlineCore.OnlineEnabled = false;
        if (missing == Missing.JournalService) TestOnline.Remove<JournalService>();

        // Handled apart because, with the tracking service removed, there is no buffer left whose
        // count could be compared.
        if (missing == Missing.TrackingService)
        {
            TestOnline.Remove<TrackingService>();
            journal.Flush();
        }
        else
        {
            journal.Flush();
            Assert.Equal(before + sent, _tracked.Tracking.BufferedCount);
        }

        Assert.Equal(kept, journal.BufferedEntries.Count);
        if (sent == 0) return;
        var events = _tracked.Flush();
        Assert.Equal(["BattleEvent-score", "BattleEvent-death"], events.Select(e => e.Kind));
        Assert.Equal(["""{"category":"score","eventName":null,"position":null,"value":"640","unitID":null}""",
            """{"a":1}"""], events.Select(e => e.Properties));
        // The first 23 characters run from the year to the milliseconds, as in
        // 2026-05-01T12:00:00.500; what follows them is not compared.
        Assert.Equal(times.Select(t => t.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture)),
            events.Select(e => e.Time![..23]));
    }

    [Fact]
    public void AFlushOfAnEmptyBufferQueuesNothing()
    {
        var journal = new JournalContext("Battle");
        int before = _tracked.Tracking.BufferedCount;

        journal.Flush();

        Assert.Equal(before, _tracked.Tracking.BufferedCount);
    }
}
