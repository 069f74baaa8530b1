using Vexel;
using Zarn.Game;

namespace Zarn.Battle;

/// <summary>One recorded timeline event, its texts not yet made.</summary>
internal readonly record struct BattleTimelineRecord(
    float TimeStamp,
    string Category,
    string EventName,
    string? Value,
    Vector3? Position,
    string? UnitID)
{
    /// <summary>The saved event, as the timeline shows it.</summary>
    public BattleTimeLineEvent ToEvent() => new()
    {
        timeStamp = TimeStamp,
        position = Value ?? (Position is { } at ? BattleTimeLineEvent.PositionText(at) : null),
        eventName = EventName,
        category = Category,
        unitID = UnitID,
    };
}
