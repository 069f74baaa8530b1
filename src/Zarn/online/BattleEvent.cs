using System.Text.Json.Serialization;
using MessagePack;
using Vexel;

namespace Online;

/// <summary>A battle timeline event as the backend journal carries it.</summary>
[JsonConverter(typeof(BattleEventPayloadConverter))]
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class BattleEvent
{
    [Key("category")]
    public string? Category { get; set; }

    [Key("eventName")]
    public string? EventName { get; set; }

    /// <summary>Where it happened; none for events without a place.</summary>
    [Key("position")]
    public Vector3? Position { get; set; }

    [Key("value")]
    public string? Value { get; set; }

    [Key("unitID")]
    public string? UnitID { get; set; }

    /// <summary>A number written as the value's text when there is no value, so a score needs no text.</summary>
    internal int? Number { get; set; }
}
