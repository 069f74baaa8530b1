using ProtoBuf;

namespace QuorData;

/// <summary>
/// The game's calendar value: a length of time or a date, by <see cref="Config"/>. Readers turn it into a moment
/// themselves.
/// </summary>
[ProtoContract]
public sealed partial class TimeData
{
    [ProtoMember(1)]
    public TimeType Config { get; set; }
    [ProtoMember(2)]
    public int Year { get; set; }
    [ProtoMember(3)]
    public int Month { get; set; }
    [ProtoMember(4)]
    public int Day { get; set; }
    [ProtoMember(5)]
    public int Hour { get; set; }
    [ProtoMember(6)]
    public int Minute { get; set; }
    [ProtoMember(7)]
    public int Second { get; set; }
    [ProtoMember(8)]
    public bool convertToUTC { get; set; }
}
