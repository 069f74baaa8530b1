using ProtoBuf;

namespace Framework.Data;

/// <summary>Unit of a <see cref="TimeLength"/>; a week is 7 days and a month 30 days.</summary>
[ProtoContract]
public enum TimeUnit
{
    SECONDS = 0,
    MINUTES = 1,
    HOURS = 2,
    DAYS = 3,
    WEEKS = 4,
    MONTH = 5,
}
