using System.Text.Json.Serialization;
using Vexel;

namespace Online;

/// <summary>A battle timeline event as the backend journal carries it.</summary>
[JsonConverter(typeof(BattleEventPayloadConverter))]
public sealed class BattleEvent
{
    public string? Category { get; set; }

    public string? EventName { get; set; }

    /// <summary>Where it happened; none for events without a place.</summary>
    public Vector3? Position { get; set; }

    public string? Value { get; set; }

    public string? UnitID { get; set; }

    /// <summary>A number written as the value's text when there is no value, so a score needs no text.</summary>
    internal int? Number { get; set; }
}
