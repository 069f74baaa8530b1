/*
 * Wraps one text as a message, the element type of TipsCategoryData.allTips.
 */
using ProtoBuf;

namespace QuorData;

/// <summary>One tip.</summary>
[ProtoContract]
public sealed class TipsData
{
    [ProtoMember(1)]
    public string? tipsText { get; set; }
}
