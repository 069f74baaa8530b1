using ProtoBuf;

namespace Framework.Data;

public sealed partial class TimeData
{
    /// <summary>Whether a <see cref="TimeData"/> is a duration from now or a calendar date.</summary>
    [ProtoContract]
    public enum TimeType
    {
        DURATION = 0,
        DATE = 1,
    }
}
