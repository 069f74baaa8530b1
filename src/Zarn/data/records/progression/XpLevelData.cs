using System.Globalization;
using ProtoBuf;

namespace QuorData;

/// <summary>The amount of one level step of an experience or cost table.</summary>
[ProtoContract]
public sealed class XpLevelData
{
    [ProtoMember(1)]
    public int xpRequired { get; set; }

    public static implicit operator int(XpLevelData level) => level.xpRequired;

    public override string ToString() => xpRequired.ToString(CultureInfo.InvariantCulture);
}
