using Framework.Data;
using ProtoBuf;

namespace QuorData;

/// <summary>A timed change of game rules (a booster); one per effect category is active at a time.</summary>
[ProtoContract]
public sealed class GameModificatorData : GameData
{
    [ProtoMember(1)]
    public string? effectCategory { get; set; }
    [ProtoMember(2)]
    public TimeLength? duration { get; set; }
    [ProtoMember(3)]
    public float modificationValue { get; set; }
    [ProtoMember(4)]
    public bool collapse { get; set; }
}
