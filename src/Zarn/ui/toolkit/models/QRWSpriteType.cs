using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>How a sprite element covers its size: its atlas picture stretched whole, or cut at its borders.</summary>
[ProtoContract]
public enum QRWSpriteType
{
    Simple = 0,
    Sliced = 1,
}
