using ProtoBuf;

namespace QuorData;

/// <summary>A pop-up that the player state queues by ID.</summary>
[ProtoContract]
public sealed class PopUpData : GameData
{
    [ProtoMember(1)]
    public string? popUpScript { get; set; }
    [ProtoMember(2)]
    public int priority { get; set; }
}
