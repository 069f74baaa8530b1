using System.Globalization;
using ProtoBuf;

namespace QuorData;

/// <summary>A range of whole numbers; what the bounds include is told by each holder.</summary>
[ProtoContract]
public struct IntInterval
{
    [ProtoMember(1)]
    public int min { get; set; }
    [ProtoMember(2)]
    public int max { get; set; }

    public override readonly string ToString() =>
        min.ToString(CultureInfo.InvariantCulture) + ";" + max.ToString(CultureInfo.InvariantCulture);
}
