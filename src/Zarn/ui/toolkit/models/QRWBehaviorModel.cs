using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>One behaviour to attach to the element that lists it, named by its class.</summary>
[ProtoContract]
public sealed class QRWBehaviorModel
{
    public QRWBehaviorModel()
    {
    }

    public QRWBehaviorModel(string type) => Type = type;

    [ProtoMember(1)]
    public string? Type { get; set; }
}
