using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>A place holder for another registered window, shown in its place.</summary>
[ProtoContract]
public sealed class QRWReferenceModel : QRWElementModel
{
    /// <summary>The <c>Id</c> of the registered window shown here.</summary>
    [ProtoMember(1)]
    public string? WindowId { get; set; }

    /// <summary>Whether this model's own size replaces that of the window shown.</summary>
    [ProtoMember(2)]
    public bool AllowResize { get; set; }
}
