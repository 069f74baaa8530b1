using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>The directions a scroll area scrolls in.</summary>
[ProtoContract]
[Framework.QuorScript.ScriptVisible]
public enum QRWScrollMovement
{
    Horizontal = 0,
    Vertical = 1,
    Unrestricted = 2,
    Custom = 3,
}
