using ProtoBuf;

namespace QuorData;

/// <summary>How a tutorial's screen is opened.</summary>
[ProtoContract]
public enum TutorialOpeningBehavior
{
    SWITCH = 0,
    OPEN = 1,
    OPENSUB = 2,
}
