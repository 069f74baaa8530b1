using ProtoBuf;

namespace QuorData;

/// <summary>What kind of battle a battle record starts.</summary>
[ProtoContract]
public enum BattleType
{
    TUTORIAL = 0,
    TRAINING = 1,
    NORMAL = 2,
    NORMAL_OFFLINE = 3,
    FRIENDLY = 4,
    EVENT = 5,
    BATTERY_TEST = 6,
}
