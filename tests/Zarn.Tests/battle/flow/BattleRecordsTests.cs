/*
 * Registers events with the GameplayManager of a BattleWorld and compares the two records kept of
 * them: the timeline's entries and the journal's JSON payloads. Setting GameState to BATTLE starts
 * the recording and writes a batteryLevel record first, which is why comparisons skip or prepend
 * one. The theory's events are written in a compact text form that Register parses, and Payloads
 * maps the same text to the JSON expected for it. TrackedEvents shows what a flush sends; the
 * other tests cover allocation and growth.
 */
using Zarn.Tests.online;
using System.Globalization;
using Online;
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Game;
using Vexel.Tests.Support;

namespace Zarn.Tests.battle.flow;

/// <summary>
/// What a battle's records read back as: the timeline's events and the journal's entries, their texts and
/// order, and what a flush sends.
/// </summary>
public sealed class BattleRecordsTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly TrackedEvents _tracked;

    public BattleRecordsTests()
    {
        // Built on the world's engine, so it is created after the world and disposed before it.
        _tracked = new TrackedEvents(_world.Engine);
        _world.StartBattle(BattleType.NORMAL).data!.gameDuration = 300;
    }

    public void Dispose()
    {
        _tracked.Dispose();
        _world.Dispose();
    }

    private GameplayManager Manager => _world.Manager;

    /// <summary>
    /// Each row holds a label for the test's name, the events in Register's form and the timeline
    /// lines expected from Text. An entry has one position field for two things: the value if there
    /// is one, otherwise the place. So "score|player|640|1;0;2|" reads back as "score player 640
    /// -", without its place.
    /// </summary>
    public static TheoryData<string, string[], string[]> Sequences => new()
    {
        {
            "a death, a spawn and an unrecorded category",
            ["death|player||1;2.5;-3|Rifle", "PlayerUnitStatus|spawn||0;0;0|Rifle", "underFire|opponent||4;5;6|RPG"],
            [
                "death player (1.0, 2.5, -3.0) Rifle",
                "PlayerUnitStatus spawn (0.0, 0.0, 0.0) Rifle",
                "underFire opponent (4.0, 5.0, 6.0) RPG",
            ]
        },
        {
            "values, a value with a position, no place at all",
            ["score|player|640|1;0;2|", "gameView|FP_VIEW|||", "batteryLevel|0.5|||"],
            ["score player 640 -", "gameView FP_VIEW - -", "batteryLevel 0.5 - -"]
        },
        {
            "scores given as numbers",
            ["score|player|#2147483647||", "score|opponent|#-12||", "score|player|#0||"],
            ["score player 2147483647 -", "score opponent -12 -", "score player 0 -"]
        },
        {
            "texts that need escaping",
            ["OpponentUnitStatus|d\"ie\\d|é <b>|-0.04;1e6;7|Unit\u00e9\n"],
            ["OpponentUnitStatus d\"ie\\d é <b> Unit\u00e9\n"]
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void RecordsReadBackInOrderWithTheirTextsAndAFlushSendsTheJournalAsWritten(
        string _, string[] events, string[] timeline)
    {
        Manager.GameState = GAMESTATES.BATTLE;
        foreach (string e in events) Register(e);

        Assert.Equal(timeline, Manager.timeLine.Skip(1).Select(Text));
        // Read before the flush, which leaves the buffer empty.
        string[] journal = Manager.journal!.BufferedEntries
            .Select(e => e.Kind + " " + System.Text.Encoding.UTF8.GetString(e.Payload!)).ToArray();
        // Categories outside onlineTimelineCategories stay out of the journal. The first row
        // registers three events, but underFire drops out, so the journal holds the battery level,
        // the death and the spawn.
        Assert.Equal(events.Where(IsOnline).Select(ExpectedPayload).Prepend(BatteryPayload), journal);
        // Times travel in whole milliseconds.
        string[] times = Manager.journal.BufferedEntries.Select(e => new DateTime(e.Time!.Value.Ticks
            - e.Time.Value.Ticks % TimeSpan.TicksPerMillisecond, DateTimeKind.Utc)
            .ToString("O", CultureInfo.InvariantCulture)).ToArray();

        Manager.journal.Flush();

        var sent = _tracked.FlushJournaled();
        Assert.Equal(journal, sent.Select(s => s.Kind + " " + s.Properties));
        Assert.Equal(times, sent.Select(s => s.Time));
        Assert.Empty(Manager.journal.BufferedEntries);
    }

    [Fact]
    public void RecordingDeathsSpawnsAndScoresAllocatesNothingOnceTheStorageIsSized()
    {
        Manager.GameState = GAMESTATES.BATTLE;
        var at = new Vector3(1.5f, 0f, -2.25f);
        // Covers the different shapes of call: a place with a unit, a text value, an integer
        // value, and a category that stays out of the journal.
        void Record()
        {
            Manager.RegisterTimelineEvent("PlayerUnitStatus", "death", null, at, "Rifle");
            Manager.RegisterTimelineEvent("OpponentUnitStatus", "spawn", null, at, "RPG");
            Manager.RegisterTimelineEvent("score", "player", "640");
            Manager.RegisterTimelineEvent("score", "opponent", -1234);
            Manager.RegisterTimelineEvent("underFire", "opponent", null, at, "RPG");
        }
        // One round outside the measurement, so that whatever is created on first use already
        // exists.
        Record();

        // A run of the measured block registers 100 events, 20 rounds of five. A string made per
        // call, for -1234 say, would already break the zero.
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 20; i++) Record();
        }));
    }

    [Fact]
    public void ABattleThatOutgrowsItsStorageKeepsEveryRecordInOrderAndTheNextStartsEmpty()
    {
        Manager.GameState = GAMESTATES.BATTLE;
        // 300 records more than the expected number, to force growth. The index serves as x
        // position and as unit, so a lost or swapped record can be told from its neighbours.
        int events = BattleTimeline.ExpectedRecords + 300;
        (IList<BattleTimeLineEvent> Timeline, JournalEntry Entry)? early = null;
        for (int i = 0; i < events; i++)
        {
            Manager.RegisterTimelineEvent("death", "player", null, new Vector3(i, 0f, 0f),
                i.ToString(CultureInfo.InvariantCulture));
            // Taken in the middle of the battle, before the storage is outgrown. Entry 1 is the
            // first death, since the battery level is entry 0.
            if (i == 100) early = (Manager.timeLine, Manager.journal!.BufferedEntries[1]);
        }

        // Growth must not replace what was already handed out: the list and the entry have to be
        // the same objects as before.
        Assert.Same(early!.Value.Timeline, Manager.timeLine);
        Assert.Same(early.Value.Entry, Manager.journal!.BufferedEntries[1]);
        Assert.Equal(Enumerable.Range(0, events).Select(i => $"death player ({i}.0, 0.0, 0.0) {i}"),
            Manager.timeLine.Skip(1).Select(Text));
        // The journal writes whole coordinates without decimals, [5,0,0], where the timeline's
        // text has (5.0, 0.0, 0.0).
        Assert.Equal(Enumerable.Range(0, events).Select(i => "{\"category\":\"death\",\"eventName\":\"player\","
                + $"\"position\":[{i},0,0],\"value\":null,\"unitID\":\"{i}\"}}"),
            Manager.journal.BufferedEntries.Skip(1).Select(e => System.Text.Encoding.UTF8.GetString(e.Payload!)));

        Manager.StopRecordingTimelineEvent();
        Manager.StartRecordingTimelineEvent();

        // The earlier list still holds its own battle after the restart: all the deaths plus the
        // battery level.
        Assert.Equal(events + 1, early.Value.Timeline.Count);
        Assert.Equal("batteryLevel 1 - -", Text(Assert.Single(Manager.timeLine)));
        JournalEntry only = Assert.Single(Manager.journal!.BufferedEntries);
        Assert.Equal(BatteryPayload, only.Kind + " " + System.Text.Encoding.UTF8.GetString(only.Payload!));
    }

    /// <summary>
    /// Kind and payload joined by a space, the form in which the tests write out journal entries.
    /// </summary>
    private const string BatteryPayload = "BattleEvent-batteryLevel "
        + "{\"category\":\"batteryLevel\",\"eventName\":\"1\",\"position\":null,\"value\":null,\"unitID\":null}";

    /// <summary>
    /// Keyed by the exact event text used in Sequences. A new event there of an online category
    /// needs an entry here, or ExpectedPayload throws on the missing key. Unlike the timeline, a
    /// payload keeps value and position side by side, and a value given as a number arrives as a
    /// JSON string.
    /// </summary>
    private static readonly Dictionary<string, string> Payloads = new()
    {
        ["death|player||1;2.5;-3|Rifle"] = "{\"category\":\"death\",\"eventName\":\"player\","
            + "\"position\":[1,2.5,-3],\"value\":null,\"unitID\":\"Rifle\"}",
        ["PlayerUnitStatus|spawn||0;0;0|Rifle"] = "{\"category\":\"PlayerUnitStatus\",\"eventName\":\"spawn\","
            + "\"position\":[0,0,0],\"value\":null,\"unitID\":\"Rifle\"}",
        ["score|player|640|1;0;2|"] = "{\"category\":\"score\",\"eventName\":\"player\","
            + "\"position\":[1,0,2],\"value\":\"640\",\"unitID\":null}",
        ["score|player|#2147483647||"] = "{\"category\":\"score\",\"eventName\":\"player\","
            + "\"position\":null,\"value\":\"2147483647\",\"unitID\":null}",
        ["score|opponent|#-12||"] = "{\"category\":\"score\",\"eventName\":\"opponent\","
            + "\"position\":null,\"value\":\"-12\",\"unitID\":null}",
        ["score|player|#0||"] = "{\"category\":\"score\",\"eventName\":\"player\","
            + "\"position\":null,\"value\":\"0\",\"unitID\":null}",
        ["gameView|FP_VIEW|||"] = "{\"category\":\"gameView\",\"eventName\":\"FP_VIEW\","
            + "\"position\":null,\"value\":null,\"unitID\":null}",
        ["batteryLevel|0.5|||"] = "{\"category\":\"batteryLevel\",\"eventName\":\"0.5\","
            + "\"position\":null,\"value\":null,\"unitID\":null}",
        // Only what JSON itself needs is escaped, as the message's JSON form writes it.
        ["OpponentUnitStatus|d\"ie\\d|é <b>|-0.04;1e6;7|Unit\u00e9\n"] =
            "{\"category\":\"OpponentUnitStatus\",\"eventName\":\"d\\\"ie\\\\d\","
            + "\"position\":[-0.04,1000000,7],\"value\":\"é <b>\","
            + "\"unitID\":\"Unit\u00e9\\n\"}",
    };

    private static string ExpectedPayload(string e) => "BattleEvent-" + e.Split('|')[0] + " " + Payloads[e];

    private static bool IsOnline(string e) => GameplayManager.onlineTimelineCategories.Contains(e.Split('|')[0]);

    // "category|event|value|x;y;z|unit", empty parts meaning none, a value "#n" the number n.
    private void Register(string e)
    {
        string[] p = e.Split('|');
        // The integer overload gets no place and no unit, so whatever follows the number in the
        // text is ignored.
        if (p[2].StartsWith('#'))
        {
            Manager.RegisterTimelineEvent(p[0], p[1], int.Parse(p[2][1..], CultureInfo.InvariantCulture));
            return;
        }
        // An empty part becomes null, not (0, 0, 0), because a missing place and the origin are
        // recorded differently.
        Vector3? at = p[3].Length == 0 ? null : Position(p[3]);
        Manager.RegisterTimelineEvent(p[0], p[1], p[2].Length == 0 ? null : p[2], at, p[4].Length == 0 ? null : p[4]);
    }

    private static Vector3 Position(string text)
    {
        // Needs at least three numbers. Exponents are accepted: "-0.04;1e6;7" gives (-0.04,
        // 1000000, 7).
        float[] c = text.Split(';').Select(t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(c[0], c[1], c[2]);
    }

    /// <summary>
    /// Null prints as "-", which keeps it apart from an empty text. The time stamp is left out, so
    /// these comparisons don't depend on timing.
    /// </summary>
    private static string Text(BattleTimeLineEvent e) =>
        $"{e.category} {e.eventName} {e.position ?? "-"} {e.unitID ?? "-"}";
}
