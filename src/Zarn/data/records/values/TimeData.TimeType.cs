using ProtoBuf;

namespace QuorData;

public sealed partial class TimeData
{
    /// <summary>Whether a <see cref="TimeData"/> gives a length of time or a calendar date.</summary>
    [ProtoContract]
    public enum TimeType
    {
        DURATION = 0,
        DATE = 1,
    }
}
