using ProtoBuf;

namespace QuorData;

/// <summary>Global combat tuning; the first record of its file counts.</summary>
[ProtoContract]
public sealed class GameplayData : GameData
{
    [ProtoMember(1)]
    public float damageMultiplicatorWhenStrongAgainstType { get; set; }
    [ProtoMember(2)]
    public float respawnBaseDelay { get; set; }
}
