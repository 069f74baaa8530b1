using System.Globalization;
using Vexel;
using Zarn.Game;

namespace Zarn.Battle;

/// <summary>One recorded timeline event, its texts not yet made; a number stands for a value given as one.</summary>
internal readonly record struct BattleTimelineRecord(
    float TimeStamp,
    string Category,
    string EventName,
    string? Value,
    Vector3? Position,
    string? UnitID,
    int? Number)
{
    /// <summary>The saved event, as the timeline shows it.</summary>
    public BattleTimeLineEvent ToEvent() => new()
    {
        timeStamp = TimeStamp,
        position = Value ?? Number?.ToString(CultureInfo.InvariantCulture)
            ?? (Position is { } at ? BattleTimeLineEvent.PositionText(at) : null),
        eventName = EventName,
        category = Category,
        unitID = UnitID,
    };
}
