using Framework.Core;
using Online;
using Vexel;
using Zarn.Game;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    /// <summary>The categories also written to the battle's backend journal as they happen.</summary>
    public static readonly string[] onlineTimelineCategories =
        ["PlayerUnitStatus", "OpponentUnitStatus", "score", "gameView", "death", "batteryLevel"];

    /// <summary>The journal entry kind of an event, the category in place of {0}.</summary>
    public const string JournalKindFormat = "BattleEvent-{0}";

    /// <summary>The desktop has no battery: it reads as full.</summary>
    public const float BatteryLevel = 1f;

    // The journal kind of each online category, made once: a sample every few seconds allocates only what it keeps.
    private static readonly string[] JournalKinds = Array.ConvertAll(onlineTimelineCategories,
        c => string.Format(System.Globalization.CultureInfo.InvariantCulture, JournalKindFormat, c));

    private static readonly string BatteryLevelText =
        BatteryLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Kept for every battle this manager runs: recording reuses its storage.
    private readonly BattleTimeline _timeline = new();

    // The journal entries a battle's storage holds: only the online categories, no hits, so the longest battle
    // (39,600 frames) at the densest rate measured (a score sample every three seconds, 0.017 entries a frame)
    // comes to about 660, after the spawns of 128 units at the start: 2,048 leaves room for a real battle's deaths.
    private const int JournalEntries = 2048;

    // The journal every battle of this manager writes, made at the first start and emptied at each.
    private JournalContext? _journal;

    // The journal's payload of each event, filled in place: it is written out before the next event.
    private readonly BattleEvent _journalEvent = new();

    /// <summary>The battle's timeline; a new list at every battle start, so a stored one never changes after.</summary>
    public ObservableList<BattleTimeLineEvent> timeLine => _timeline.Events;

    /// <summary>The backend journal of the battle in progress; none outside one.</summary>
    public JournalContext? journal { get; private set; }

    /// <summary>At <c>BATTLE</c>: a new timeline and journal, the battery sample and the start analytics.</summary>
    public void StartRecordingTimelineEvent()
    {
        _timeline.Restart();
        canRecordEvent = true;
        if (_journal == null) _journal = new JournalContext("Battle", JournalEntries);
        else _journal.Restart();
        journal = _journal;
        RegisterTimelineEvent("batteryLevel", BatteryText(), null);
        User.Instance?.activeBattle?.LogStart();
    }

    /// <summary>At <c>GAME_OVER</c>: recording stops, the end analytics go and the journal is flushed and let go.
    /// The timeline stays.</summary>
    public void StopRecordingTimelineEvent()
    {
        canRecordEvent = false;
        User.Instance?.activeBattle?.LogEnd();
        journal?.Flush();
        journal = null;
    }

    /// <summary>
    /// While recording, appends an event stamped in milliseconds since the clock's start; its "position" is the
    /// value when given, else the position's text. Events of the online categories also go to the journal,
    /// with value and position kept apart.
    /// </summary>
    public void RegisterTimelineEvent(
        string category,
        string eventName,
        string? value,
        Vector3? position = null,
        string? unitID = null) => Record(category, eventName, value, null, position, unitID);

    /// <summary>As <see cref="RegisterTimelineEvent(string, string, string?, Vector3?, string?)"/> with the
    /// number's text as the value, made only when the event is read.</summary>
    public void RegisterTimelineEvent(string category, string eventName, int value) =>
        Record(category, eventName, null, value, null, null);

    private void Record(string category, string eventName, string? value, int? number, Vector3? position,
        string? unitID)
    {
        if (!canRecordEvent) return;
        float time = (float)(UtcNow() - startDate).TotalMilliseconds;
        _timeline.Add(time, category, eventName, value, position, unitID, number);
        int online = Array.IndexOf(onlineTimelineCategories, category);
        if (journal == null || online < 0) return;
        (_journalEvent.Category, _journalEvent.EventName, _journalEvent.Position) = (category, eventName, position);
        (_journalEvent.UnitID, _journalEvent.Value, _journalEvent.Number) = (unitID, value, number);
        journal.AddEntry(JournalKinds[online], _journalEvent);
    }

    private static string BatteryText() => BatteryLevelText;
}
