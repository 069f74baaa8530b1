using ProtoBuf;
using QuorData;

namespace Framework.Data;

/// <summary>The texts of one language, by text key.</summary>
[ProtoContract]
public sealed class LocalizedStringDataOptimized : GameData
{
    [ProtoMember(1)]
    public Dictionary<string, string>? Values { get; set; }
}
