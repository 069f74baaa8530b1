using ProtoBuf;

namespace QuorData;

/// <summary>Category of a unit; a unit deals multiplied damage to the type it is strong against.</summary>
[ProtoContract]
public enum UnitType
{
    INFANTRY = 0,
    LIGHT = 1,
    HEAVY = 2,
    MECHANIZED = 3,
    DIGITAL = 4,
    BUILDING = 5,
    NONE = 6,
}
