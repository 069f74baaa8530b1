/*
 * Stores a switch's state, off unless set; it holds no children.
 */
using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>An on/off switch.</summary>
[ProtoContract]
public sealed class QRWToggleModel : QRWElementModel
{
    [ProtoMember(1)]
    public bool Active { get; set; }
}
