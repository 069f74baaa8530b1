using MessagePack;
using Vexel;

namespace Online;

/// <summary>One event of a battle's timeline as the battle journal carries it.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class BattleEvent
{
    [Key("category")]
    public string? Category { get; set; }

    [Key("eventName")]
    public string? EventName { get; set; }

    /// <summary>Where it happened in the battle scene; none for events without a place.</summary>
    [Key("position")]
    public Vector3? Position { get; set; }

    [Key("value")]
    public string? Value { get; set; }

    [Key("unitID")]
    public string? UnitID { get; set; }

    /// <summary>
    /// A number that stands for <see cref="Value"/>'s text while the value is none, so a score sample needs no
    /// text of its own; the journal writes its digits in place.
    /// </summary>
    internal int? Number { get; set; }
}
