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

    /// <summary>The battle's timeline; a new list at every battle start, so a stored one never changes after.</summary>
    public ObservableList<BattleTimeLineEvent> timeLine { get; private set; } = new();

    /// <summary>The backend journal of the battle in progress; none outside one.</summary>
    public JournalContext? journal { get; private set; }

    /// <summary>At <c>BATTLE</c>: a new timeline and journal, the battery sample and the start analytics.</summary>
    public void StartRecordingTimelineEvent()
    {
        timeLine = new ObservableList<BattleTimeLineEvent>();
        canRecordEvent = true;
        journal = new JournalContext("Battle");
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
        string? unitID = null)
    {
        if (!canRecordEvent) return;
        timeLine.Add(new BattleTimeLineEvent
        {
            timeStamp = (float)(UtcNow() - startDate).TotalMilliseconds,
            position = value ?? (position is { } at ? BattleTimeLineEvent.PositionText(at) : null),
            eventName = eventName,
            category = category,
            unitID = unitID,
        });
        int online = Array.IndexOf(onlineTimelineCategories, category);
        if (journal == null || online < 0) return;
        journal.AddEntry(JournalKinds[online], new BattleEvent
            {
                Category = category, EventName = eventName, Position = position, UnitID = unitID, Value = value,
            });
    }

    private static string BatteryText() => BatteryLevelText;
}
