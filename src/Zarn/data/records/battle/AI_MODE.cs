using ProtoBuf;

namespace QuorData;

/// <summary>
/// Behaviour of a unit's computer control; <c>WILD</c> is only a preferred mode, replaced by a random wild mode.
/// </summary>
[ProtoContract]
public enum AI_MODE
{
    NONE = 0,
    ATTACK = 1,
    DEFENSE = 2,
    QUICK_COVER = 3,
    OBSERVE_AND_ENGAGE = 4,
    ENGAGE_TARGET = 5,
    CAMP = 6,
    RUSH = 7,
    SUPPORT = 8,
    CENTER = 9,
    WILD = 10,
}
